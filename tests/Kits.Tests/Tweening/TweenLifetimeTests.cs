/*
 * Covers how tweens end other than by running out: killed by target, lost with a destroyed object,
 * or never started because the target was already gone. It also checks that old handles stay
 * harmless once the pool reuses their tween, that a throwing callback does not stop the others,
 * and that running tweens and the default ease belong to one world. Most tests run on past the
 * planned end, so a tween that wrongly survived would show itself.
 */
using Kits.Tweening;

namespace Kits.Tests.Tweening;

public class TweenLifetimeTests : KitTest
{
    /// <summary>
    /// Killing half way leaves alpha at 0.5 and calls nothing; killing with complete jumps to the
    /// end value 0 and runs the completion callback once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 0f, 1)]
    public void Kill_by_target_ends_only_that_targets_tweens(bool complete, float alphaLeft, int completions)
    {
        CanvasGroup group = new GameObject("A", ui: true).AddComponent<CanvasGroup>();
        Transform other = new GameObject("B").Transform;
        int groupDone = 0, otherDone = 0;
        Tween.Fade(group, 0f, 1f).SetEase(Ease.Linear).OnComplete(() => groupDone++);
        Tween.Sequence().SetTarget(group).AppendInterval(5f);
        Tween.MoveX(other, 1f, 1f).OnComplete(() => otherDone++);
        Run(0.5);

        // Two are ended: the fade, and the sequence, which moves nothing but was tied to the group
        // by SetTarget.
        Assert.Equal(2, Tween.Kill(group, complete));

        Assert.Equal(alphaLeft, group.Alpha, 0.02f);
        Assert.Equal(completions, groupDone);
        Assert.False(Tween.IsTweening(group));
        Assert.True(Tween.IsTweening(other));
        // Time for the fade to have finished had it survived, and for the other object's move to
        // end as planned.
        Run(1.0);
        Assert.Equal(alphaLeft, group.Alpha, 0.02f);
        Assert.Equal(1, otherDone);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly()
    {
        var mover = new GameObject("Mover");
        var label = new GameObject("Label", ui: true).AddComponent<Text>();
        int callbacks = 0;
        Tween.Move(mover.Transform, new Vector3(5f, 0f, 0f), 1f).OnComplete(() => callbacks++);
        Tween.Type(label, "Arrest him!", 1f).OnComplete(() => callbacks++);
        Run(0.3);

        EngineObject.Destroy(mover);
        EngineObject.Destroy(label.GameObject);
        // Both tweens last 1 s, so by now each would have called back if it had outlived its
        // target.
        Run(1.5);

        Assert.Equal(0, callbacks);
        Assert.Equal(0, Tween.RunningCount);
        AssertNoErrors();
        Assert.Empty(Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_kept_handle_does_not_reach_the_pooled_tween_that_replaced_it()
    {
        CanvasGroup group = new GameObject("Group", ui: true).AddComponent<CanvasGroup>();
        Tweener first = Tween.Fade(group, 0f, 0.1f);
        Run(0.2);
        Assert.False(first.IsActive);

        // The pool hands the same tween object out again.
        Tweener second = Tween.Fade(group, 1f, 1f).SetEase(Ease.Linear);
        // Had these calls reached the new tween, Kill would stop it, the 5 s delay would keep
        // alpha from arriving at 1, and the callback's exception would be logged and caught by
        // AssertNoErrors.
        first.Kill();
        first.SetDelay(5f).OnComplete(() => throw new InvalidOperationException("stale handle reached a new tween"));
        Run(1.1);

        Assert.Equal(1f, group.Alpha);
        Assert.False(second.IsActive);
        AssertNoErrors();
    }

    [Fact]
    public void Callbacks_that_throw_are_logged_and_the_rest_plays_on()
    {
        Transform box = new GameObject("Box").Transform;
        int after = 0;
        Tween.Sequence()
            .AppendCallback(() => throw new InvalidOperationException("boom"))
            .Append(Tween.MoveX(box, 2f, 0.2f))
            .OnComplete(() => after++);
        Run(0.5);

        // The move comes after the throwing callback, so arriving at 2 shows that the sequence was
        // not abandoned.
        Assert.Equal(2f, box.Position.X);
        Assert.Equal(1, after);
        Assert.Contains(Logs.Messages(LogLevel.Error), m => m.Contains("boom"));
    }

    [Fact]
    public void A_missing_target_gives_an_inactive_handle_and_a_warning()
    {
        var gone = new GameObject("Gone", ui: true).AddComponent<CanvasGroup>();
        // Destroyed at once, so the target is already gone when the tween is asked for, although
        // the C# reference is not null.
        EngineObject.DestroyImmediate(gone.GameObject);
        int completions = 0;

        // Chaining on the inactive handle is allowed and does nothing, so callers need no check
        // between the calls.
        Tweener tween = Tween.Fade(gone, 0f, 0.1f).OnComplete(() => completions++);
        Run(0.3);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.Contains(Logs.Messages(LogLevel.Warning), m => m.Contains("Tween.Fade"));
    }

    [Fact]
    public void A_new_world_starts_with_no_tweens_and_plays_its_own()
    {
        CanvasGroup old = new GameObject("Old", ui: true).AddComponent<CanvasGroup>();
        Tween.Fade(old, 0f, 10f);
        Tween.DefaultEase = Ease.InCubic;

        // The new host's world becomes current while the old fade still has most of its 10 s to
        // go; neither that fade nor the changed default ease may carry over.
        using var next = new HeadlessHost();
        Assert.Equal(0, Tween.RunningCount);
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        CanvasGroup group = new GameObject("New", ui: true).AddComponent<CanvasGroup>();
        Tween.Fade(group, 0f, 0.5f);
        // Stepped through the new host, since the fade was made in its world.
        next.Run(0.6);
        Assert.Equal(0f, group.Alpha);
    }
}
