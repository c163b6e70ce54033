using System.Numerics;
using Engine;

namespace Kits.Vehicles;

/// <summary>
/// The player on foot as the kit knows it: who casts the entry ray, who gets into a car and out
/// again. The on-foot player's object carries it (its origin at the feet). While it drives, its
/// object rests inactive in the car's seat, so its controls, colliders and camera are out of play;
/// getting out puts it back on its feet beside the car. The enter-and-exit manager does the
/// getting in and out; the player's own scripts learn of it from the manager's events.
/// </summary>
public sealed class CharacterPlayer : Behaviour
{
    Transform? _parentOnFoot;
    QueryExclusion? _self;

    /// <summary>The on-foot camera: off while the player drives.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Cast the entry ray along the camera's view rather than from <see cref="RayOrigin"/>.</summary>
    public bool RayFromCamera { get; set; }

    /// <summary>Where the entry ray starts, raised by <see cref="RayHeight"/>, along its forward (the player's own transform when not set).</summary>
    public Transform? RayOrigin { get; set; }

    /// <summary>Metres above <see cref="RayOrigin"/>.</summary>
    public float RayHeight { get; set; } = 1.2f;

    /// <summary>Kilometres per hour: faster than this, the player stays in the car.</summary>
    public float GetOutSpeedLimit { get; set; } = 10f;

    /// <summary>The room the player needs to stand in, in metres.</summary>
    public float Radius { get; set; } = 0.35f;
    public float Height { get; set; } = 1.8f;

    /// <summary>The car the player sits in, or null on foot.</summary>
    public EnterableCar? Car { get; private set; }

    public bool InCar => Car != null;

    /// <summary>The player's own colliders, which its probes pass through.</summary>
    internal QueryExclusion Self => _self ??= QueryExclusion.Of(Transform);

    internal void EntryRay(out Vector3 origin, out Vector3 direction)
    {
        if (RayFromCamera && Camera != null)
        {
            origin = Camera!.Transform.Position;
            direction = Camera.Transform.Forward;
            return;
        }
        Transform from = RayOrigin != null ? RayOrigin! : Transform;
        origin = from.Position + VectorMath.Up * RayHeight;
        direction = from.Forward;
    }

    internal void SitIn(EnterableCar car)
    {
        _parentOnFoot = Transform.Parent;
        Transform seat = car.Seat != null ? car.Seat! : car.Transform;
        Transform.SetParent(seat, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        if (Camera != null) Camera!.Enabled = false;
        Car = car;
        car.Driver = this;
        GameObject.SetActive(false);
    }

    /// <summary>Back on the feet at <paramref name="spot"/>, facing the way the car faces.</summary>
    internal void StepOut(Vector3 spot)
    {
        EnterableCar? car = Car;
        Transform.SetParent(_parentOnFoot != null ? _parentOnFoot : null, true);
        Transform.Position = spot;
        if (car != null)
        {
            Vector3 nose = car!.Transform.Forward;
            nose.Y = 0f;
            if (nose.LengthSquared() > 1e-6f) Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(nose));
            car.Driver = null;
        }
        Car = null;
        GameObject.SetActive(true);
        if (Camera != null) Camera!.Enabled = true;
    }

    /// <summary>
    /// The first of the car's get-out places with room to stand (nothing but the ground within
    /// the player's size), set on the ground under it; false when every place is blocked.
    /// </summary>
    internal bool FindGetOutSpot(EnterableCar car, out Vector3 spot)
    {
        Span<Vector3> candidates = stackalloc Vector3[3];
        int count = car.GetOutCandidates(candidates);
        PhysicsScene physics = World.Physics;
        QueryExclusion carColliders = car.Colliders;
        for (int i = 0; i < count; i++)
        {
            Vector3 place = OnGround(physics, candidates[i], carColliders);
            if (HasRoom(physics, place, carColliders))
            {
                spot = place;
                return true;
            }
        }
        spot = default;
        return false;
    }

    /// <summary>The ground within a step up (half a metre) or a drop of 1.5 m of the place; a crate's top is no ground to stand on.</summary>
    static Vector3 OnGround(PhysicsScene physics, Vector3 place, QueryExclusion car)
    {
        const float StepUp = 0.5f;
        return physics.Raycast(place + VectorMath.Up * StepUp, VectorMath.Down, out RaycastHit ground, StepUp + 1.5f,
            Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, car)
            ? ground.Point
            : place;
    }

    // Two spheres, at the knees and at the head, keep clear of kerbs and slopes under the feet.
    bool HasRoom(PhysicsScene physics, Vector3 feet, QueryExclusion car)
    {
        Vector3 knees = feet + VectorMath.Up * (Radius + 0.25f);
        Vector3 head = feet + VectorMath.Up * MathF.Max(Height - Radius, Radius + 0.25f);
        return physics.OverlapSphereNonAlloc(knees, Radius, _overlaps, Physics.AllLayers, QueryTriggerInteraction.Ignore, car) == 0
            && physics.OverlapSphereNonAlloc(head, Radius, _overlaps, Physics.AllLayers, QueryTriggerInteraction.Ignore, car) == 0;
    }

    readonly Collider[] _overlaps = new Collider[4];
}
