/*
 * Checks the scripted LevelPlay kit, whose Init plan decides when and how each start answers; the
 * static events write the answers to _heard.
 */
using Kits.Common;
using Kits.LevelPlay;
using LevelPlayKit = Kits.LevelPlay.LevelPlay;

namespace Kits.Tests.AdKits;

public class ScriptedPlanTests : KitTest
{
    readonly List<string> _heard = new();
    readonly ScriptedLevelPlay _sdk;

    public ScriptedPlanTests()
    {
        _sdk = LevelPlayKit.UseScripted();
        LevelPlayKit.OnInitSuccess += _ => _heard.Add("started");
        LevelPlayKit.OnInitFailed += e => _heard.Add($"failed {e.ErrorCode} {e.ErrorMessage}");
    }

    [Fact]
    public void Answers_come_at_once_after_a_delay_on_command_or_never()
    {
        _sdk.Init = ScriptedPlan.Fail("down", 9, after: 3);
        LevelPlayKit.Init("a");
        Host.Run(2.9);
        Assert.Empty(_heard);
        // 2.9 s and 0.2 s lie on either side of the 3 s delay.
        Host.Run(0.2);
        Assert.Equal(["failed 9 down"], _heard);

        _sdk.Init = ScriptedPlan.Hold;
        LevelPlayKit.Init("b");
        ScriptedPending pending = _sdk.PendingOf("Init", "b")!;
        // A new plan touches only later calls: "b" stays held and can still be answered through
        // pending.
        _sdk.Init = ScriptedPlan.Never;
        LevelPlayKit.Init("c");
        Host.Run(60);
        Assert.Single(_heard);
        pending.Succeed();
        // Only the first answer to a held call counts, so this adds nothing to _heard.
        pending.Fail();
        Assert.Equal(["failed 9 down", "started"], _heard);
        Assert.Empty(_sdk.Pending);
        Assert.Equal(["a", "b", "c"], _sdk.CallsOf("Init").Select(c => c.Detail));
    }

    [Fact]
    public void A_scripted_kit_is_gone_in_the_next_world()
    {
        Assert.Same(_sdk, LevelPlayKit.Scripted);
        using var next = new HeadlessHost();
        Assert.Null(LevelPlayKit.Scripted);
        // The new host made its own world current; this puts the test's world back before
        // clean-up.
        Host.World.MakeCurrent();
    }
}
