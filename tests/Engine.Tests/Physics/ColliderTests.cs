/*
 * Checks how collider shapes meet the world: resizing, scaling, switching on and off, static
 * triangle meshes and convex hulls. Some tests run the simulation and look at where bodies come to
 * rest, while others only cast rays and read the surface point that was hit. The expected values
 * come from the shape sizes, with the ground's top at height 0, so a resting body's centre lies at
 * its half height or radius. Mesh colliders get their shape from the MeshFilter on the same
 * object, which is given its mesh first.
 */
namespace Engine.Tests.Physics;

public sealed class ColliderTests : PhysicsTest
{
    [Fact]
    public void A_capsule_resized_every_frame_keeps_its_contact_with_the_ground()
    {
        Floor();
        var go = new GameObject("Officer");
        Rigidbody body = go.AddComponent<Rigidbody>();
        // Keeps the capsule upright, so its height can change without it toppling.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        CapsuleCollider capsule = OfficerCapsule(go);
        ContactRecorder log = go.AddComponent<ContactRecorder>();
        Seconds(0.5);

        // Crouch down to 0.75 and back, easing each frame as the character does.
        float size = 1f;
        for (int i = 0; i < 120; i++)
        {
            // Each frame covers a fixed share of what is left, so the size nears 0.75 and then 1
            // in ever smaller changes.
            size = Mathf.Lerp(size, i < 60 ? 0.75f : 1f, Time.DeltaTime * 5f);
            OfficerCapsule(go, size);
            Host.Step();
            // The object's origin is at the feet, so a resize that moved the bottom of the capsule
            // would show here as a hop or a sink.
            Assert.InRange(body.Position.Y, -0.03f, 0.03f);
        }
        // The one enter is from the first landing. A shape taken out and put back on a resize
        // would add exits and enters.
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.Equal(0, log.Count("CollisionExit"));
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 3f, 0f), VectorMath.Down, out RaycastHit top));
        // Compares to one decimal, as the easing never quite gets back to full size.
        Assert.Equal(size * 1.8f, top.Point.Y, 1);
    }

    [Fact]
    public void Colliders_take_their_object_scale()
    {
        BoxCollider box = Solid<BoxCollider>("Slab", Vector3.Zero, body: false);
        box.Transform.LocalScale = new Vector3(4f, 2f, 6f);
        // Size times scale gives a slab of 4 by 1 by 6 m, hence the top at 0.5 and the left side
        // at -2 in the casts below.
        box.Size = new Vector3(1f, 0.5f, 1f);
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(10f, 0f, 0f), body: false);
        // A sphere cannot stretch, so the largest scale counts: 0.5 * 3 puts its top at 1.5.
        ball.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), VectorMath.Down, out RaycastHit top));
        Assert.Equal(0.5f, top.Point.Y, 3);
        Assert.True(Engine.Physics.Raycast(new Vector3(-5f, 0f, 0f), VectorMath.Right, out RaycastHit side));
        Assert.Equal(-2f, side.Point.X, 3);
        Assert.True(Engine.Physics.Raycast(new Vector3(10f, 5f, 0f), VectorMath.Down, out RaycastHit cap));
        Assert.Equal(1.5f, cap.Point.Y, 3);
    }

    [Fact]
    public void A_disabled_collider_is_seen_by_nothing_until_enabled_again_and_an_inactive_one_leaves()
    {
        BoxCollider wall = Solid<BoxCollider>("Wall", new Vector3(0f, 0f, 5f), body: false);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward));
        // No step is run between these changes and the casts, so each must take effect at once.
        wall.Enabled = false;
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward));
        wall.Enabled = true;
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward));
        wall.GameObject.SetActive(false);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward));
        wall.GameObject.SetActive(true);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, VectorMath.Forward));
    }

    [Fact]
    public void A_static_triangle_mesh_carries_bodies_and_is_one_sided()
    {
        var ground = new GameObject("Street");
        // Stretches the 10 m plane to 40 m, reaching 20 m each way, so the cast at (15, 15) hits
        // only if the scale is applied to the mesh.
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Plane(10f, 10f);
        ground.AddComponent<MeshCollider>();
        BoxCollider crate = Solid<BoxCollider>("Crate", new Vector3(3f, 2f, -7f));
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(-6f, 2f, 5f));

        Seconds(2);
        Assert.InRange(Body(crate).Position.Y, 0.45f, 0.55f);
        Assert.InRange(Body(ball).Position.Y, 0.45f, 0.55f);
        Assert.True(Engine.Physics.Raycast(new Vector3(15f, 3f, 15f), VectorMath.Down, out RaycastHit hit));
        Assert.Equal("Street", hit.Collider.Name);
        AssertUp(hit.Normal);
        // The same spot from below: the triangles face up, so the ray passes through.
        Assert.False(Engine.Physics.Raycast(new Vector3(15f, -3f, 15f), VectorMath.Up));
    }

    /// <summary>
    /// Balls of 0.3 m dropped from 15 to 38 m travel 0.34 to 0.55 m in their last step before the
    /// street: often past the face with their middle, never wholly through. A 0.1 m ball from
    /// 25 m goes four radii a step and needs continuous collision.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Plane, 0f)]
    [InlineData(PrimitiveType.Box, 0.02f)]   // a street two centimetres thick, with an underside
    public void A_fast_fall_onto_thin_static_mesh_stays_on_top(PrimitiveType kind, float thickness)
    {
        var street = new GameObject("Street");
        // Lowers the street by half its thickness, so its top is at 0 in both cases and one
        // resting height fits both.
        street.Transform.Position = new Vector3(0f, -thickness * 0.5f, 0f);
        street.Transform.LocalScale = kind == PrimitiveType.Plane ? new Vector3(4f, 1f, 4f) : new Vector3(40f, thickness, 40f);
        street.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(kind);
        street.AddComponent<MeshCollider>();
        var balls = new List<SphereCollider>();
        float[] heights = [15f, 19f, 22f, 26f, 30f, 34f, 38f];
        for (int i = 0; i < heights.Length; i++)
        {
            // Placed 1.5 m apart in X, more than two radii, so the balls do not touch as they
            // fall.
            SphereCollider ball = Solid<SphereCollider>($"Ball {i}", new Vector3(i * 1.5f - 4f, heights[i], 0.3f * i));
            ball.Radius = 0.3f;
            balls.Add(ball);
        }
        SphereCollider pebble = Solid<SphereCollider>("Pebble", new Vector3(8f, 25f, -3f));
        pebble.Radius = 0.1f;
        Body(pebble).CollisionDetectionMode = CollisionDetectionMode.Continuous;
        balls.Add(pebble);

        // The longest drop, from 38 m, takes about 2.8 s, which leaves time to settle.
        Seconds(4);
        foreach (SphereCollider ball in balls)
            Assert.InRange(Body(ball).Position.Y, ball.Radius - 0.05f, ball.Radius + 0.05f);
    }

    [Fact]
    public void A_convex_mesh_collider_tumbles_and_rests_as_its_hull()
    {
        Floor();
        var bat = new GameObject("Bat");
        bat.Transform.Position = new Vector3(0f, 2f, 0f);
        bat.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.9f);
        // Tilted on every axis, so it lands on an edge and has to tumble before it can rest.
        bat.Transform.Rotation = Rotation.Euler(20f, 30f, 10f);
        bat.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(PrimitiveType.Cylinder);
        bat.AddComponent<MeshCollider>().Convex = true;
        Rigidbody body = bat.AddComponent<Rigidbody>();
        Seconds(3);
        // A cylinder 0.1 across lies on its side: its axis level, its centre 0.05 up.
        Assert.InRange(body.WorldCenterOfMass.Y, 0.03f, 0.08f);
        // Sleep shows that the hull has truly settled and is not jittering.
        Assert.True(body.IsSleeping());
    }

    /// <summary>
    /// 0.999 allows a lean of about 2.5°.
    /// </summary>
    static void AssertUp(Vector3 normal) => Assert.True(normal.Y > 0.999f, $"normal {normal}");
}
