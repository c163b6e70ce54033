/*
 * Runs two worlds side by side to show that a probe's coroutine and pending destruction belong to
 * the world it was made in. Stepping the second world must leave both untouched; stepping the
 * first then carries out both.
 */
using System.Collections;

namespace Engine.Tests.Objects;

public class OwnWorldTests : EngineTest
{
    static IEnumerator CountFrames(List<string> into)
    {
        // Never ends by itself; it stops being resumed once its object is destroyed.
        while (true)
        {
            yield return null;
            into.Add("resumed");
        }
    }

    [Fact]
    public void An_object_keeps_working_in_its_own_world_after_another_becomes_current()
    {
        Probe probe = MakeProbe("home");
        var resumed = new List<string>();
        using var other = new HeadlessHost();

        Assert.Same(Host.World, probe.World);
        Assert.Same(Host.World, probe.Transform.World);
        probe.StartCoroutine(CountFrames(resumed));
        EngineObject.Destroy(probe.GameObject);
        other.Step();
        Assert.False(probe == null);
        Assert.Empty(resumed);

        Host.Step();
        // One resume is expected although the object was already marked: destruction waits for the
        // end of the frame, after the routine has run.
        Assert.Single(resumed);
        Assert.True(probe == null);
        Assert.Equal("home.OnDestroy", Journal[^1]);
    }
}
