using Engine;

namespace Kits.Tweening;

/// <summary>
/// A handle to a timeline of tweens, intervals and callbacks, made by <see cref="Tween.Sequence"/>.
/// <see cref="Append(Tweener)"/> places a tween at the current end, <see cref="Join"/> beside the
/// last one placed, <see cref="Insert(float, Tweener)"/> at a time. Each tween reads its start
/// value when the sequence reaches it. The sequence's own time mode (scaled or real) applies to
/// everything in it. Like <see cref="Tweener"/>, a kept handle goes inactive when the sequence ends.
/// </summary>
public readonly struct Sequence
{
    readonly TweenCore? _core;
    readonly int _version;

    internal Sequence(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    TweenCore? Core => _core is not null && _core.InUse && _core.Version == _version ? _core : null;

    TweenCore? Open => Core is { Killed: false, Completed: false } core ? core : null;

    public bool IsActive => Open is not null;

    /// <summary>Seconds from the first item to the end of the last, the delay not included.</summary>
    public float Duration => Core?.SequenceLength ?? 0f;

    public Sequence Append(Tweener tween) => Place(tween, Open?.SequenceLength ?? 0f);

    /// <summary>Plays alongside the item placed last (starts at the same time).</summary>
    public Sequence Join(Tweener tween) => Place(tween, Open?.LastStart ?? 0f);

    public Sequence Insert(float time, Tweener tween) => Place(tween, MathF.Max(0f, time));

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Open is { } core && seconds > 0f) core.SequenceLength += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Open is { } core) core.AddEntry(core.SequenceLength, null, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (Open is { } core) core.AddEntry(MathF.Max(0f, time), null, callback);
        return this;
    }

    /// <summary>Waits this long before the first item.</summary>
    public Sequence SetDelay(float seconds)
    {
        if (Open is { Started: false } core) core.Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    public Sequence SetUnscaled(bool unscaled = true)
    {
        if (Open is { } core) core.Unscaled = unscaled;
        return this;
    }

    /// <summary>Ties the sequence to an object: it ends when the object is destroyed and <see cref="Tween.Kill"/> finds it by it.</summary>
    public Sequence SetTarget(EngineObject? target)
    {
        if (Open is { } core) core.Target = target;
        return this;
    }

    public Sequence OnComplete(Action? callback)
    {
        if (Open is { } core) core.OnComplete = callback;
        return this;
    }

    public void Kill(bool complete = false)
    {
        if (Open is { } core) TweenManager.Kill(core, complete);
    }

    public void Complete() => Kill(complete: true);

    Sequence Place(Tweener tween, float start)
    {
        TweenCore? sequence = Open;
        TweenCore? child = tween.Core;
        if (sequence is null)
        {
            Log.Warning("The sequence has ended; the tween was not added to it and plays on its own.");
            return this;
        }
        if (child is null || child.Killed || child.Completed)
        {
            Log.Warning("The tween given to the sequence has already ended; it was left out.");
            return this;
        }
        if (child.Parent is not null || child.Started || child.IsSequence)
        {
            Log.Warning("Only a new tween that is not in a sequence yet can be added to a sequence; it plays on its own.");
            return this;
        }
        if (child.Loops < 0)
        {
            Log.Warning("An endless tween cannot be part of a sequence; it plays once.");
            child.Loops = 1;
        }
        child.Parent = sequence;
        sequence.AddEntry(start, child, null);
        return this;
    }
}
