using System.Numerics;
using System.Text;
using Engine;

namespace Kits.Tweening;

/// <summary>
/// The state of one tween or sequence. Pooled by the manager: <see cref="Version"/> changes on
/// every reuse, so a handle kept past the end of its tween no longer reaches the new one.
/// Playback is by position (<see cref="GoTo"/>), which lets a sequence drive its children.
/// </summary>
internal sealed class TweenCore
{
    public int Version;
    public bool InUse;
    public bool Killed;
    public bool Completed;
    public bool Started;
    public TweenCore? Parent;
    public int CreatedFrame;

    public TweenKind Kind;
    public EngineObject? Target;

    public float Delay;
    public float Duration;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public bool Unscaled;
    public double Elapsed;
    public Action? OnComplete;

    public Vector3 From;
    public Vector3 To;
    public Axes Axes = Axes.All;
    public int Oscillations;

    public string TextTo = "";
    public bool RichText;
    string _textFrom = "";
    int _toVisible;
    int _shown = -1;
    int _fromEnd = -1;
    StringBuilder? _builder;

    /// <summary>Sorted by start time; entries with equal starts keep the order they were added in.</summary>
    public readonly List<SequenceEntry> Entries = new();
    public float SequenceLength;
    public float LastStart;
    double _reached = -1;

    public bool IsSequence => Kind == TweenKind.Sequence;

    /// <summary>A tween made for an object ends with it; a destroyed object compares equal to null.</summary>
    public bool TargetGone => Target is not null && Target == null;

    /// <summary>From its start to its end, the delay included; an endless tween counts one loop.</summary>
    public float TotalDuration => Delay + (IsSequence ? SequenceLength : Duration * Math.Max(Loops, 1));

    /// <summary>Plays to <paramref name="time"/> seconds after the tween began (its delay included).</summary>
    public void GoTo(double time)
    {
        if (Killed || Completed) return;
        if (TargetGone)
        {
            Killed = true;
            return;
        }
        double t = time - Delay;
        if (t < 0) return;
        if (!Started)
        {
            Started = true;
            CaptureStart();
        }
        if (IsSequence)
        {
            PlaySequence(t);
            return;
        }

        bool done;
        int loop;
        float p;
        if (Duration <= 0f)
        {
            done = true;
            loop = Math.Max(Loops, 1) - 1;
            p = 1f;
        }
        else if (Loops >= 0 && t >= (double)Duration * Loops)
        {
            done = true;
            loop = Loops - 1;
            p = 1f;
        }
        else
        {
            done = false;
            double loops = t / Duration;
            loop = (int)loops;
            p = (float)(loops - loop);
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        Apply(p);
        if (done) Finish();
    }

    /// <summary>Jumps to the end: end values set, remaining sequence callbacks and completion callbacks run.</summary>
    public void CompleteNow()
    {
        if (Loops < 0) Loops = 1;
        GoTo(double.PositiveInfinity);
    }

    void PlaySequence(double t)
    {
        // At the end every remaining child is played out, whatever float rounding says about its end.
        bool end = t >= SequenceLength;
        double s = end ? double.PositiveInfinity : t;
        for (int i = 0; i < Entries.Count; i++)
        {
            float start = Entries[i].Start;
            if (start > s) break;
            if (start > _reached)
            {
                // The children already playing reach this point first, so a long frame keeps the timeline's order.
                PlayChildren(i, start);
                _reached = start;
                if (Killed) return;
            }
            SequenceEntry entry = Entries[i];
            if (entry.Done || entry.Callback is null) continue;
            entry.Done = true;
            Entries[i] = entry;
            Run(entry.Callback, "Sequence callback");
            if (Killed) return;
        }
        PlayChildren(Entries.Count, s);
        if (end && !Killed) Finish();
    }

    void PlayChildren(int count, double time)
    {
        for (int i = 0; i < count; i++)
        {
            SequenceEntry entry = Entries[i];
            if (entry.Start > time) break;
            if (entry.Done || entry.Child is null) continue;
            entry.Child.GoTo(time - entry.Start);
            entry.Done = entry.Child.Completed || entry.Child.Killed;
            Entries[i] = entry;
            if (Killed) return;
        }
    }

    void Finish()
    {
        Completed = true;
        if (Parent is null) Killed = true;
        if (OnComplete is { } callback) Run(callback, "Tween completion callback");
    }

    static void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, what); }
    }

    void CaptureStart()
    {
        switch (Kind)
        {
            case TweenKind.Fade:
                From = new Vector3(((CanvasGroup)Target!).Alpha, 0f, 0f);
                break;
            case TweenKind.Move:
                From = ((Transform)Target!).Position;
                break;
            case TweenKind.LocalMove:
                From = ((Transform)Target!).LocalPosition;
                break;
            case TweenKind.AnchorMove:
                From = new Vector3(((RectTransform)Target!).AnchoredPosition, 0f);
                break;
            case TweenKind.Scale:
            case TweenKind.PunchScale:
                From = ((Transform)Target!).LocalScale;
                break;
            case TweenKind.Type:
                string current = ((Text)Target!).Content;
                _textFrom = RichText ? TypedText.Strip(current) : current;
                _toVisible = TypedText.VisibleLength(TextTo, RichText);
                _shown = -1;
                _fromEnd = -1;
                break;
        }
    }

    void Apply(float p)
    {
        float e = EaseCurves.Evaluate(Ease, p);
        switch (Kind)
        {
            case TweenKind.Fade:
                ((CanvasGroup)Target!).Alpha = From.X + (To.X - From.X) * e;
                break;
            case TweenKind.Move:
            {
                var transform = (Transform)Target!;
                transform.Position = Mix(transform.Position, e);
                break;
            }
            case TweenKind.LocalMove:
            {
                var transform = (Transform)Target!;
                transform.LocalPosition = Mix(transform.LocalPosition, e);
                break;
            }
            case TweenKind.AnchorMove:
            {
                var rect = (RectTransform)Target!;
                Vector3 v = Mix(new Vector3(rect.AnchoredPosition, 0f), e);
                rect.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            }
            case TweenKind.Scale:
                ((Transform)Target!).LocalScale = Vector3.Lerp(From, To, e);
                break;
            case TweenKind.PunchScale:
            {
                // A damped swing around the start scale, back to it exactly at the end; the ease is not used.
                float swing = MathF.Sin(p * MathF.PI * Oscillations) * (1f - p);
                ((Transform)Target!).LocalScale = From + To * swing;
                break;
            }
            case TweenKind.Type:
                ApplyTyping(e);
                break;
        }
    }

    Vector3 Mix(Vector3 current, float e)
    {
        Vector3 v = Vector3.Lerp(From, To, e);
        if (Axes == Axes.All) return v;
        return new Vector3(
            (Axes & Axes.X) != 0 ? v.X : current.X,
            (Axes & Axes.Y) != 0 ? v.Y : current.Y,
            (Axes & Axes.Z) != 0 ? v.Z : current.Z);
    }

    void ApplyTyping(float e)
    {
        var text = (Text)Target!;
        if (e >= 1f)
        {
            text.Content = TextTo;
            return;
        }
        // The new text grows from the front; an old text longer than it shrinks from the back
        // at the same pace, so both reach the new length together.
        int fromLength = _textFrom.Length;
        int shown = (int)(e * _toVisible);
        int fromEnd = Math.Max(shown, fromLength - (int)(e * Math.Max(0, fromLength - _toVisible)));
        if (shown == _shown && fromEnd == _fromEnd) return;
        _shown = shown;
        _fromEnd = fromEnd;
        text.Content = TypedText.Compose(TextTo, shown, _textFrom, Math.Min(fromEnd, fromLength), RichText, _builder ??= new StringBuilder(64));
    }

    /// <summary>Places a child or a callback, keeping the entries sorted by start.</summary>
    public void AddEntry(float start, TweenCore? child, Action? callback)
    {
        int at = Entries.Count;
        while (at > 0 && Entries[at - 1].Start > start) at--;
        Entries.Insert(at, new SequenceEntry { Start = start, Child = child, Callback = callback });
        LastStart = start;
        float end = start + (child?.TotalDuration ?? 0f);
        if (end > SequenceLength) SequenceLength = end;
    }

    /// <summary>Back to the pool's blank state; handles to the old tween stop reaching it.</summary>
    public void Reset()
    {
        Version++;
        InUse = false;
        Killed = false;
        Completed = false;
        Started = false;
        Parent = null;
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        Elapsed = 0;
        OnComplete = null;
        From = default;
        To = default;
        Axes = Axes.All;
        Oscillations = 0;
        TextTo = "";
        RichText = false;
        _textFrom = "";
        _shown = -1;
        _fromEnd = -1;
        Entries.Clear();
        SequenceLength = 0f;
        LastStart = 0f;
        _reached = -1;
    }
}
