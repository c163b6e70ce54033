using System.Numerics;
using Engine;

namespace Kits.Tweening;

/// <summary>
/// Tweens of engine objects: moves, anchored moves, scales, canvas-group fades, typed text and
/// sequences. Every tween plays once per frame in the world's update pass (after the components'
/// per-frame hooks), in scaled time unless set to real time, and ends silently when its target
/// is destroyed. Tween objects are pooled, so steady frames allocate nothing.
/// <code>
/// Tween.Fade(group, 0f, 0.5f).SetUnscaled().OnComplete(() => group.BlocksRaycasts = false);
/// Tween.Sequence().Append(Tween.Type(line, "Go!", 0.5f)).AppendInterval(1f).AppendCallback(Next);
/// </code>
/// </summary>
public static class Tween
{
    static Tween() => StaticReset.Register(static () => DefaultEase = Ease.OutQuad);

    /// <summary>The ease of new tweens except typed text (which types at an even pace); back to OutQuad in every new world.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Sets the tweens up for the current world now rather than at the first tween.</summary>
    public static void Init() => _ = TweenManager.Current;

    /// <summary>Tweens and sequences playing on their own in the current world (those inside sequences not counted).</summary>
    public static int RunningCount => TweenManager.Current.RunningCount;

    /// <summary>The group's alpha to <paramref name="to"/> (0 clear, 1 opaque).</summary>
    public static Tweener Fade(CanvasGroup group, float to, float duration)
        => Make(TweenKind.Fade, group, duration, new Vector3(Mathf.Clamp01(to), 0f, 0f), nameof(Fade));

    /// <summary>
    /// The world position to <paramref name="to"/>. UI rectangles are laid out by their anchored
    /// position, not their transform's position: move them with <see cref="AnchorMove"/>.
    /// </summary>
    public static Tweener Move(Transform transform, Vector3 to, float duration)
        => Make(TweenKind.Move, transform, duration, to, nameof(Move));

    /// <summary>The world x to <paramref name="x"/>; y and z stay free for other motion.</summary>
    public static Tweener MoveX(Transform transform, float x, float duration)
        => Make(TweenKind.Move, transform, duration, new Vector3(x, 0f, 0f), nameof(MoveX), Axes.X);

    public static Tweener MoveY(Transform transform, float y, float duration)
        => Make(TweenKind.Move, transform, duration, new Vector3(0f, y, 0f), nameof(MoveY), Axes.Y);

    /// <summary>The position in the parent's space to <paramref name="to"/>.</summary>
    public static Tweener LocalMove(Transform transform, Vector3 to, float duration)
        => Make(TweenKind.LocalMove, transform, duration, to, nameof(LocalMove));

    /// <summary>The anchored position (canvas units, y up) to <paramref name="to"/>.</summary>
    public static Tweener AnchorMove(RectTransform rect, Vector2 to, float duration)
        => Make(TweenKind.AnchorMove, rect, duration, new Vector3(to, 0f), nameof(AnchorMove));

    public static Tweener AnchorMoveX(RectTransform rect, float x, float duration)
        => Make(TweenKind.AnchorMove, rect, duration, new Vector3(x, 0f, 0f), nameof(AnchorMoveX), Axes.X);

    public static Tweener AnchorMoveY(RectTransform rect, float y, float duration)
        => Make(TweenKind.AnchorMove, rect, duration, new Vector3(0f, y, 0f), nameof(AnchorMoveY), Axes.Y);

    /// <summary>The local scale to <paramref name="to"/>.</summary>
    public static Tweener Scale(Transform transform, Vector3 to, float duration)
        => Make(TweenKind.Scale, transform, duration, to, nameof(Scale));

    /// <summary>
    /// A springy punch: the local scale swings by up to <paramref name="punch"/> around where it
    /// was, <paramref name="oscillations"/> half swings dying away, and ends exactly where it began.
    /// </summary>
    public static Tweener PunchScale(Transform transform, Vector3 punch, float duration, int oscillations = 4)
    {
        Tweener tween = Make(TweenKind.PunchScale, transform, duration, punch, nameof(PunchScale));
        if (tween.Core is { } core) core.Oscillations = Math.Max(1, oscillations);
        return tween;
    }

    /// <summary>
    /// Types <paramref name="to"/> into the label character by character over the duration, over
    /// whatever it showed when the tween started: the new text grows from the front while the old
    /// one's tail is still shown behind it (and, when longer, shrinks from the back at the same pace).
    /// With <paramref name="richText"/> tags count as no characters and appear whole.
    /// Types at an even pace (linear) unless an ease is set.
    /// </summary>
    public static Tweener Type(Text text, string to, float duration, bool richText = true)
    {
        Tweener tween = Make(TweenKind.Type, text, duration, default, nameof(Type), ease: Ease.Linear);
        if (tween.Core is { } core)
        {
            core.TextTo = to ?? "";
            core.RichText = richText;
        }
        return tween;
    }

    /// <summary>An empty sequence; fill it in the same frame.</summary>
    public static Sequence Sequence()
        => new(TweenManager.Current.Rent(TweenKind.Sequence, null, 0f, Ease.Linear));

    /// <summary>
    /// Ends the tweens and sequences of <paramref name="target"/> (a tween inside a sequence
    /// belongs to the sequence); with <paramref name="complete"/> they jump to their end and
    /// complete first. Returns how many ended.
    /// </summary>
    public static int Kill(EngineObject? target, bool complete = false)
        => target is null ? 0 : TweenManager.Current.Kill(target, complete);

    /// <summary>Ends every tween and sequence of the current world.</summary>
    public static int KillAll(bool complete = false) => TweenManager.Current.Kill(null, complete);

    /// <summary>Whether a tween or sequence of <paramref name="target"/> is waiting or playing.</summary>
    public static bool IsTweening(EngineObject? target) => target is not null && TweenManager.Current.IsTweening(target);

    static Tweener Make(TweenKind kind, EngineObject target, float duration, Vector3 to, string name, Axes axes = Axes.All, Ease? ease = null)
    {
        if (target == null)
        {
            Log.Warning($"Tween.{name}: the target is missing or destroyed; nothing to tween.");
            return default;
        }
        if (!float.IsFinite(duration)) duration = 0f;
        TweenCore core = TweenManager.Current.Rent(kind, target, duration, ease ?? DefaultEase);
        core.To = to;
        core.Axes = axes;
        return new Tweener(core);
    }
}
