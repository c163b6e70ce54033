/*
 * Drops simple bodies onto a floor or through trigger volumes and checks which contact callbacks
 * arrive, in what order and with what data. A ContactRecorder placed beside a collider turns the
 * callbacks it receives into lines such as "Ball.CollisionEnter Floor", and the tests read those
 * lines after running the world through Seconds or Host. The recorder has to be attached before
 * the time that should produce its events is run. Several tests let the bodies settle first, so
 * that a contact exists to be ended.
 */
namespace Engine.Tests.Physics;

public sealed class CallbackTests : PhysicsTest
{
    [Fact]
    public void A_landing_ball_reports_enter_then_stays_then_exit_when_lifted_off()
    {
        BoxCollider floor = Floor();
        ContactRecorder floorLog = floor.GameObject.AddComponent<ContactRecorder>();
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 1f, 0f));
        ContactRecorder ballLog = ball.GameObject.AddComponent<ContactRecorder>();

        Seconds(1.5);
        Assert.Equal("Ball.CollisionEnter Floor", ballLog.Events[0]);
        Assert.Equal("Floor.CollisionEnter Ball", floorLog.Events[0]);
        Assert.True(ballLog.Count("CollisionStay") > 5);
        Assert.Equal(0, ballLog.Count("CollisionExit"));

        // From 5 m up the ball falls only about 0.05 m in the next 0.1 s, so it cannot land again
        // and the enter count below stays at 1.
        Body(ball).Position = new Vector3(0f, 5f, 0f);
        Seconds(0.1);
        Assert.Equal("Ball.CollisionExit Floor", ballLog.Events[^1]);
        Assert.Equal(1, floorLog.Count("CollisionExit"));
        Assert.Equal(1, ballLog.Count("CollisionEnter"));
    }

    [Fact]
    public void Callbacks_come_after_the_physics_step_hooks_and_before_the_frame_hooks()
    {
        Floor();
        // Starts 2 cm above its resting height of 0.5, so it lands after about 0.06 s, within the
        // ten frames run below.
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 0.52f, 0f));
        ball.GameObject.AddComponent<ContactRecorder>();
        MakeProbe("Ball", ball.GameObject);

        Host.Frames(10);
        // IndexOf gives -1 when the line is missing, and 0 would mean no hook ran before it; both
        // fail the check that follows.
        int enter = Journal.IndexOf("Ball.CollisionEnter Floor");
        Assert.True(enter > 0, string.Join(", ", Journal));
        // Collision lines are skipped in the search, so the nearest earlier hook must be the
        // physics one; an Update there would mean the callback came too late.
        Assert.Equal("Ball.FixedUpdate", Journal.Take(enter).Last(e => !e.Contains("Collision")));
        Assert.Contains("Ball.Update", Journal.Skip(enter));
    }

    [Fact]
    public void The_report_gives_the_impact_velocity_and_contacts_pointing_into_the_receiver()
    {
        Floor();
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 5.5f, 0f));
        ContactRecorder log = ball.GameObject.AddComponent<ContactRecorder>();
        // Stops at the first event, so the recorder still holds the enter report and no later stay
        // has overwritten the impact velocity.
        Host.RunUntil(() => log.Events.Count > 0, 3);

        // Fallen 5 m: about 9.9 m/s; the floor rushes up at the ball.
        Assert.InRange(log.RelativeVelocity.Y, 9f, 10.5f);
        Assert.True(log.ContactCount >= 1);
        Assert.True(log.Normal.Y > 0.99f, $"normal {log.Normal}");
        Assert.InRange(log.Point.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void Reports_reach_the_collider_object_and_the_body_object_above_it()
    {
        Floor();
        var root = new GameObject("Crate");
        root.Transform.Position = new Vector3(0f, 0.6f, 0f);
        root.AddComponent<Rigidbody>();
        ContactRecorder rootLog = root.AddComponent<ContactRecorder>();
        var part = new GameObject("Lid", root.Transform);
        // Puts the lid's centre at 0.6 - 0.1 = 0.5, so its 1 m box starts resting on the floor.
        // The body is on the root and the collider on the child, and one contact must reach the
        // recorders on both.
        part.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        part.AddComponent<BoxCollider>();
        ContactRecorder partLog = part.AddComponent<ContactRecorder>();
        // A component that implements no callback is simply not called.
        part.AddComponent<Runner>();

        Seconds(0.5);
        Assert.Equal(1, rootLog.Count("CollisionEnter"));
        Assert.Equal(1, partLog.Count("CollisionEnter"));
    }

    [Fact]
    public void A_disabled_or_destroyed_collider_ends_its_contacts_at_the_next_step()
    {
        BoxCollider floor = Floor();
        ContactRecorder floorLog = floor.GameObject.AddComponent<ContactRecorder>();
        SphereCollider a = Solid<SphereCollider>("A", new Vector3(-2f, 0.5f, 0f));
        SphereCollider b = Solid<SphereCollider>("B", new Vector3(2f, 0.5f, 0f));
        Seconds(0.2);

        // Two ways of losing a collider are tried side by side: one is switched off while its body
        // lives on, the other goes with its whole object.
        a.Enabled = false;
        EngineObject.Destroy(b.GameObject);
        Seconds(0.5);
        Assert.Contains("Floor.CollisionExit A", floorLog.Events);
        Assert.Contains("Floor.CollisionExit B", floorLog.Events);
        // Without its collider the ball falls through the floor.
        Assert.True(a.Transform.Position.Y < 0.4f);
    }

    [Fact]
    public void A_resting_body_made_kinematic_ends_its_contact_with_the_floor_and_the_world_steps_on()
    {
        BoxCollider floor = Floor();
        ContactRecorder floorLog = floor.GameObject.AddComponent<ContactRecorder>();
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 0.5f, 0f));
        // Stays dynamic as a control: its contact must survive the change made to its neighbour.
        SphereCollider rolling = Solid<SphereCollider>("Rolling", new Vector3(3f, 0.5f, 0f));
        Seconds(0.5);

        Body(ball).IsKinematic = true;
        Seconds(0.5);
        Assert.Contains("Floor.CollisionExit Ball", floorLog.Events);
        Assert.DoesNotContain("Floor.CollisionExit Rolling", floorLog.Events);

        // Made dynamic again, it lands once more.
        Body(ball).IsKinematic = false;
        Seconds(0.5);
        Assert.Equal(2, floorLog.Events.Count(e => e == "Floor.CollisionEnter Ball"));
    }

    [Fact]
    public void A_trigger_reports_what_passes_through_it_to_both_sides_and_stops_nothing()
    {
        Floor();
        // Spans 2.5 to 3.5 m in height. A ball of radius 0.5 dropped from 5 m touches it with its
        // centre at 4 m and leaves at 2 m, so enter and exit both fall well inside the two
        // seconds.
        BoxCollider gate = Solid<BoxCollider>("Gate", new Vector3(0f, 3f, 0f), body: false);
        gate.IsTrigger = true;
        gate.Size = new Vector3(2f, 1f, 2f);
        ContactRecorder gateLog = gate.GameObject.AddComponent<ContactRecorder>();
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 5f, 0f));
        ContactRecorder ballLog = ball.GameObject.AddComponent<ContactRecorder>();

        Seconds(2);
        // Filtering on "Enter" also lets a CollisionEnter through, so the exact list proves that
        // the gate had one enter and that it was a trigger one.
        Assert.Equal(["Gate.TriggerEnter Ball"], gateLog.Events.Where(e => e.Contains("Enter")));
        Assert.True(gateLog.Count("TriggerStay") >= 1);
        Assert.Equal(1, gateLog.Count("TriggerExit"));
        Assert.Equal(1, ballLog.Count("TriggerEnter"));
        Assert.Equal(1, ballLog.Count("TriggerExit"));
        Assert.Equal(0, gateLog.Count("CollisionEnter"));
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(false, false, 0)]  // two static colliders never meet
    [InlineData(true, true, 1)]     // a kinematic body in a static trigger does
    [InlineData(true, false, 1)]    // and a dynamic one
    public void A_trigger_needs_a_body_on_one_side(bool body, bool kinematic, int enters)
    {
        BoxCollider zone = Solid<BoxCollider>("Zone", Vector3.Zero, body: false);
        zone.IsTrigger = true;
        ContactRecorder log = zone.GameObject.AddComponent<ContactRecorder>();
        // Overlaps the zone from the start, so only the kind of body decides whether an enter is
        // reported.
        BoxCollider visitor = Solid<BoxCollider>("Visitor", new Vector3(0.2f, 0f, 0f), body);
        if (body)
        {
            Body(visitor).IsKinematic = kinematic;
            // Without this a dynamic visitor would start falling out of the zone.
            Body(visitor).UseGravity = false;
        }
        Seconds(0.1);
        Assert.Equal(enters, log.Count("TriggerEnter"));
    }
}
