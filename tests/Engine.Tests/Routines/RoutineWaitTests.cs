/*
 * Checks when a coroutine resumes for each kind of wait: null, end of frame, scaled and real
 * seconds, conditions, nested and other routines, and scene loads. Most tests start a local
 * iterator, step the host and compare frame numbers or journal entries with the expected order.
 * StartCoroutine runs a routine at once up to its first wait, so whatever comes before the first
 * yield happens before the next step.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public class RoutineWaitTests : EngineTest
{
    /// <summary>The journal without physics steps, whose count depends on the frame length.</summary>
    static List<string> Seen => Journal.Where(j => !j.EndsWith(".FixedUpdate")).ToList();

    [Fact]
    public void A_null_wait_resumes_next_frame_after_the_updates_and_before_the_late_updates()
    {
        MakeProbe("p");
        Runner runner = Runner.Make();
        // This step takes the probe through Awake, OnEnable and Start, so that after the journal
        // is cleared only per-frame entries follow. It also makes the current frame 1.
        Host.Step();
        IEnumerator Routine()
        {
            Journal.Add($"begin {Time.FrameCount}");
            yield return null;
            Journal.Add($"resumed {Time.FrameCount}");
        }
        Journal.Clear();
        runner.StartCoroutine(Routine());
        Host.Step();
        // "begin 1" comes before the step, inside StartCoroutine. The routine then resumes between
        // Update and LateUpdate of frame 2.
        Assert.Equal(["begin 1", "p.Update", "resumed 2", "p.LateUpdate"], Seen);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_late_updates_of_the_same_frame()
    {
        Probe p = MakeProbe("p");
        Host.Step();
        IEnumerator Routine()
        {
            yield return WaitForEndOfFrame.Instance;
            Journal.Add($"end of frame {Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            Journal.Add($"end of frame {Time.FrameCount}");
        }
        // The step above was the probe's first update, so the routine starts during the update of
        // frame 2.
        p.OnUpdate = self => { if (self.Updates == 2) self.StartCoroutine(Routine()); };
        Journal.Clear();
        Host.Frames(2);
        // The second wait begins at the end of frame 2 and must last until the end of frame 3, not
        // finish again in the same frame.
        Assert.Equal(["p.Update", "p.LateUpdate", "end of frame 2", "p.Update", "p.LateUpdate", "end of frame 3"], Seen);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void Scaled_seconds_pass_at_the_time_scale(float scale)
    {
        Runner runner = Runner.Make();
        Host.Step();
        Time.TimeScale = scale;
        bool done = false;
        IEnumerator Routine()
        {
            yield return new WaitForSeconds(2f);
            done = true;
        }
        runner.StartCoroutine(Routine());
        // Dividing by the scale keeps the game time the same in both rows: at 0.01 this is 190
        // seconds for 1.9 of game time. The next run takes it to 2.1, past the 2 waited for.
        Host.Run(1.9 / scale);
        Assert.False(done);
        Host.Run(0.2 / scale);
        Assert.True(done);
    }

    [Fact]
    public void Real_seconds_ignore_the_time_scale_and_scaled_ones_stand_still_at_zero()
    {
        Runner runner = Runner.Make();
        Host.Step();
        Time.TimeScale = 0f;
        bool real = false, scaled = false;
        IEnumerator Real() { yield return new WaitForSecondsRealtime(1.5f); real = true; }
        // At a time scale of 0 game time does not move, so even a tenth of a second never passes.
        IEnumerator Scaled() { yield return new WaitForSeconds(0.1f); scaled = true; }
        runner.StartCoroutine(Real());
        runner.StartCoroutine(Scaled());
        Host.Run(1.4);
        Assert.False(real);
        // 1.4 + 0.2 = 1.6 seconds, just past the 1.5 of the real wait.
        Host.Run(0.2);
        Assert.True(real);
        Assert.False(scaled);
    }

    [Theory]
    [InlineData("real")]
    [InlineData("scaled")]
    [InlineData("null")]
    public void A_zero_wait_started_in_update_resumes_at_a_later_frame_never_the_same(string kind)
    {
        Probe p = MakeProbe("p");
        Host.Step();
        int started = -1, resumed = -1;
        IEnumerator Routine()
        {
            started = Time.FrameCount;
            yield return kind switch
            {
                "real" => new WaitForSecondsRealtime(0f),
                "scaled" => new WaitForSeconds(0f),
                _ => null,
            };
            resumed = Time.FrameCount;
        }
        // Starting from within Update matters: routines are resumed later in that same frame, so a
        // wait that is already due could be let go too early.
        p.OnUpdate = self => { if (self.Updates == 2) self.StartCoroutine(Routine()); };
        Host.Step(0);
        // The routine has started but must not have resumed; -1 is the value set before the run.
        Assert.Equal(-1, resumed);
        Host.Step(0);
        Assert.Equal(started + 1, resumed);
    }

    [Fact]
    public void Condition_waits_are_checked_each_frame_until_they_let_go()
    {
        Runner runner = Runner.Make();
        bool open = false;
        int until = -1, whileWait = -1;
        // The lambda captures the local variable itself, so setting open later is seen at the next
        // check.
        IEnumerator Until() { yield return new WaitUntil(() => open); until = Time.FrameCount; }
        IEnumerator While() { yield return new WaitWhile(() => !open); whileWait = Time.FrameCount; }
        runner.StartCoroutine(Until());
        runner.StartCoroutine(While());
        Host.Frames(3);
        Assert.Equal((-1, -1), (until, whileWait));
        open = true;
        Host.Step();
        // The two conditions are opposites, so both waits let go in the first frame after open is
        // set: three frames passed closed, and this is the fourth.
        Assert.Equal((4, 4), (until, whileWait));
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_the_outer_one_goes_on_when_it_ends()
    {
        Runner runner = Runner.Make();
        IEnumerator Inner()
        {
            Journal.Add($"inner {Time.FrameCount}");
            yield return null;
            Journal.Add($"inner {Time.FrameCount}");
        }
        IEnumerator Outer()
        {
            Journal.Add("outer begins");
            yield return Inner();
            Journal.Add($"outer goes on {Time.FrameCount}");
        }
        runner.StartCoroutine(Outer());
        // No step has run yet: the outer routine and the nested one both reach their first wait
        // inside StartCoroutine, in frame 0.
        Assert.Equal(["outer begins", "inner 0"], Journal);
        Host.Step();
        // The outer routine goes on in the very frame the inner one ends, with no frame lost in
        // between.
        Assert.Equal(["outer begins", "inner 0", "inner 1", "outer goes on 1"], Journal);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_when_that_one_ends()
    {
        Runner runner = Runner.Make();
        IEnumerator Slow()
        {
            yield return null;
            yield return null;
            Journal.Add($"slow ends {Time.FrameCount}");
        }
        Coroutine slow = runner.StartCoroutine(Slow())!;
        IEnumerator Waiter(Coroutine other, string name)
        {
            yield return other;
            Journal.Add($"{name} goes on {Time.FrameCount}");
        }
        runner.StartCoroutine(Waiter(slow, "waiter"));
        Host.Frames(3);
        // Two null waits from frame 0 end in frame 2, and the waiter resumes in that frame too.
        Assert.Equal(["slow ends 2", "waiter goes on 2"], Journal);
        Assert.True(slow.IsDone);

        Journal.Clear();
        runner.StartCoroutine(Waiter(slow, "late waiter"));
        // The awaited routine has already ended, so the wait does not suspend at all: the entry is
        // there without another step, still in frame 3.
        Assert.Equal(["late waiter goes on 3"], Journal);
    }

    [Fact]
    public void An_async_scene_load_resumes_the_routine_once_the_scene_woke()
    {
        SceneRegistry.Register("RoutineWaitTests.Level", _ => MakeProbe("level"));
        Runner runner = Runner.Make();
        Host.Step();
        IEnumerator Load()
        {
            SceneLoadOperation op = SceneManager.LoadSceneAsync("RoutineWaitTests.Level", LoadSceneMode.Additive)!;
            yield return op;
            Journal.Add($"loaded {op.IsDone} {op.Progress} at frame {Time.FrameCount}");
        }
        runner.StartCoroutine(Load());
        Host.Step();
        // After one step the load has been applied at most, but none of the new scene's objects
        // has woken.
        Assert.Empty(Seen);
        Host.Step();
        // The scene wakes and has its first Update, then the routine resumes at its usual place
        // before LateUpdate. By then the operation is done and its progress is 1.
        Assert.Equal(["level.Awake", "level.OnEnable", "level.Start", "level.Update", "loaded True 1 at frame 3", "level.LateUpdate"], Seen);
    }
}
