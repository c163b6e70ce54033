/*
 * Checks what rays, lines, sphere casts and overlaps report about colliders placed in a headless
 * world. Each test builds its scene first, with the helpers of PhysicsTest or with Range, which
 * the basic ray tests share, and then queries it directly. Expected numbers come from the
 * geometry: a box of default size reaches 0.5 m from its centre, so its near face and not its
 * centre sets the hit distance. Only the character test and the moved-collider test let time run,
 * because they depend on transforms that changed after the colliders were made.
 */
namespace Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// A layer number, not a mask: queries take bits, so the mask for this layer is 1 &lt;&lt; 8 =
    /// 256.
    /// </summary>
    const int WallLayer = 8;

    /// <summary>Along +Z from the origin at 1 m height: a trigger at 3 m, a wall (layer 8) at 5 m, the floor below.</summary>
    void Range()
    {
        Floor();
        BoxCollider trigger = Solid<BoxCollider>("Trigger", new Vector3(0f, 1f, 3f), body: false);
        trigger.IsTrigger = true;
        // The box is 1 m deep, so a centre at 5.5 m puts its near face at 5 m; the trigger's
        // centre at 3 m puts its face at 2.5 m.
        BoxCollider wall = Solid<BoxCollider>("Wall", new Vector3(0f, 1f, 5.5f), body: false);
        wall.GameObject.Layer = WallLayer;
    }

    /// <summary>
    /// The Ignore and Collide rows on the default layers set the global flag the other way, which
    /// shows that an explicit rule overrides it. With only the wall's layer in the mask the nearer
    /// trigger is passed over; with only the default layer and triggers ignored nothing is left, as
    /// the ray runs level above the floor.
    /// </summary>
    [Theory]
    [InlineData(Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, false, "Wall")]
    [InlineData(Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, true, "Wall")]
    [InlineData(Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, false, "Trigger")]
    [InlineData(1 << WallLayer, QueryTriggerInteraction.Collide, true, "Wall")]
    [InlineData(1 << LayerMask.Default, QueryTriggerInteraction.Ignore, true, null)]
    [InlineData(Engine.Physics.IgnoreRaycastLayer, QueryTriggerInteraction.Collide, true, null)]
    public void A_ray_reports_the_nearest_collider_its_mask_and_trigger_rule_let_through(int mask, QueryTriggerInteraction triggers, bool globalTriggers, string? expected)
    {
        Range();
        Engine.Physics.QueriesHitTriggers = globalTriggers;
        bool hit = Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), VectorMath.Forward, out RaycastHit h, 20f, mask, triggers);
        // A miss is compared as null, so the hit is read only when there is one.
        Assert.Equal(expected, hit ? h.Collider.Name : null);
    }

    [Fact]
    public void A_hit_gives_point_normal_distance_and_collider()
    {
        Range();
        // The direction is 2 long, yet the distance must still come out as 5: it is measured in
        // metres, not in multiples of the direction.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 2f), out RaycastHit hit, 20f, triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(5f, hit.Distance, 3);
        AssertNear(new Vector3(0f, 1f, 5f), hit.Point);
        AssertNear(-VectorMath.Forward, hit.Normal);
        Assert.Null(hit.Rigidbody);
        Assert.Same(hit.Collider.Transform, hit.Transform);
        // The same ray cut to 4.9 m ends 0.1 m short of the wall's face.
        Assert.False(Engine.Physics.Raycast(new Vector3(0f, 1f, 0f), VectorMath.Forward, 4.9f, triggers: QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_and_the_line_check_stops_at_its_end()
    {
        Range();
        RaycastHit[] hits = Engine.Physics.RaycastAll(new Vector3(0f, 1f, 0f), VectorMath.Forward, 20f, triggers: QueryTriggerInteraction.Collide);
        Assert.Equal(["Trigger", "Wall"], hits.Select(h => h.Collider.Name));
        Assert.Equal([2.5f, 5f], hits.Select(h => MathF.Round(h.Distance, 3)));

        // Room for one of the two hits: the count returned is the number written, and the nearest
        // hit is the one kept.
        var buffer = new RaycastHit[1];
        Assert.Equal(1, Engine.Physics.RaycastNonAlloc(new Vector3(0f, 1f, 0f), VectorMath.Forward, buffer, 20f, triggers: QueryTriggerInteraction.Collide));
        Assert.Equal("Trigger", buffer[0].Collider.Name);

        Assert.True(Engine.Physics.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 5.1f), triggers: QueryTriggerInteraction.Ignore));
        Assert.False(Engine.Physics.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 4.9f), triggers: QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void A_sphere_cast_gives_the_touch_point_the_surface_normal_and_the_distance_travelled()
    {
        Floor();
        Assert.True(Engine.Physics.SphereCast(new Vector3(1f, 2f, 1f), 0.15f, VectorMath.Down, out RaycastHit hit, 2.5f));
        Assert.Equal("Floor", hit.Collider.Name);
        // The distance is how far the sphere's centre travels until its surface touches: 2 - 0.15
        // = 1.85 m. A cast of 1.8 m, as below, stops 0.05 m above the floor.
        Assert.Equal(1.85f, hit.Distance, 2);
        AssertNear(new Vector3(1f, 0f, 1f), hit.Point, 0.02f);
        AssertNear(VectorMath.Up, hit.Normal);
        Assert.False(Engine.Physics.SphereCast(new Vector3(1f, 2f, 1f), 0.15f, VectorMath.Down, out _, 1.8f));
    }

    [Fact]
    public void A_sphere_overlap_lists_the_colliders_it_touches()
    {
        Floor();
        Solid<SphereCollider>("Near", new Vector3(0f, 2f, 0f), body: false);
        Solid<SphereCollider>("Far", new Vector3(0f, 2f, 4f), body: false);
        // Its centre is 1.2 m from Near's but its face only 0.7 m, so a sphere of 1 m touches it.
        BoxCollider zone = Solid<BoxCollider>("Zone", new Vector3(1.2f, 2f, 0f), body: false);
        zone.IsTrigger = true;

        // The names are sorted, so the test does not depend on the order in which an overlap lists
        // them.
        Assert.Equal(["Near", "Zone"], Engine.Physics.OverlapSphere(new Vector3(0f, 2f, 0f), 1f).Select(c => c.Name).Order());
        Assert.Equal(["Near"], Engine.Physics.OverlapSphere(new Vector3(0f, 2f, 0f), 1f, triggers: QueryTriggerInteraction.Ignore).Select(c => c.Name));
        // The sphere reaches down to 2 - 2.6 = -0.6 m and so takes in the floor as well.
        Assert.Equal(["Far", "Floor", "Near", "Zone"], Engine.Physics.OverlapSphere(new Vector3(0f, 2f, 2f), 2.6f).Select(c => c.Name).Order());
        var buffer = new Collider[4];
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0f, 2f, 4f), 0.6f, buffer));
        Assert.Equal("Far", buffer[0].Name);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_does_not_report_it()
    {
        // The box spans 0.5 m each way round the ray's start, so the ray crosses its far face on
        // the way out; that crossing must not count as a hit.
        Solid<BoxCollider>("Room", Vector3.Zero, body: false);
        Solid<BoxCollider>("Beyond", new Vector3(0f, 0f, 3f), body: false);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out RaycastHit hit));
        Assert.Equal("Beyond", hit.Collider.Name);
    }

    /// <summary>
    /// A character: a capsule on its root, a head bone above it and a hand bone unparented like a
    /// ragdoll's hips. Its probes leave all of them out; a gunman's line still hits the capsule.
    /// </summary>
    [Fact]
    public void A_query_can_leave_out_a_character_and_all_its_bones_while_others_still_hit_it()
    {
        Floor();
        var player = new GameObject("Player") { Tag = "Player" };
        player.AddComponent<Rigidbody>().IsKinematic = true;
        OfficerCapsule(player);
        var head = new GameObject("Head", player.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        head.AddComponent<SphereCollider>().Radius = 0.15f;
        var hand = new GameObject("Hand", player.Transform);
        hand.Transform.LocalPosition = new Vector3(0.2f, 1.2f, 0.4f);
        hand.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.1f);
        // Taken while the hand is still a child. The next line unparents it, and the exclusion
        // must go on covering it, so these two lines cannot change places.
        QueryExclusion self = QueryExclusion.Of(player.Transform);
        hand.Transform.SetParent(null);
        Seconds(0.05);

        // The crouch probe from inside the capsule, straight up through the head.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 0.5f, 0f), VectorMath.Up, out RaycastHit up, 1.4f));
        // The ray starts inside the capsule, which is therefore not reported. The head's underside
        // is at 1.7 - 0.15 = 1.55 m, within the ray's reach of 0.5 + 1.4 = 1.9 m.
        Assert.Equal("Head", up.Collider.Name);
        Assert.False(Engine.Physics.Raycast(new Vector3(0f, 0.5f, 0f), VectorMath.Up, 1.4f, exclude: self));
        // The ground probe sees the floor, not the character's own capsule.
        Assert.True(Engine.Physics.SphereCast(new Vector3(0f, 2f, 0f), 0.15f, VectorMath.Down, out RaycastHit ground, 2.5f, exclude: self));
        Assert.Equal("Floor", ground.Collider.Name);
        // The camera's wall check past the unparented hand.
        Assert.False(Engine.Physics.Linecast(new Vector3(0.2f, 1.2f, 0f), new Vector3(0.2f, 1.2f, 1f), exclude: self));
        // Without the exclusion the same line is stopped by the hand, which spans z = 0.35 to 0.45
        // m.
        Assert.True(Engine.Physics.Linecast(new Vector3(0.2f, 1.2f, 0f), new Vector3(0.2f, 1.2f, 1f)));
        // Someone else's line of fire.
        Assert.True(Engine.Physics.Linecast(new Vector3(0f, 1f, 10f), new Vector3(0f, 1f, 0f), out RaycastHit shot));
        // Only the root carries the tag, and a line at 1 m passes below both hand and head, so
        // this shows that the capsule was hit.
        Assert.True(shot.Collider.CompareTag("Player"));
    }

    [Fact]
    public void Queries_see_new_colliders_at_once_and_moved_ones_after_the_next_step()
    {
        BoxCollider box = Solid<BoxCollider>("Box", new Vector3(0f, 0f, 5f), body: false);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward, 10f));
        box.Transform.Position = new Vector3(0f, 0f, 20f);
        // Still a hit: the transform already says 20 m, but queries go by the pose the physics
        // world last took over.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward, 10f));
        // Takes the new pose over without a step; the near face is then at 19.5 m, beyond the
        // ray's 10 m.
        Engine.Physics.SyncTransforms();
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward, 10f));
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        // Here running the world does what the explicit sync did above.
        Seconds(0.05);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward, 10f));
    }

    /// <summary>
    /// Compares by the distance between the points, so the errors of the three axes together must
    /// stay within the tolerance.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
