/*
 * Checks when a component's hooks run as its object is created, activated, disabled and destroyed,
 * and how frame time turns into physics steps. Probes write "name.Hook" lines to the shared
 * journal, and some carry a callback that acts from inside a hook. Tests clear the journal between
 * frames, so each comparison covers just the frames since the last clear. Waking happens at once
 * on creation or activation, while Start and the updates need a frame to be stepped.
 */
namespace Engine.Tests.Objects;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void Hooks_run_in_frame_order_and_start_waits_for_the_next_frame()
    {
        MakeProbe("a");
        // No frame has run yet: both hooks were called while the probe was being made.
        Assert.Equal(["a.Awake", "a.OnEnable"], Journal);
        Journal.Clear();
        Host.Step(0.02); // the first frame has no delta, so no physics step yet
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Journal);
        Journal.Clear();
        Host.Step(0.02);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], Journal);
    }

    [Fact]
    public void Object_created_in_update_starts_and_updates_next_frame()
    {
        Probe spawner = MakeProbe("spawner");
        // The guard limits this to the first update, so a single child is made although the
        // spawner goes on updating.
        spawner.OnUpdate = p => { if (p.Updates == 1) MakeProbe("child"); };
        Host.Step();
        Assert.Contains("child.Awake", Journal);
        Assert.DoesNotContain("child.Update", Journal);
        Journal.Clear();
        Host.Step();
        // Presence is checked before order because IndexOf gives -1 for a missing entry, which
        // would pass the comparison below as "earlier".
        Assert.Equal(1, Journal.IndexOf("child.Start") >= 0 ? 1 : 0);
        Assert.True(Journal.IndexOf("child.Start") < Journal.IndexOf("child.Update"));
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_reads_as_null()
    {
        Probe p = MakeProbe("p");
        Host.Step();
        GameObject go = p.GameObject;
        p.OnUpdate = self => EngineObject.Destroy(self.GameObject);
        Journal.Clear();
        Host.Step();
        // The object finishes its frame: LateUpdate still runs after Destroy was called in Update,
        // and OnDisable comes before OnDestroy.
        Assert.Equal(["p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], Journal);
        Assert.True(go == null);
        Assert.True(p == null);
        Assert.False(go);
        // The variable still holds a reference, or this call would throw. Comparison, conversion
        // to bool and Equals each report the destroyed object as null.
        Assert.True(go!.Equals(null));
    }

    [Fact]
    public void Destroy_immediate_is_null_on_return()
    {
        Probe p = MakeProbe("p");
        EngineObject.DestroyImmediate(p.GameObject);
        Assert.True(p.GameObject == null);
        Assert.Equal("p.OnDestroy", Journal[^1]);
    }

    [Fact]
    public void Component_destroyed_during_wake_gets_no_start_or_update()
    {
        var go = new GameObject("x");
        // Adding a component to an active object wakes it at once, so the object is switched off
        // until the OnAwake callback is in place.
        go.SetActive(false);
        Probe p = MakeProbe("p", go);
        p.OnAwake = self => EngineObject.Destroy(self);
        go.SetActive(true);
        Host.Frames(2);
        Assert.DoesNotContain("p.Start", Journal);
        Assert.DoesNotContain("p.Update", Journal);
        Assert.True(p == null);
    }

    [Fact]
    public void Inactive_objects_wake_on_activation_and_get_no_updates()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        // Only the parent is switched off. The child keeps its own flag, as the last line shows,
        // yet counts as inactive through its parent.
        parent.SetActive(false);
        Probe p = MakeProbe("p", child);
        Assert.Empty(Journal);
        Host.Step();
        Assert.Empty(Journal);
        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], Journal);
        Assert.True(child.ActiveInHierarchy);
        parent.SetActive(false);
        Assert.Equal("p.OnDisable", Journal[^1]);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Disabled_component_is_not_started_until_enabled()
    {
        Probe p = MakeProbe("p");
        // The probe has already woken here; disabling holds back Start, which then runs in the
        // first frame after enabling.
        p.Enabled = false;
        Host.Frames(2);
        Assert.DoesNotContain("p.Start", Journal);
        p.Enabled = true;
        Host.Step();
        Assert.Contains("p.Start", Journal);
    }

    [Fact]
    public void Updates_run_in_creation_order()
    {
        MakeProbe("first");
        MakeProbe("second");
        MakeProbe("third");
        Host.Step();
        Journal.Clear();
        Host.Step();
        // The dot in ".Update" matters: it keeps entries such as "first.LateUpdate" out of the
        // filter.
        Assert.Equal(["first.Update", "second.Update", "third.Update"], Journal.Where(j => j.EndsWith(".Update")));
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_and_are_capped()
    {
        MakeProbe("p");
        Host.Step(0.02);
        Journal.Clear();
        Host.Step(0.1);
        // With a fixed step of 0.02, a frame of 0.1 holds 5 steps. At half speed below, 0.08
        // becomes 0.04 of game time and gives 2.
        Assert.Equal(5, Journal.Count(j => j == "p.FixedUpdate"));
        Time.TimeScale = 0.5f;
        Journal.Clear();
        Host.Step(0.08);
        Assert.Equal(2, Journal.Count(j => j == "p.FixedUpdate"));
        Time.TimeScale = 1f;
        Journal.Clear();
        Host.Step(5);
        // Five seconds would need 250 steps, so at most 16 shows that the cap applied.
        Assert.InRange(Journal.Count(j => j == "p.FixedUpdate"), 1, 16);
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_the_frame_goes_on()
    {
        Probe bad = MakeProbe("bad");
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        MakeProbe("good");
        // The failing probe was created first and so updates first; the other one's entry shows
        // the frame went on past the exception.
        Host.Frames(2);
        Assert.Contains("good.Update", Journal);
        Assert.True(Logs.Contains(LogLevel.Error, "boom"));
    }
}
