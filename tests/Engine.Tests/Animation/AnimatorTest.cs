namespace Engine.Tests.Animation;

/// <summary>Base for animator tests: an animated object whose local X shows which clip poses it.</summary>
public abstract class AnimatorTest : EngineTest
{
    protected readonly GameObject Root;
    protected readonly AnimatorController Controller = new("test");
    protected readonly Animator Animator;

    // Made in the constructor, not a field initializer: those run before the base makes the test's world.
    protected AnimatorTest()
    {
        Root = new GameObject("character");
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    protected float X => Root.Transform.LocalPosition.X;

    /// <summary>A clip holding the object's X at one value.</summary>
    protected static AnimationClip Hold(string name, float x, float length = 1f, bool loop = false)
        => new AnimationClip(name) { Length = length, Loop = loop }
            .SetCurve("", AnimatedProperty.LocalPositionX, new Keyframe(0f, x));

    /// <summary>A clip moving the object's X linearly over its length.</summary>
    protected static AnimationClip Ramp(string name, float from, float to, float length = 1f, bool loop = false)
        => new AnimationClip(name) { Loop = loop }
            .SetCurve("", AnimatedProperty.LocalPositionX, new Keyframe(0f, from), new Keyframe(length, to));

    /// <summary>Runs the first frame (no time passes; the default state is entered), then the given real time.</summary>
    protected void Start(double seconds = 0)
    {
        Host.Step();
        if (seconds > 0) Host.Run(seconds);
    }

    protected string Current => Animator.GetCurrentStateInfo().Name;
}
