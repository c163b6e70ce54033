/*
 * Times one host step in which 50 animators, all sharing one two-state controller, are driven back
 * and forth between its states. Setup builds the controller and the rigs and runs 10 frames ahead
 * of the timing. Frame then writes Move to each animator before stepping, so the step already sees
 * the new value.
 */
using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>A frame of 50 animators cross-fading between looping clips with events. Steady frames should allocate nothing beyond the event calls.</summary>
[MemoryDiagnoser]
public class AnimatorBench
{
    HeadlessHost _host = null!;
    Animator[] _animators = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var controller = new AnimatorController("bench");
        controller.AddFloat("Move");
        AnimatorState idle = controller.AddState("Idle", Clip("idle", 0.7f));
        AnimatorState walk = controller.AddState("Walk", Clip("walk", 1.1f));
        idle.AddTransition(walk).WithDuration(0.2f).AddCondition(AnimatorConditionMode.Greater, 0.5f, "Move");
        walk.AddTransition(idle).WithDuration(0.2f).AddCondition(AnimatorConditionMode.Less, 0.5f, "Move");
        _animators = new Animator[50];
        for (int i = 0; i < _animators.Length; i++)
        {
            var root = new GameObject("body " + i);
            // The names and nesting must match the curve paths in Clip, "Torso" and "Torso/Arm".
            new GameObject("Arm", new GameObject("Torso", root.Transform).Transform);
            _animators[i] = root.AddComponent<Animator>();
            _animators[i].Controller = controller;
        }
        _host.Frames(10);
    }

    static AnimationClip Clip(string name, float length)
        => new AnimationClip(name) { Length = length, Loop = true }
            .SetCurve("Torso", AnimatedProperty.LocalEulerY, new Keyframe(0f, -20f), new Keyframe(length / 2, 20f), new Keyframe(length, -20f))
            .SetCurve("Torso/Arm", AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(length, 1f))
            .SetCurve("", AnimatedProperty.LocalScaleX, new Keyframe(0f, 1f), new Keyframe(length, 1.1f));

    [Benchmark]
    public void Frame()
    {
        // Integer division holds each value for 30 calls: frames 1 to 29 give 0, 30 to 59 give 1,
        // 60 to 89 give 0. Neither value equals the 0.5 threshold, so exactly one transition's
        // condition holds.
        float move = (++_frame / 30) % 2;
        for (int i = 0; i < _animators.Length; i++) _animators[i].SetFloat("Move", move);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
