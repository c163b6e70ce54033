/*
 * Checks that the simulation repeats exactly and how the pose shown in a frame relates to the
 * body's own. A body has two positions here: its transform holds what the frame shows, which may
 * be a blend, and Rigidbody.Position holds the true pose. PlayScript makes and disposes of a world
 * of its own on each call, while the other tests use the one from the base class.
 */
namespace Engine.Tests.Physics;

/// <summary>How bodies move across frames: determinism and the poses shown between steps.</summary>
public sealed class SteppingTests : PhysicsTest
{
    /// <summary>A scripted little scene: a stack, a ball thrown at it, a push every few frames.</summary>
    static string PlayScript()
    {
        using var host = new HeadlessHost();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(50f, 1f, 50f);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 5; i++)
        {
            var box = new GameObject($"Box {i}");
            box.Transform.Position = new Vector3(0f, 0.5f + i * 1.01f, 0f);
            box.AddComponent<BoxCollider>();
            bodies.Add(box.AddComponent<Rigidbody>());
        }
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(-6f, 3f, 0.2f);
        ball.AddComponent<SphereCollider>();
        Rigidbody thrown = ball.AddComponent<Rigidbody>();
        thrown.Mass = 3f;
        // At 9 m/s the ball covers the 6 m to the stack in about 0.7 s, well within the 240
        // frames.
        thrown.Velocity = new Vector3(9f, 2f, 0f);
        bodies.Add(thrown);
        for (int frame = 0; frame < 240; frame++)
        {
            if (frame % 40 == 10) bodies[frame % 5].AddForce(new Vector3(0.5f, 0f, 0.3f), ForceMode.Impulse);
            host.Step();
        }
        // The R format writes a float so that it reads back exactly, so equal strings mean equal
        // values; rounded output could hide a small drift.
        return string.Join(";", bodies.Select(b => $"{b.Position.X:R},{b.Position.Y:R},{b.Position.Z:R},{b.Rotation.W:R}"));
    }

    [Fact]
    public void The_same_input_gives_the_same_poses_run_after_run()
    {
        string first = PlayScript();
        string second = PlayScript();
        Assert.Equal(first, second);
        // The hosts inside PlayScript took over as the current world, so the test's own is made
        // current again before the base class disposes of it.
        Host.World.MakeCurrent();
    }

    [Fact]
    public void Between_steps_a_body_shows_a_blend_of_its_last_two_poses_and_keeps_its_true_pose()
    {
        SphereCollider smooth = Solid<SphereCollider>("Smooth", new Vector3(0f, 50f, 0f));
        SphereCollider plain = Solid<SphereCollider>("Plain", new Vector3(5f, 50f, 0f));
        Body(plain).Interpolation = RigidbodyInterpolation.None;
        // Frames of 6.9 ms against steps of 20 ms leave frames in which no step runs, and those
        // are where the blend shows.
        Host.FrameTime = 1.0 / 144.0;
        Seconds(0.5);

        int smoothRepeats = 0, plainRepeats = 0;
        float lastSmooth = smooth.Transform.Position.Y, lastPlain = plain.Transform.Position.Y;
        for (int i = 0; i < 144; i++)
        {
            Host.Step();
            float s = smooth.Transform.Position.Y, p = plain.Transform.Position.Y;
            if (s == lastSmooth) smoothRepeats++;
            if (p == lastPlain) plainRepeats++;
            lastSmooth = s;
            lastPlain = p;
            // Shown behind the truth by less than one step's travel, never ahead of it.
            Assert.InRange(s - Body(smooth).Position.Y, 0f, -Body(smooth).Velocity.Y * Time.FixedDeltaTime + 0.01f);
        }
        // At 144 frames a second over 50 steps, a body without the blend stands still in most frames.
        Assert.Equal(0, smoothRepeats);
        // 50 steps can change the pose in only about 50 of the 144 frames, which leaves about 94
        // repeats; 80 gives some margin.
        Assert.True(plainRepeats > 80, $"{plainRepeats} repeated frames");
    }

    [Fact]
    public void A_script_moving_a_body_between_steps_wins_over_the_blend()
    {
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 50f, 0f));
        Seconds(0.3);
        ball.Transform.Position = new Vector3(10f, 5f, 0f);
        Host.Step();
        Assert.Equal(10f, Body(ball).Position.X, 3);
        Assert.InRange(ball.Transform.Position.Y, 4.5f, 5f);
        // 0.3 s of fall gives about 2.9 m/s, so this range shows that the speed survives a move by
        // transform.
        Assert.InRange(Body(ball).Velocity.Y, -4f, -2.5f);
    }
}
