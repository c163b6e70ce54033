/*
 * Checks how a sequence places and plays its tweens, intervals and callbacks. Tests build a
 * sequence, run the host for a set time and compare the journal, which the callbacks fill through
 * Note, with the expected order. The rest covers what a sequence does when a child's target or its
 * own target is destroyed, and which tweens it refuses to take in.
 */
using Kits.Tweening;

namespace Kits.Tests.Tweening;

public class SequenceTests : KitTest
{
    readonly List<string> _journal = new();

    /// <summary>
    /// One frame length gives many small steps and the other lets several items fall due in one
    /// frame; the journal must come out the same.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(10.0)]
    public void Items_play_in_time_order_whatever_the_frame_length(double frame)
    {
        Transform box = new GameObject("Box").Transform;
        CanvasGroup group = new GameObject("Group", ui: true).AddComponent<CanvasGroup>();
        // Real time: a scaled frame is capped at a third of a second.
        Tween.Sequence().SetUnscaled()
            .Append(Tween.MoveX(box, 4f, 0.5f).OnComplete(() => Note("moved")))
            .AppendCallback(() => Note("after move"))
            .AppendInterval(0.25f)
            // Starts from where the first move left the box.
            .Append(Tween.MoveX(box, 8f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("moved again")))
            .Join(Tween.Fade(group, 0f, 0.25f).OnComplete(() => Note("faded")))
            .InsertCallback(0.1f, () => Note("early"))
            .OnComplete(() => Note("done"));

        Host.FrameTime = frame;
        Run(1.0);
        // At 1.0 s the fade, joined to the second move at 0.75 s, has just ended. That move runs
        // from 0.75 to 1.25 s, so it is half way from 4 to 8 and the sequence is not done.
        Assert.Contains("faded", _journal);
        Assert.DoesNotContain("done", _journal);
        if (frame < 1.0) Assert.Equal(6f, box.Position.X, 0.1f);

        Run(1.0);
        // The early callback was added last but inserted at 0.1 s, so it comes first: time
        // decides, not the order of the calls.
        Assert.Equal(["early", "moved", "after move", "faded", "moved again", "done"], _journal);
        Assert.Equal(8f, box.Position.X);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_sequence_plays_its_items_in_its_own_time_mode()
    {
        // The move is not set unscaled itself. In scaled time 1.1 s would count as 0.011 s, so it
        // arrives only if it follows the sequence's mode.
        Time.TimeScale = 0.01f;
        Transform box = new GameObject("Box").Transform;
        Tween.Sequence().SetUnscaled()
            .AppendInterval(0.5f)
            .Append(Tween.MoveY(box, 3f, 0.5f))
            .OnComplete(() => Note("done"));
        Run(1.1);
        Assert.Equal(3f, box.Position.Y);
        Assert.Equal(["done"], _journal);
    }

    [Fact]
    public void A_child_whose_target_is_destroyed_drops_out_and_the_sequence_goes_on()
    {
        Transform doomed = new GameObject("Doomed").Transform;
        Transform kept = new GameObject("Kept").Transform;
        Tween.Sequence()
            .Append(Tween.MoveX(doomed, 5f, 1f).OnComplete(() => Note("doomed moved")))
            .Append(Tween.MoveX(kept, 5f, 0.5f))
            .AppendCallback(() => Note("end"));
        Run(0.4);
        EngineObject.Destroy(doomed.GameObject);
        // Brings the total to 1.9 s, past the full 1.5 s of both moves, so the end is reached
        // whether or not the lost move's time is still waited out.
        Run(1.5);

        Assert.Equal(["end"], _journal);
        Assert.Equal(5f, kept.Position.X);
        AssertNoErrors();
    }

    [Fact]
    public void A_sequence_tied_to_a_destroyed_object_ends_without_its_callbacks()
    {
        var owner = new GameObject("Owner");
        Tween.Sequence().SetTarget(owner).AppendInterval(0.5f).AppendCallback(() => Note("late"));
        Run(0.2);
        EngineObject.Destroy(owner);
        Run(1.0);
        Assert.Empty(_journal);
        // The sequence must be gone from the running tweens, not merely silent.
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void Tweens_already_playing_or_in_a_sequence_are_refused_with_a_warning()
    {
        Transform box = new GameObject("Box").Transform;
        Tweener playing = Tween.MoveX(box, 1f, 1f);
        // A frame has to pass for this tween to count as playing; the next one goes into its
        // sequence before any frame runs.
        Run(0.1);
        Tweener placed = Tween.MoveY(box, 1f, 0.2f);
        Sequence first = Tween.Sequence().Append(placed);

        Sequence second = Tween.Sequence().Append(playing).Append(placed);
        placed.SetEase(Ease.InCubic);

        Assert.Equal(0f, second.Duration);
        Assert.Equal(0.2f, first.Duration);
        // One warning for adding the playing tween, one for adding the placed tween a second time,
        // and one for changing the ease of a tween that a sequence already holds.
        Assert.Equal(3, Logs.Messages(LogLevel.Warning).Count());
    }

    void Note(string what) => _journal.Add(what);
}
