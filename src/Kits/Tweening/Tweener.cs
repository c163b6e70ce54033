using Engine;

namespace Kits.Tweening;

/// <summary>
/// A handle to a running tween, made by the <see cref="Tween"/> shortcuts. Set it up in the
/// same statement that makes it; a tween counts time from the next frame. The handle stays
/// safe to keep after the tween ends: it then reads as inactive and its calls do nothing
/// (the default handle is inactive too). A tween placed in a sequence is played by the sequence
/// and no longer takes changes of its own.
/// </summary>
public readonly struct Tweener
{
    readonly TweenCore? _core;
    readonly int _version;

    internal Tweener(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    internal TweenCore? Core => _core is not null && _core.InUse && _core.Version == _version ? _core : null;

    /// <summary>Still waiting or playing: neither completed nor killed (nor ended with its target).</summary>
    public bool IsActive => Core is { Killed: false, Completed: false };

    /// <summary>Seconds of one loop, the delay not included.</summary>
    public float Duration => Core?.Duration ?? 0f;

    public Tweener SetEase(Ease ease)
    {
        if (Editable() is { } core) core.Ease = ease;
        return this;
    }

    /// <summary>Waits this long before starting; the start value is read when the wait ends.</summary>
    public Tweener SetDelay(float seconds)
    {
        if (Editable() is { } core && !core.Started) core.Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Plays in real time, ignoring the time scale (pause screens, fades over a paused game).</summary>
    public Tweener SetUnscaled(bool unscaled = true)
    {
        if (Editable() is { } core) core.Unscaled = unscaled;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: endlessly; an endless tween never completes).</summary>
    public Tweener SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Editable() is { } core)
        {
            core.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
            core.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs once when the tween reaches its end (not when it is killed or its target is destroyed).</summary>
    public Tweener OnComplete(Action? callback)
    {
        if (Editable() is { } core) core.OnComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (Editable() is { } core && !core.Killed && !core.Completed) TweenManager.Kill(core, complete);
    }

    /// <summary>Jumps to the end values and runs the completion callback.</summary>
    public void Complete() => Kill(complete: true);

    TweenCore? Editable()
    {
        TweenCore? core = Core;
        if (core?.Parent is null) return core;
        Log.Warning("A tween inside a sequence is played by the sequence; the change to it was ignored.");
        return null;
    }
}
