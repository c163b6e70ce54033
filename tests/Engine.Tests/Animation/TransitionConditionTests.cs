/*
 * Checks when a transition between animator states is taken, and how parameter writes with a wrong
 * name or type are handled. The table-driven test builds two states joined by one condition, sets
 * the parameter and reads which state is current after Start. The others cover several conditions,
 * competing transitions and a transition with nothing to trigger it. Parameters are declared on
 * the controller before they are set, because setting an undeclared one only logs a warning.
 */
namespace Engine.Tests.Animation;

public class TransitionConditionTests : AnimatorTest
{
    /// <summary>
    /// A row gives the parameter type, the condition mode, the threshold, an action that sets the
    /// parameter "p", and whether the transition should be taken. Greater and Less are strict, so a
    /// value equal to the threshold fails both. Rows with an empty action rely on a bool starting
    /// as false, and the last row shows that a reset trigger counts as not set.
    /// </summary>
    public static TheoryData<AnimatorParameterType, AnimatorConditionMode, float, Action<Animator>, bool> Cases() => new()
    {
        { AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("p", 0.6f), true },
        { AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("p", 0.5f), false },
        { AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, a => a.SetFloat("p", 0.4f), true },
        { AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, a => a.SetFloat("p", 0.5f), false },
        { AnimatorParameterType.Int, AnimatorConditionMode.Greater, 1f, a => a.SetInteger("p", 2), true },
        { AnimatorParameterType.Int, AnimatorConditionMode.Less, 1f, a => a.SetInteger("p", 1), false },
        { AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, a => a.SetInteger("p", 3), true },
        { AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, a => a.SetInteger("p", 2), false },
        { AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, a => a.SetInteger("p", 2), true },
        { AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, a => a.SetInteger("p", 3), false },
        { AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, a => a.SetBool("p", true), true },
        { AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, _ => { }, false },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, _ => { }, true },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, a => a.SetBool("p", true), false },
        { AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f, a => a.SetTrigger("p"), true },
        { AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f, a => { a.SetTrigger("p"); a.ResetTrigger("p"); }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Condition_decides_whether_the_transition_is_taken(
        AnimatorParameterType type, AnimatorConditionMode mode, float threshold, Action<Animator> set, bool taken)
    {
        Controller.AddParameter("p", type);
        // Hold keeps X at 0 in A and at 1 in B, so the pose confirms the switch independently of
        // the state's name.
        AnimatorState a = Controller.AddState("A", Hold("a", 0f));
        AnimatorState b = Controller.AddState("B", Hold("b", 1f));
        a.AddTransition(b).AddCondition(mode, threshold, "p");

        set(Animator);
        Start();

        Assert.Equal(taken ? "B" : "A", Current);
        // An exact match, because the transition is given no duration and leaves no blend between
        // 0 and 1.
        Assert.Equal(taken ? 1f : 0f, X);
    }

    [Fact]
    public void All_conditions_must_hold_and_the_first_ready_transition_wins()
    {
        Controller.AddBool("x");
        Controller.AddBool("y");
        AnimatorState a = Controller.AddState("A");
        AnimatorState b = Controller.AddState("B");
        AnimatorState c = Controller.AddState("C");
        // With x and y both true, this transition and the one to C are ready in the same frame, so
        // the order in which they were added decides.
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "x").AddCondition(AnimatorConditionMode.If, 0, "y");
        a.AddTransition(c).AddCondition(AnimatorConditionMode.If, 0, "x");
        Start();

        Animator.SetBool("x", true);
        Animator.SetBool("y", true);
        Host.Step();
        Assert.Equal("B", Current);
    }

    [Fact]
    public void Transition_without_conditions_or_exit_time_is_never_taken()
    {
        AnimatorState a = Controller.AddState("A");
        a.AddTransition(Controller.AddState("B"));
        // Two seconds of play give the transition ample time to fire by itself.
        Start(2.0);
        Assert.Equal("A", Current);
    }

    [Fact]
    public void Unknown_or_mistyped_parameter_warns_once_and_changes_nothing()
    {
        Controller.AddFloat("speed");
        Controller.AddState("A");
        // Written twice, so that the count below can tell one warning per name from one per call.
        Animator.SetBool("missing", true);
        Animator.SetBool("missing", true);
        Animator.SetBool("speed", true);

        Assert.Equal(1, Logs.Messages(LogLevel.Warning).Count(m => m.Contains("'missing' does not exist")));
        Assert.True(Logs.Contains(LogLevel.Warning, "'speed' is a Float, not a Bool"));
        // The bool write of true must not leak into the float as 1.
        Assert.Equal(0f, Animator.GetFloat("speed"));
    }
}
