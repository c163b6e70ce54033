/*
 * Checks when tweens start, how far they have come at a given moment and when they finish, under
 * time scale, loops, delays, eases and punches. Tests make a tween, run the host to a moment
 * between start and end, compare the value with one worked out by hand, then run past the end.
 * Values along the way get a tolerance because time moves in whole frames, while end values are
 * mostly compared exactly, as a tween must land on its target.
 */
using Kits.Tweening;

namespace Kits.Tests.Tweening;

public class TweenTimingTests : KitTest
{
    static CanvasGroup MakeGroup(float alpha = 1f)
    {
        CanvasGroup group = new GameObject("Fader", ui: true).AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>
    /// At a time scale of 0.01 one real second counts as 0.01 s, so a scaled one-second fade has
    /// only come down to 0.99 while an unscaled one is finished.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0.99f, false)]
    public void Time_scale_slows_scaled_tweens_only(bool unscaled, float alphaAfterOneSecond, bool completed)
    {
        Time.TimeScale = 0.01f;
        CanvasGroup group = MakeGroup();
        int completions = 0;
        Tween.Fade(group, 0f, 1f).SetEase(Ease.Linear).SetUnscaled(unscaled).OnComplete(() => completions++);

        Run(1.0);

        Assert.Equal(alphaAfterOneSecond, group.Alpha, 0.002f);
        Assert.Equal(completed ? 1 : 0, completions);
    }

    /// <summary>
    /// Two yoyo loops go from 1 to 0 and back, so the fade ends at 1; with Restart the last loop
    /// ends at 0.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 1.0, 0f)]
    [InlineData(3, LoopType.Restart, 3.0, 0f)]
    [InlineData(2, LoopType.Yoyo, 2.0, 1f)]
    public void Completion_callback_runs_once_at_the_end_of_the_last_loop(int loops, LoopType type, double end, float finalAlpha)
    {
        CanvasGroup group = MakeGroup();
        int completions = 0;
        Tweener tween = Tween.Fade(group, 0f, 1f).SetLoops(loops, type).OnComplete(() => completions++);

        // The checks lie 0.05 s before and after the end, so a callback at the end of an earlier
        // loop would be caught here.
        Run(end - 0.05);
        Assert.Equal(0, completions);
        Assert.True(tween.IsActive);

        Run(0.1);
        Assert.Equal(1, completions);
        Assert.Equal(finalAlpha, group.Alpha);
        Assert.False(tween.IsActive);

        Run(2.0);
        // The tween has already ended, so neither completing it by handle nor killing it by target
        // may run the callback again.
        tween.Complete();
        Tween.Kill(group, complete: true);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var box = new GameObject("Box").Transform;
        Tween.MoveX(box, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        Run(0.4);
        Assert.Equal(0f, box.Position.X);

        // Moved by someone else while the tween waits: it starts from there.
        box.Position = new Vector3(4f, 2f, 0f);
        // This makes 1.0 s in all, of which 0.5 s is movement: 4 + (10 - 4) * 0.5 = 7. Had the
        // start been read when the tween was made, x would be 5.
        Run(0.6);
        Assert.Equal(4f + 6f * 0.5f, box.Position.X, 0.15f);
        Assert.Equal(2f, box.Position.Y);

        Run(0.6);
        Assert.Equal(new Vector3(10f, 2f, 0f), box.Position);
    }

    /// <summary>
    /// Starts one fade from inside Update, in the middle of a frame. Clearing Group afterwards
    /// keeps later updates from starting another.
    /// </summary>
    sealed class FadeOnFirstUpdate : Behaviour
    {
        public CanvasGroup? Group;
        public Tweener Fade;

        protected override void Update()
        {
            if (Group is not null && !Fade.IsActive) Fade = Tween.Fade(Group, 0f, 0.5f).SetEase(Ease.Linear);
            Group = null;
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_time_from_the_next_frame()
    {
        CanvasGroup group = MakeGroup();
        // Tweening is set up before the maker exists, so the maker's first frame finds it in
        // place.
        Tween.Init();
        var maker = new GameObject("Maker").AddComponent<FadeOnFirstUpdate>();
        maker.Group = group;

        // The maker starts and updates in this frame; its long delta is not the tween's.
        Host.Step(0.3);
        Assert.True(maker.Fade.IsActive);
        Assert.Equal(1f, group.Alpha);

        // Half of the 0.5 s fade. If the 0.3 s of the earlier frame counted as well, the total of
        // 0.55 s would have finished it.
        Host.Step(0.25);
        Assert.Equal(0.5f, group.Alpha, 0.001f);
    }

    /// <summary>
    /// Half way in time the distance is 10 times the ease at 0.5: InQuad gives 0.5 * 0.5 = 0.25 and
    /// so 2.5, OutQuad 0.75 and so 7.5, and InOutCubic is symmetric and gives 5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InOutCubic, 5f)]
    public void Eases_shape_the_way_but_end_on_the_target(Ease ease, float halfway)
    {
        var rect = new GameObject("Panel", ui: true).GetComponent<RectTransform>()!;
        Tween.AnchorMove(rect, new Vector2(10f, -10f), 1f).SetEase(ease);

        Run(0.5);
        Assert.Equal(halfway, rect.AnchoredPosition.X, 0.1f);
        Assert.Equal(-halfway, rect.AnchoredPosition.Y, 0.1f);

        Run(0.55);
        Assert.Equal(new Vector2(10f, -10f), rect.AnchoredPosition);
    }

    [Fact]
    public void Punch_swings_around_the_scale_and_returns_to_it()
    {
        var box = new GameObject("Box").Transform;
        box.LocalScale = new Vector3(2f, 2f, 2f);
        float largest = 0f;
        Tween.PunchScale(box, new Vector3(0.5f, 0.5f, 0f), 1f, oscillations: 3);
        // 70 frames are about 1.17 s, enough to see the whole punch and the return.
        for (int i = 0; i < 70; i++)
        {
            Host.Step();
            largest = MathF.Max(largest, MathF.Abs(box.LocalScale.X - 2f));
            // The punch has no z part, so this axis must not move on any frame.
            Assert.Equal(2f, box.LocalScale.Z);
        }
        Assert.InRange(largest, 0.2f, 0.5f);
        Assert.Equal(new Vector3(2f, 2f, 2f), box.LocalScale);
    }
}
