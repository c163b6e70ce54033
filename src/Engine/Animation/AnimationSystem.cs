namespace Engine;

/// <summary>
/// The world's enabled animators, advanced at the frame's animation step in the order they
/// were enabled, then the IK pass. Made, and hooked into the frame, by the first animator.
/// </summary>
internal sealed class AnimationSystem
{
    readonly TimeState _time;
    readonly List<Animator?> _animators = new(64);
    bool _gaps;

    public AnimationSystem(World world)
    {
        _time = world.Time;
        world.Hooks.Add(FramePhase.Animation, Update);
    }

    public void Add(Animator animator) => _animators.Add(animator);

    /// <summary>Leaves a gap, so an event that disables an animator cannot shift the list being walked.</summary>
    public void Remove(Animator animator)
    {
        int i = _animators.IndexOf(animator);
        if (i < 0) return;
        _animators[i] = null;
        _gaps = true;
    }

    void Update()
    {
        float scaled = _time.DeltaTime;
        float unscaled = _time.UnscaledDeltaTime;
        for (int i = 0; i < _animators.Count; i++)
        {
            Animator? a = _animators[i];
            if (a is null) continue;
            try { a.Tick(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled); }
            catch (Exception e) { Log.Exception(e, $"Animator on '{a.Name}'"); }
        }
        for (int i = 0; i < _animators.Count; i++) _animators[i]?.RunIKPass();
        if (!_gaps) return;
        _gaps = false;
        _animators.RemoveAll(static a => a is null);
    }
}
