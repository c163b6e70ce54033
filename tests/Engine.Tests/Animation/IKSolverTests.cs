/*
 * Checks the limb solver and the look-at solver by the pose they leave on a small rig. The
 * constructor builds the rig and bends the left elbow; a test then places a goal relative to a
 * live bone, calls a solver once and measures the bones. xUnit makes a new instance per test case,
 * so a solved pose does not carry over.
 */
namespace Engine.Tests.Animation;

public class IKSolverTests : EngineTest
{
    readonly TestRig _rig;
    Transform Shoulder => _rig[HumanBone.LeftUpperArm];
    Transform Elbow => _rig[HumanBone.LeftLowerArm];
    Transform Hand => _rig[HumanBone.LeftHand];

    public IKSolverTests()
    {
        _rig = new TestRig();
        // The rig's arm hangs straight, so this gives the limb a bending plane of its own; the
        // hint test undoes it.
        Elbow.LocalRotation = Rotation.Euler(-15f, 0f, 0f);
    }

    /// <summary>
    /// Upper arm and forearm are 0.3 long each, so a goal must lie within 0.6 of the shoulder; the
    /// farthest row, the last, is about 0.502 away.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.3f, 0.3f)]
    [InlineData(0.1f, 0.2f, 0.4f)]
    [InlineData(-0.4f, 0f, 0.1f)]
    [InlineData(0f, -0.1f, 0.05f)]
    [InlineData(0.2f, 0.45f, -0.1f)]
    public void Limb_reaches_a_goal_within_its_reach_without_stretching(float x, float y, float z)
    {
        Vector3 goal = Shoulder.Position + new Vector3(x, y, z);

        TwoBoneIK.Solve(Shoulder, Elbow, Hand, goal, 1f, VectorMath.Back);

        Assert.True(Vector3.Distance(goal, Hand.Position) < 1e-3f, $"hand at {Hand.Position}, goal {goal}");
        Assert.Equal(0.3f, Vector3.Distance(Shoulder.Position, Elbow.Position), 1e-4f);
        Assert.Equal(0.3f, Vector3.Distance(Elbow.Position, Hand.Position), 1e-4f);
    }

    [Fact]
    public void Goal_out_of_reach_straightens_the_limb_toward_it()
    {
        Vector3 goal = Shoulder.Position + new Vector3(0f, 0f, 2f);

        TwoBoneIK.Solve(Shoulder, Elbow, Hand, goal, 1f, VectorMath.Back);

        Vector3 toHand = Hand.Position - Shoulder.Position;
        Assert.Equal(0.6f, toHand.Length(), 1e-3f);
        Assert.True(VectorMath.Angle(toHand, VectorMath.Forward) < 0.5f);
    }

    [Fact]
    public void Half_weight_reaches_half_way()
    {
        // Read before solving, because Hand.Position follows the rig and would give the solved
        // place afterwards.
        Vector3 start = Hand.Position;
        Vector3 goal = Shoulder.Position + new Vector3(0f, -0.2f, 0.3f);

        TwoBoneIK.Solve(Shoulder, Elbow, Hand, goal, 0.5f, VectorMath.Back);

        Assert.True(Vector3.Distance((start + goal) / 2f, Hand.Position) < 1e-3f);
    }

    [Fact]
    public void Straight_limb_bends_toward_its_hint()
    {
        Elbow.LocalRotation = Quaternion.Identity;
        Vector3 goal = Shoulder.Position + new Vector3(0f, -0.4f, 0f);

        TwoBoneIK.Solve(Shoulder, Elbow, Hand, goal, 1f, VectorMath.Back);

        Assert.True(Vector3.Distance(goal, Hand.Position) < 1e-3f);
        // With the goal 0.4 below the shoulder the elbow sits sqrt(0.09 - 0.04), about 0.22, off
        // the line, so 0.1 proves the side with room to spare.
        Assert.True(Elbow.Position.Z < Shoulder.Position.Z - 0.1f, $"elbow at {Elbow.Position}");
    }

    /// <summary>
    /// The limit passed on is 180 * (1 - clamp): a clamp of 0.5 allows 90 degrees, so a target at
    /// 150 is missed by 60.
    /// </summary>
    [Theory]
    [InlineData(60f, 0.5f, 60f)]
    [InlineData(150f, 0.5f, 90f)]
    [InlineData(150f, 0f, 150f)]
    [InlineData(40f, 1f, 0f)]
    public void Head_looks_at_the_target_within_the_clamp(float targetDegrees, float clamp, float turned)
    {
        Transform head = _rig[HumanBone.Head];
        Vector3 target = head.Position + Rotation.Euler(0f, targetDegrees, 0f).Rotate(VectorMath.Forward) * 3f;

        LookAtIK.Solve(head, target, 1f, 180f * (1f - clamp));

        Assert.Equal(turned, VectorMath.Angle(VectorMath.Forward, head.Forward), 0.5f);
        // Angles here have no sign, so this checks the side as well: turning 90 degrees away from
        // a target at 150 would leave 120, not 60.
        Assert.True(VectorMath.Angle(target - head.Position, head.Forward) <= targetDegrees - turned + 0.5f);
    }

    [Fact]
    public void Body_weight_turns_the_spine_and_chest_and_the_head_still_ends_on_target()
    {
        Transform head = _rig[HumanBone.Head];
        Vector3 target = head.Position + new Vector3(3f, 0f, 3f);

        LookAtIK.Solve(head, target, 1f, 180f, _rig[HumanBone.Spine], _rig[HumanBone.Chest], bodyWeight: 1f);

        Assert.True(Rotation.Angle(Quaternion.Identity, _rig[HumanBone.Spine].LocalRotation) > 5f);
        Assert.True(Rotation.Angle(Quaternion.Identity, _rig[HumanBone.Chest].LocalRotation) > 5f);
        Assert.True(VectorMath.Angle(target - head.Position, head.Forward) < 0.5f);
    }
}
