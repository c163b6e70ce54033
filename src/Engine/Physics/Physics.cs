/*
 * Forwards static calls to the physics scene of whichever world is current, so code without an
 * object can query and configure it. Calls go through the private Scene property, and nothing but
 * constants is held here: settings, ignored pairs and query results come from that scene. The
 * query methods only supply default arguments; ray, line and sphere casts start from
 * DefaultRaycastLayers, overlap tests from AllLayers.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The running world's physics (<see cref="PhysicsScene"/>) for code that has no object at
/// hand; components reach the same scene through their object. Layer masks and defaults.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);
    /// <summary>
    /// All 32 bits set, which as a signed int is -1.
    /// </summary>
    public const int AllLayers = ~0;
    /// <summary>
    /// A mask, not a layer index: 1 &lt;&lt; 2 gives 4, while 4 as an index is the Water layer.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << LayerMask.IgnoreRaycast;

    /// <summary>
    /// Looked up on every call rather than cached, so calls follow World.Current when it changes.
    /// Two calls in a row reach the same scene only while the current world stays the same.
    /// </summary>
    static PhysicsScene Scene => World.Current.Physics;

    /// <summary>
    /// A value set here belongs to the scene current at that moment; once another world is current,
    /// the getter reads that world's scene instead.
    /// </summary>
    public static Vector3 Gravity { get => Scene.Gravity; set => Scene.Gravity = value; }
    public static bool QueriesHitTriggers { get => Scene.QueriesHitTriggers; set => Scene.QueriesHitTriggers = value; }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, exclude);

    /// <summary>
    /// The third argument is the distance, not the mask. An int passed there converts silently to
    /// float, so Raycast(origin, direction, 4) limits the ray to 4 units and keeps the default
    /// layers; name layerMask to skip the distance.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.Raycast(origin, direction, maxDistance, layerMask, triggers, exclude);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers, exclude);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.RaycastAll(origin, direction, maxDistance, layerMask, triggers, exclude);

    /// <summary>
    /// Takes the caller's array where RaycastAll returns one, so frequent queries can reuse a
    /// buffer.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, triggers, exclude);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.Linecast(start, end, out hit, layerMask, triggers, exclude);

    /// <summary>
    /// Unlike in Raycast, the third argument here is the layer mask, because the end point already
    /// sets the length.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.Linecast(start, end, layerMask, triggers, exclude);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, exclude);

    /// <summary>
    /// The default mask includes the Ignore Raycast layer, so an overlap can report a collider that
    /// a default ray passes through.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.OverlapSphere(position, radius, layerMask, triggers, exclude);

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Scene.OverlapSphereNonAlloc(position, radius, results, layerMask, triggers, exclude);

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => Scene.IgnoreCollision(a, b, ignore);
    public static void IgnoreCollision(Collider collider, Transform hierarchy, bool ignore = true) => Scene.IgnoreCollision(collider, hierarchy, ignore);
    public static bool GetIgnoreCollision(Collider a, Collider b) => Scene.GetIgnoreCollision(a, b);
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Scene.IgnoreLayerCollision(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Scene.GetIgnoreLayerCollision(layer1, layer2);
    /// <summary>
    /// After a script moves a body's transform, the library's body keeps its old pose until a sync
    /// (see PhysicsBody.AwaitsSync).
    /// </summary>
    public static void SyncTransforms() => Scene.SyncTransforms();
}
