/*
 * Checks how blend trees share out weight among their children and what the animator makes of it.
 * The weight tests call ComputeWeights directly, with a span that has one slot for each child. The
 * others play a tree as a state and read the blended X, the length of a pass, the events fired or
 * the log.
 */
namespace Engine.Tests.Animation;

public class BlendTreeTests : AnimatorTest
{
    /// <summary>
    /// Clips without curves or events: the tests using them look only at weights.
    /// </summary>
    static readonly AnimationClip A = new("a"), B = new("b"), C = new("c"), D = new("d"), E = new("e");

    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.75f, 0.25f, 0f)]
    [InlineData(1.5f, 0f, 0.5f, 0.5f)]
    [InlineData(9f, 0f, 0f, 1f)]
    public void One_dimension_weighs_the_two_thresholds_around_the_value(float value, float low, float middle, float high)
    {
        // Added out of order: the thresholds, not the order, decide.
        BlendTree tree = BlendTree.Simple1D("speed", "Move").Add(C, 2f).Add(A, 0f).Add(B, 1f);
        Span<float> w = stackalloc float[3];

        tree.ComputeWeights(value, 0f, w);

        // Weights come back in the order the children were added: thresholds 2, 0, 1. For 1.5 that
        // is 0.5, 0, 0.5, as the value lies halfway between 1 and 2.
        Assert.Equal([high, low, middle], w.ToArray(), new FloatComparer(1e-5f));
    }

    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 1f, 1)]
    [InlineData(1f, 0f, 2)]
    [InlineData(0f, -1f, 3)]
    [InlineData(-1f, 0f, 4)]
    public void Two_dimensions_give_a_child_its_whole_weight_at_its_own_point(float x, float y, int child)
    {
        Span<float> w = stackalloc float[5];
        // The child number is the order of adding in Directions: 0 is the centre, then up, right,
        // down and left.
        Directions().ComputeWeights(x, y, w);
        for (int i = 0; i < 5; i++) Assert.Equal(i == child ? 1f : 0f, w[i], 1e-5f);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(-0.3f, 0.9f)]
    [InlineData(2f, -3f)]
    public void Two_dimensions_share_out_the_whole_weight_among_the_neighbours(float x, float y)
    {
        Span<float> w = stackalloc float[5];
        Directions().ComputeWeights(x, y, w);

        float sum = 0f;
        foreach (float weight in w)
        {
            Assert.InRange(weight, 0f, 1f);
            sum += weight;
        }
        Assert.Equal(1f, sum, 1e-5f);
        // The child opposite the input gets nothing.
        int opposite = x > 0 && MathF.Abs(x) >= MathF.Abs(y) ? 4 : y > 0 ? 3 : 1;
        // For (-0.3, 0.9) this is child 3, at (0, -1); for (2, -3) it is child 1, as y outweighs
        // x. The tie (0.7, 0.7) goes to x and picks child 4.
        Assert.Equal(0f, w[opposite], 1e-5f);
    }

    static BlendTree Directions()
        => BlendTree.Cartesian2D("walk", "AxisX", "AxisY").Add(A, 0f, 0f).Add(B, 0f, 1f).Add(C, 1f, 0f).Add(D, 0f, -1f).Add(E, -1f, 0f);

    [Fact]
    public void Nested_trees_blend_their_clips_by_the_parameters()
    {
        Controller.AddFloat("State");
        Controller.AddFloat("Move");
        BlendTree standing = BlendTree.Simple1D("standing", "Move").Add(Hold("idle", 0f), 0f).Add(Hold("walk", 10f), 1f);
        Controller.AddState("Grounded", BlendTree.Simple1D("grounded", "State").Add(Hold("crouch", -10f), 0f).Add(standing, 1f));
        Animator.SetFloat("State", 1f);
        Animator.SetFloat("Move", 0.25f);
        Start();
        // State 1 gives the inner tree the whole weight, and Move 0.25 puts that tree at a quarter
        // of 10.
        Assert.Equal(2.5f, X, 1e-4f);

        Animator.SetFloat("State", 0.5f);
        Host.Step();
        // Half of crouch's -10 plus half of the inner tree's 2.5 makes -3.75.
        Assert.Equal(-5f + 1.25f, X, 1e-4f);
    }

    [Fact]
    public void Clips_of_different_lengths_keep_in_step()
    {
        Controller.AddFloat("Move", 0.5f);
        Controller.AddState("Walk", BlendTree.Simple1D("walk", "Move")
            .Add(Ramp("short", 0f, 10f, length: 1f), 0f)
            .Add(Ramp("long", 0f, 10f, length: 3f), 1f));
        Start(1.0);

        // The pass lasts the mean, 2 s: after 1 s both clips are at their middle.
        Assert.Equal(5f, X, 0.1f);
        Assert.Equal(0.5f, Animator.GetCurrentStateInfo().NormalizedTime, 0.01f);
        Assert.Equal(2f, Animator.GetCurrentStateInfo().Length, 1e-4f);
    }

    [Fact]
    public void Events_of_a_tree_come_from_its_heaviest_clip_only()
    {
        Listener listener = Root.AddComponent<Listener>();
        // Gives slow 0.6 and fast 0.4. Both have the event at 0.5, which 2.2 s pass twice, at 0.5
        // and 1.5; if both clips fired there would be four steps.
        Controller.AddFloat("Move", 0.4f);
        Controller.AddState("Walk", BlendTree.Simple1D("walk", "Move")
            .Add(new AnimationClip("slow") { Length = 1f, Loop = true }.AddEvent(0.5f, "Step"), 0f)
            .Add(new AnimationClip("fast") { Length = 1f, Loop = true }.AddEvent(0.5f, "Step"), 1f));
        Start(2.2);

        Assert.Equal(2, listener.Steps);
    }

    [Fact]
    public void Parameter_that_is_not_a_float_is_reported_and_reads_as_zero()
    {
        Controller.AddBool("Move");
        Controller.AddState("Walk", BlendTree.Simple1D("walk", "Move").Add(Hold("idle", 3f), 0f).Add(Hold("walk", 9f), 1f));
        Start();

        // Read as 0, the parameter lands on the first threshold, whose clip holds X at 3.
        Assert.Equal(3f, X);
        Assert.True(Logs.Contains(LogLevel.Warning, "blend parameter 'Move' is not a float"));
    }

    [Fact]
    public void Tree_cannot_hold_itself()
    {
        BlendTree outer = BlendTree.Simple1D("outer", "Move");
        // The loop closes one level down, so Add has to look inside the child and not only compare
        // it with the tree itself.
        BlendTree inner = BlendTree.Simple1D("inner", "Move").Add(outer, 0f);
        Assert.Throws<ArgumentException>(() => outer.Add(inner, 1f));
    }

    sealed class Listener : Behaviour
    {
        public int Steps;
        /// <summary>
        /// Called by the animator through the event name "Step".
        /// </summary>
        void Step() => Steps++;
    }
}
