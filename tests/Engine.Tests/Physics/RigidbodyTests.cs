/*
 * Checks how bodies answer to gravity, forces, drag, explosions, constraints and changes made
 * while the world runs. Many of the tests switch off what would blur the measurement, such as
 * gravity or angular drag, run a little time first, then push the body and step again before they
 * read the result. Where exact numbers matter they run frames of 0.02 s, the length of one physics
 * step, so that one call to Host.Step gives a force one step to act. Longer runs accept a range
 * instead.
 */
namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    [Fact]
    public void A_body_falls_under_gravity_and_one_without_gravity_floats()
    {
        SphereCollider falling = Solid<SphereCollider>("Falling", new Vector3(0f, 100f, 0f));
        SphereCollider floating = Solid<SphereCollider>("Floating", new Vector3(5f, 100f, 0f));
        Body(floating).UseGravity = false;
        Host.Step();
        Seconds(1);
        // One second of fall: 4.9 m and 9.8 m/s, within what a fixed step gets wrong.
        Assert.InRange(Body(falling).Position.Y, 94.9f, 95.3f);
        Assert.InRange(Body(falling).Velocity.Y, -10f, -9.6f);
        Assert.Equal(100f, floating.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Force and Impulse are divided by the mass, Acceleration and VelocityChange are not; Force
    /// and Acceleration are also multiplied by the step time. For 10 along X on 2 kg that gives 10
    /// / 2 * 0.02 = 0.1, 10 * 0.02 = 0.2, 10 / 2 = 5 and plain 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]   // 10 m/s² for one step
    [InlineData(ForceMode.Impulse, 5f)]          // 10 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_the_velocity_by_their_rule(ForceMode mode, float expected)
    {
        SphereCollider ball = Solid<SphereCollider>("Ball", Vector3.Zero);
        Rigidbody body = Body(ball);
        body.UseGravity = false;
        body.Mass = 2f;
        body.AngularDrag = 0f;
        Host.Step(0.02);
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Host.Step(0.02);
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    /// <summary>
    /// The torque is r × F = (1, 0, 0) × (0, 0, 10) = (0, -10, 0), so the spin about Y is negative:
    /// -10 rad/s for the impulse, and -10 * 0.02 = -0.2 rad/s for the force. The centre gains 10 /
    /// 6 m/s, or 0.02 of that, wherever the push lands.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f / 6f * 0.02f, -10f * 0.02f)]   // over one 0.02 s step
    [InlineData(ForceMode.Impulse, 10f / 6f, -10f)]                 // at once
    public void A_push_off_the_centre_moves_the_body_and_turns_it_about_its_centre(ForceMode mode, float speed, float spin)
    {
        // A 1 m cube of 6 kg turns 1 rad/s² for each newton metre about any axis.
        BoxCollider box = Solid<BoxCollider>("Cube", Vector3.Zero);
        Rigidbody body = Body(box);
        body.UseGravity = false;
        // A solid cube's moment of inertia is m a² / 6, so 6 kg with 1 m edges makes it 1 and lets
        // the torque be read directly as spin.
        body.Mass = 6f;
        body.AngularDrag = 0f;
        Seconds(0.1);

        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), new Vector3(1f, 0f, 0f), mode);
        Host.Step(0.02);

        Assert.Equal(speed, body.Velocity.Z, 3);
        Assert.Equal(spin, body.AngularVelocity.Y, 3);
        // The far side of a body spinning about +Y runs against the turn: ω × r.
        Vector3 edge = body.GetPointVelocity(body.WorldCenterOfMass + new Vector3(1f, 0f, 0f));
        // For a spin (0, s, 0) and an offset (1, 0, 0) the cross product is (0, 0, -s), hence the
        // minus: the impulse row gives 10 / 6 + 10 = 11.67 m/s.
        Assert.Equal(speed - spin, edge.Z, 3);
    }

    [Fact]
    public void Drag_slows_a_body_by_its_rate_per_second()
    {
        SphereCollider ball = Solid<SphereCollider>("Ball", Vector3.Zero);
        Rigidbody body = Body(ball);
        body.UseGravity = false;
        body.Drag = 1f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        // This step comes on top of the 50 in the loop; 51 steps of drag would leave 10 / 1.02^51
        // = 3.64 m/s, still inside the range below.
        Host.Step(0.02);
        for (int i = 0; i < 50; i++) Host.Step(0.02);
        // v / (1 + drag dt) each step: 10 / 1.02^50 after a second.
        Assert.InRange(body.Velocity.X, 3.6f, 3.8f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_reports_no_velocity_and_pushes_others()
    {
        Floor();
        BoxCollider pusher = Solid<BoxCollider>("Pusher", new Vector3(-2f, 0.5f, 0f));
        Rigidbody kinematic = Body(pusher);
        kinematic.IsKinematic = true;
        BoxCollider crate = Solid<BoxCollider>("Crate", new Vector3(0f, 0.5f, 0f));
        Seconds(0.2);

        // Moved by a script (as an animation would) each frame, 3 m/s along X.
        for (int i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0f, 0f);
            Host.Step();
            // Stays zero although the transform moves 0.05 m in each frame: a move by transform is
            // not reported as velocity.
            Assert.Equal(Vector3.Zero, kinematic.Velocity);
        }
        // 60 frames of 0.05 m take it from -2 m to 1 m.
        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        // The pusher's front face ends at 1.5 m, so a crate in contact has its centre at 2 m; 1.8
        // m leaves room for some overlap.
        Assert.True(crate.Transform.Position.X > 1.8f, $"crate at {crate.Transform.Position}");
        // A velocity written to a kinematic body has no effect.
        kinematic.Velocity = new Vector3(5f, 0f, 0f);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_pushed_off_centre()
    {
        Floor();
        CapsuleCollider upright = Solid<CapsuleCollider>("Upright", new Vector3(0f, 1.01f, 0f));
        Body(upright).Constraints = RigidbodyConstraints.FreezeRotation;
        CapsuleCollider free = Solid<CapsuleCollider>("Free", new Vector3(3f, 1.01f, 0f));
        Seconds(0.1);
        // The blast goes off 1 m to the side of each centre and 0.8 m above it, so the push has a
        // lever arm and tips a body that is free to turn.
        foreach (CapsuleCollider c in new[] { upright, free })
            Body(c).AddExplosionForce(400f, c.Transform.Position + new Vector3(-1f, 0.8f, 0f), 5f);
        Seconds(1);
        // 0.999 allows a tilt of about 2.6 degrees, while below 0.9 the free capsule leans by more
        // than 25.
        Assert.True(Vector3.Dot(upright.Transform.Up, VectorMath.Up) > 0.999f);
        Assert.True(Vector3.Dot(free.Transform.Up, VectorMath.Up) < 0.9f);
    }

    /// <summary>
    /// The push fades linearly with the gap to the ball's surface, which is 0.5 m nearer than its
    /// centre. At 5.5 m the gap is 5 m, so 1 - 5 / 10 leaves half: 1000 * 0.5 * 0.02 = 10 m/s. At
    /// 12 m the gap of 11.5 m lies outside the 10 m radius.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 20f)]   // touching the blast: full push (1000 N for a 0.02 s step on 1 kg)
    [InlineData(5.5f, 10f)]   // its surface half-way to the radius: half
    [InlineData(12f, 0f)]     // beyond the radius: nothing
    public void An_explosion_pushes_by_distance_to_the_nearest_collider_point(float centreDistance, float speed)
    {
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(centreDistance, 0f, 0f));
        Rigidbody body = Body(ball);
        body.UseGravity = false;
        Host.Step(0.02);
        body.AddExplosionForce(1000f, Vector3.Zero, 10f);
        Host.Step(0.02);
        Assert.Equal(speed, body.Velocity.X, 1);
        // Ball and blast both lie on the X axis, so no part of the push may go upwards.
        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Bodies_are_added_and_removed_at_run_time()
    {
        Floor();
        BoxCollider bat = Solid<BoxCollider>("Bat", new Vector3(0f, 2f, 0f), body: false);
        Seconds(0.5);
        Assert.Equal(2f, bat.Transform.Position.Y, 3);

        // Given a body, the static collider falls.
        bat.GameObject.AddComponent<Rigidbody>();
        // The fall from 2 m to a rest height of 0.5 m takes about 0.55 s, so one second is enough
        // to land.
        Seconds(1);
        Assert.InRange(bat.Transform.Position.Y, 0.45f, 0.55f);
        Assert.NotNull(bat.AttachedRigidbody);

        // Its body destroyed (picked up), the collider stays where it is, static again.
        EngineObject.Destroy(bat.GetComponent<Rigidbody>());
        // Runs a frame so that the destroyed body is gone before the collider is moved.
        Host.Step();
        bat.Transform.Position = new Vector3(0f, 3f, 0f);
        Seconds(0.5);
        Assert.Null(bat.AttachedRigidbody);
        Assert.Equal(3f, bat.Transform.Position.Y, 3);
        // Had the collider left the physics world along with its body, this ray would reach the
        // floor instead.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), VectorMath.Down, out RaycastHit hit));
        Assert.Same(bat, hit.Collider);
    }

    [Fact]
    public void A_stack_of_boxes_settles_and_sleeps()
    {
        Floor();
        var boxes = new List<BoxCollider>();
        // Odd boxes are shifted by 0.02 m and each starts 1 mm above the one below, so the stack
        // must close its gaps and bear a slight offset before it can sleep.
        for (int i = 0; i < 6; i++) boxes.Add(Solid<BoxCollider>($"Box {i}", new Vector3(0.02f * (i % 2), 0.5f + i * 1.001f, 0f)));
        Seconds(6);
        for (int i = 0; i < boxes.Count; i++)
        {
            Vector3 p = boxes[i].Transform.Position;
            // At rest box i has its centre at 0.5 + i, as each box is 1 m high.
            Assert.InRange(p.Y, 0.4f + i, 0.55f + i);
            Assert.InRange(MathF.Abs(p.X), 0f, 0.05f);
            Assert.True(Body(boxes[i]).IsSleeping(), $"box {i} still awake");
        }
        // A push wakes the stack.
        Body(boxes[^1]).AddForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        Host.Step(0.02);
        Assert.False(Body(boxes[^1]).IsSleeping());
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_volumes()
    {
        // The root has no collider of its own, so its children's volumes alone set the centre: (8
        // * 1 + 1 * -1) / 9 = 7 / 9 along X.
        var dumbbell = new GameObject("Dumbbell");
        dumbbell.AddComponent<Rigidbody>().UseGravity = false;
        var big = new GameObject("Big", dumbbell.Transform);
        big.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        big.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var small = new GameObject("Small", dumbbell.Transform);
        small.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        small.AddComponent<BoxCollider>();
        Host.Step();
        Host.Step(0.02);
        // 8 m³ at +1, 1 m³ at -1.
        Assert.Equal(7f / 9f, dumbbell.GetComponent<Rigidbody>()!.CenterOfMass.X, 3);

        // Spun about its centre of mass, the object's origin circles it.
        Rigidbody body = dumbbell.GetComponent<Rigidbody>()!;
        // π rad/s over 50 steps of 0.02 s is half a turn, which carries the origin to the other
        // side of the centre of mass: 2 * 7 / 9 = 14 / 9 m along X.
        body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);
        // Any angular drag would stop the turn short of the half circle.
        body.AngularDrag = 0f;
        for (int i = 0; i < 50; i++) Host.Step(0.02);
        Assert.True(Vector3.Distance(new Vector3(14f / 9f, 0f, 0f), body.Position) < 0.02f, $"origin at {body.Position}");
    }
}
