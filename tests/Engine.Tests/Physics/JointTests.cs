namespace Engine.Tests.Physics;

public sealed class JointTests : PhysicsTest
{
    /// <summary>An upper arm fixed to the world at the shoulder and a forearm jointed at the elbow, both along +X.</summary>
    (Rigidbody Upper, Rigidbody Fore, CharacterJoint Shoulder, CharacterJoint Elbow) Arm(float swing, float lowTwist, float highTwist)
    {
        Rigidbody upper = Segment("Upper Arm", new Vector3(0f, 5f, 0f));
        Rigidbody fore = Segment("Forearm", new Vector3(1f, 5f, 0f));
        CharacterJoint shoulder = upper.GameObject.AddComponent<CharacterJoint>();
        CharacterJoint elbow = fore.GameObject.AddComponent<CharacterJoint>();
        elbow.ConnectedBody = upper;
        foreach (CharacterJoint joint in new[] { shoulder, elbow })
        {
            joint.Axis = VectorMath.Right;
            joint.SwingLimit = swing;
            joint.LowTwistLimit = lowTwist;
            joint.HighTwistLimit = highTwist;
        }
        return (upper, fore, shoulder, elbow);
    }

    /// <summary>A 1 m capsule along +X whose origin (the joint) is its left end.</summary>
    static Rigidbody Segment(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        CapsuleCollider capsule = go.AddComponent<CapsuleCollider>();
        capsule.Direction = 0;
        capsule.Height = 1f;
        capsule.Radius = 0.1f;
        capsule.Center = new Vector3(0.5f, 0f, 0f);
        return go.AddComponent<Rigidbody>();
    }

    [Fact]
    public void Kinematic_limbs_turned_by_animation_far_from_the_origin_keep_their_joints_as_made()
    {
        (Rigidbody upper, Rigidbody fore, _, CharacterJoint elbow) = Arm(swing: 30f, lowTwist: -90f, highTwist: 10f);
        upper.IsKinematic = fore.IsKinematic = true;
        // Far out, where a float's rounding is coarse, as the city's edge is.
        upper.Transform.Position = new Vector3(180f, 5f, -170f);
        Seconds(0.1);
        object? made = elbow.Built;
        Assert.NotNull(made);
        for (int frame = 0; frame < 120; frame++)
        {
            upper.Transform.Rotation = Rotation.Euler(0f, frame * 3f, 0f);
            fore.Transform.LocalRotation = Rotation.Euler(0f, 0f, MathF.Sin(frame * 0.1f) * 40f);
            Host.Step();
        }
        Assert.Same(made, elbow.Built);
    }

    [Fact]
    public void A_jointed_limb_hangs_from_its_anchor_within_its_cone()
    {
        (Rigidbody upper, Rigidbody fore, CharacterJoint shoulder, CharacterJoint elbow) = Arm(swing: 30f, lowTwist: -10f, highTwist: 10f);
        Seconds(3);
        // The shoulder stays where it was; gravity swings the arm down to the edge of its 30° cone.
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), upper.Position) < 0.02f, $"shoulder at {upper.Position}");
        Assert.InRange(shoulder.CurrentSwing, 25f, 32f);
        // The elbow stays on the end of the upper arm.
        Vector3 upperEnd = upper.Transform.TransformPoint(new Vector3(1f, 0f, 0f));
        Assert.True(Vector3.Distance(upperEnd, fore.Position) < 0.02f, $"elbow {fore.Position} vs {upperEnd}");
        Assert.InRange(elbow.CurrentSwing, 0f, 32f);
    }

    [Theory]
    [InlineData(20f, -5f, 5f)]
    [InlineData(60f, -30f, 45f)]
    public void Joints_stay_within_their_limits_under_a_push(float swing, float lowTwist, float highTwist)
    {
        (Rigidbody upper, Rigidbody fore, CharacterJoint shoulder, CharacterJoint elbow) = Arm(swing, lowTwist, highTwist);
        Seconds(0.5);
        float worstSwing = 0f, lowestTwist = 0f, highestTwist = 0f;
        for (int i = 0; i < 120; i++)
        {
            if (i % 30 == 0)
            {
                fore.AddForce(new Vector3(0f, 6f, (i % 60 == 0 ? 1 : -1) * 8f), ForceMode.VelocityChange);
                fore.AngularVelocity = new Vector3(8f, 0f, 0f);
            }
            Host.Step();
            foreach (CharacterJoint joint in new[] { shoulder, elbow })
            {
                worstSwing = MathF.Max(worstSwing, joint.CurrentSwing);
                lowestTwist = MathF.Min(lowestTwist, joint.CurrentTwist);
                highestTwist = MathF.Max(highestTwist, joint.CurrentTwist);
            }
        }
        // A few degrees over at the moment of a kick, which the next steps pull back.
        Assert.InRange(worstSwing, swing * 0.5f, swing + 6f);
        Assert.InRange(lowestTwist, lowTwist - 6f, 0f);
        Assert.InRange(highestTwist, 0f, highTwist + 6f);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), upper.Position) < 0.05f);
        Seconds(1);
        Assert.InRange(elbow.CurrentTwist, lowTwist - 1f, highTwist + 1f);
        Assert.InRange(elbow.CurrentSwing, 0f, swing + 1f);
    }

    [Fact]
    public void Joined_bodies_do_not_collide_and_a_joint_comes_back_with_its_object()
    {
        (Rigidbody upper, Rigidbody fore, _, CharacterJoint elbow) = Arm(swing: 90f, lowTwist: -10f, highTwist: 10f);
        // The forearm overlaps the upper arm at the elbow: the pair must not push apart.
        Seconds(0.2);
        fore.GameObject.SetActive(false);
        Seconds(0.2);
        fore.GameObject.SetActive(true);
        Seconds(1);
        Vector3 upperEnd = upper.Transform.TransformPoint(new Vector3(1f, 0f, 0f));
        Assert.True(Vector3.Distance(upperEnd, fore.Position) < 0.03f, $"elbow {fore.Position} vs {upperEnd}");
        Assert.NotNull(elbow.ConnectedBody);
    }
}
