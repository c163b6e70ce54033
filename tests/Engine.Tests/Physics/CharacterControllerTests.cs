/*
 * Drives a CharacterController with scripted key presses over slopes, steps, walls and ledges, and
 * checks where it ends up and which contact flags it reports. Walker builds the controller and its
 * KeyWalker script, Walk plays a key for a given time, and the script turns the input into one
 * move per update. The expected positions follow from the walk speed, the 0.4 m radius and the 1.8
 * m height, so changing any of these shifts the limits in the assertions. Flags are read either
 * from the controller, for its latest move, or from the script's Seen, which gathers them over
 * time.
 */
namespace Engine.Tests.Physics;

/// <summary>
/// A character controller walked by the keyboard through a small walker script: W walks forward
/// (+Z), Space jumps. Its feet are at the object's origin.
/// </summary>
public sealed class CharacterControllerTests : PhysicsTest
{
    /// <summary>
    /// Metres per second. The walking times rest on it: 2 s of W covers 8 m on the flat.
    /// </summary>
    const float WalkSpeed = 4f;

    [Theory]
    [InlineData(15f, true)]
    [InlineData(30f, true)]
    [InlineData(42f, true)]
    [InlineData(50f, false)]
    [InlineData(70f, false)]
    public void It_walks_up_a_slope_below_the_limit_and_is_stopped_by_a_steeper_one(float angle, bool climbs)
    {
        Floor();
        const float foot = 2f;
        Ramp(angle, foot, rise: 10f, width: 6f);
        KeyWalker walker = Walker(Vector3.Zero);

        Walk("W", 2.0);

        Vector3 at = walker.Transform.Position;
        if (climbs)
        {
            Assert.True(at.Z > 6.5f, $"a {angle}° slope held it at z = {at.Z:0.00}");
            // Height of the ramp under the feet: at 30° and z = 8 it is (8 - 2) * 0.577, about
            // 3.46 m.
            float surface = (at.Z - foot) * MathF.Tan(angle * Mathf.Deg2Rad);
            Assert.True(MathF.Abs(at.Y - surface) < 0.2f, $"at z = {at.Z:0.00} its feet are at {at.Y:0.00}, the slope at {surface:0.00}");
            Assert.True(walker.Body.IsGrounded);
        }
        else
        {
            Assert.True(at.Z < foot, $"it climbed a {angle}° slope to z = {at.Z:0.00}, y = {at.Y:0.00}");
            Assert.True(at.Y < 0.1f, $"it rose to {at.Y:0.00} m on a {angle}° slope");
            // Seen is used because the flag need only have been raised at some moment, not in the
            // last frame, when the key is already up.
            Assert.True((walker.Seen & CollisionFlags.Sides) != 0, "the steep slope was not reported as a side contact");
        }
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.8f, false)]
    public void It_climbs_a_step_below_the_step_offset_and_is_stopped_by_a_higher_one(float step, bool climbs)
    {
        Floor();
        // The front face is at z = 5 - 2 = 3 and the top at the step height. A blocked walker of
        // radius 0.4 therefore stops near z = 2.6.
        Block("Step", new Vector3(0f, step * 0.5f, 5f), new Vector3(4f, step, 4f));
        KeyWalker walker = Walker(Vector3.Zero);
        // Walker leaves the step offset alone, so this pins the default that the 0.28 and 0.35
        // cases bracket.
        Assert.Equal(0.3f, walker.Body.StepOffset);

        Walk("W", 1.2);

        Vector3 at = walker.Transform.Position;
        if (climbs)
        {
            Assert.True(at.Z > 3.5f, $"a {step} m step held it at z = {at.Z:0.00}");
            Assert.Equal(step, at.Y, 0.03f);
        }
        else
        {
            Assert.InRange(at.Z, 2.4f, 2.65f);
            Assert.Equal(0f, at.Y, 0.03f);
            Assert.True((walker.Seen & CollisionFlags.Sides) != 0);
        }
        Assert.True(walker.Body.IsGrounded);
    }

    [Fact]
    public void The_flags_say_where_it_touches_and_the_grounded_flag_follows_the_ground()
    {
        Floor();
        // Its near face is at z = 2.5, which holds the controller's centre at 2.5 - 0.4 = 2.1.
        Block("Wall", new Vector3(0f, 2f, 3f), new Vector3(6f, 4f, 1f));
        // The underside is at 2.5 m. A free jump at 5 m/s rises about 1.27 m and would take the
        // head to 3.07 m, so it must hit.
        Block("Ceiling", new Vector3(0f, 2.6f, -4f), new Vector3(3f, 0.2f, 3f));
        KeyWalker walker = Walker(Vector3.Zero);
        CharacterController body = walker.Body;

        Host.Run(0.2);
        Assert.True(body.IsGrounded);
        Assert.Equal(CollisionFlags.Below, body.CollisionFlags);

        InputLines.Play("0 key W down");
        Host.Run(1.0);
        // Read while W is still held: the side flag lasts only as long as the walker keeps
        // pressing on the wall.
        Assert.Equal(CollisionFlags.Below | CollisionFlags.Sides, body.CollisionFlags);
        Assert.InRange(body.Transform.Position.Z, 2.05f, 2.15f);
        InputLines.Play("0 key W up");
        Host.Run(0.1);
        Assert.Equal(CollisionFlags.Below, body.CollisionFlags);

        // Jumping straight up in the open: in the air nothing is touched.
        InputLines.Play("0 key Space press");
        Host.Run(0.15);
        Assert.False(body.IsGrounded);
        Assert.True(body.Transform.Position.Y > 0.3f);
        Host.Run(1.5);
        Assert.True(body.IsGrounded);
        Assert.Equal(0f, body.Transform.Position.Y, 0.03f);

        // Under the low ceiling a jump bumps its head: above, and back down.
        body.Transform.Position = new Vector3(0f, 0f, -4f);
        // Both records must be cleared, since the open-air jump already took the head above the
        // ceiling's height.
        walker.Seen = CollisionFlags.None;
        walker.HighestHead = 0f;
        InputLines.Play("0 key Space press");
        Host.Run(1.2);
        Assert.True((walker.Seen & CollisionFlags.Above) != 0, "the ceiling was not reported above");
        Assert.True(walker.HighestHead <= 2.5f + 0.03f, $"its head went up to {walker.HighestHead:0.00} m, into the ceiling at 2.5 m");
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void Off_a_ledge_it_falls_under_gravity_and_lands()
    {
        Floor();
        Block("Ledge", new Vector3(0f, 2.5f, 0f), new Vector3(2f, 5f, 2f));
        KeyWalker walker = Walker(new Vector3(0f, 5f, 0f));
        Host.Run(0.2);
        Assert.True(walker.Body.IsGrounded);

        // Covers 0.35 * 4 = 1.4 m, which puts the centre one radius beyond the ledge's edge at z =
        // 1.
        Walk("W", 0.35);
        Host.Run(0.3);
        Assert.False(walker.Body.IsGrounded);
        Assert.True(walker.Body.Velocity.Y < -1f, $"falling at {walker.Body.Velocity.Y:0.00} m/s");

        Host.Run(1.5);
        Assert.True(walker.Body.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Bodies_stop_it_unless_their_layers_or_the_pair_ignore_each_other()
    {
        Floor();
        BoxCollider crate = Block("Crate", new Vector3(0f, 0.5f, 3f), Vector3.One);
        crate.GameObject.AddComponent<Rigidbody>().Mass = 50f;
        KeyWalker walker = Walker(Vector3.Zero);

        Walk("W", 0.8);
        Assert.True((walker.Seen & CollisionFlags.Sides) != 0);
        Assert.True(walker.Transform.Position.Z < 2.2f, $"the crate let it through to z = {walker.Transform.Position.Z:0.00}");

        // The crate is ignored as a pair and the fence below by layer, so passing both shows that
        // the controller honours each rule.
        Engine.Physics.IgnoreCollision(walker.Body, crate);
        BoxCollider fence = Block("Fence", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.2f));
        fence.GameObject.Layer = 9;
        Engine.Physics.IgnoreLayerCollision(LayerMask.Default, 9);
        Walk("W", 1.0);
        Assert.True(walker.Transform.Position.Z > 5.5f, $"the ignored crate or fence still held it at z = {walker.Transform.Position.Z:0.00}");
    }

    [Fact]
    public void A_controller_started_inside_a_collider_is_pushed_out_and_a_dropped_ball_rests_on_it()
    {
        Floor();
        // Starts with its feet 0.3 m under the floor's surface and no input, so only being pushed
        // out can bring it back to 0.
        KeyWalker walker = Walker(new Vector3(0f, -0.3f, 0f));
        Host.Run(0.1);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.03f);

        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 3f, 0f));
        ball.Radius = 0.2f;
        Seconds(2);
        // The controller's top is at 1.8 m, so a ball of radius 0.2 resting there has its centre
        // near 2 m.
        Assert.True(ball.Transform.Position.Y > 1.8f, $"the ball fell through the controller to {ball.Transform.Position.Y:0.00}");
    }

    KeyWalker Walker(Vector3 feet)
    {
        var go = new GameObject("Walker");
        go.Transform.Position = feet;
        CharacterController body = go.AddComponent<CharacterController>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        // Half the height, which puts the capsule's bottom at the object's origin; the assertions
        // read Position as the feet.
        body.Center = new Vector3(0f, 0.9f, 0f);
        KeyWalker walker = go.AddComponent<KeyWalker>();
        walker.Speed = WalkSpeed;
        Host.Step();
        return walker;
    }

    void Walk(string key, double seconds)
    {
        // The invariant culture keeps a point in times such as 0.35, whatever the machine's
        // language, so the script's text stays the same.
        InputLines.Play($"0 key {key} down\n{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} key {key} up");
        // The extra 0.1 s lets the key release play before the caller measures.
        Host.Run(seconds + 0.1);
    }

    /// <summary>W walks forward at <see cref="Speed"/>; Space jumps at 5 m/s while on the ground.</summary>
    sealed class KeyWalker : Behaviour
    {
        public float Speed;
        /// <summary>
        /// Flags of every update ORed together; they stay set until a test clears them.
        /// </summary>
        public CollisionFlags Seen;
        public float HighestHead;
        /// <summary>
        /// Vertical speed in m/s, used only during a jump.
        /// </summary>
        float _rise;
        bool _jumping;

        public CharacterController Body => GetComponent<CharacterController>()!;

        protected internal override void Update()
        {
            CharacterController body = Body;
            Vector3 walk = Transform.Forward * (Engine.Input.GetAxisRaw("Vertical") * Speed);
            if (Engine.Input.GetKeyDown(Key.Space) && body.IsGrounded)
            {
                _jumping = true;
                _rise = 5f;
            }
            if (_jumping)
            {
                // Move takes a displacement, so gravity is added by hand here; SimpleMove takes a
                // speed and brings its own fall. With a 0.02 s frame the first jump update leaves
                // 5 - 0.196 = 4.80 m/s.
                _rise -= 9.81f * Time.DeltaTime;
                body.Move((walk + new Vector3(0f, _rise, 0f)) * Time.DeltaTime);
                // A head bump drops the upward speed at once; otherwise the walker would hang
                // under the ceiling until gravity had used it up.
                if ((body.CollisionFlags & CollisionFlags.Above) != 0) _rise = MathF.Min(_rise, 0f);
                // The speed test keeps a jump alive if the controller still counts as grounded
                // while rising.
                if (body.IsGrounded && _rise <= 0f) _jumping = false;
            }
            else body.SimpleMove(walk);
            Seen |= body.CollisionFlags;
            // 1.8 repeats the height set in Walker and must change with it.
            HighestHead = MathF.Max(HighestHead, Transform.Position.Y + 1.8f);
        }
    }
}
