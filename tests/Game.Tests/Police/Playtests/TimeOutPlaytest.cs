using Content;

namespace Game.Tests.Police.Playtests;

/// <summary>A mission left undone until its clock runs out: the level is lost, and its retry offers the same mission again.</summary>
public class TimeOutPlaytest() : ShiftPlaytest(touch: false)
{
    [Fact]
    public void An_expired_clock_fails_the_mission_and_the_retry_offers_it_again()
    {
        Begin(level: 2);
        TakeTheMission();
        string offered = Shift.MissionText!.Content;
        Assert.Equal("03:59", Shift.TimerText!.Content);

        // The officer waits in the hall while the quarrel goes on across town.
        Assert.True(Host.RunUntil(() => Level.Interface.LevelFailed!.ActiveSelf, 4 * 60 + 3), "the level-failed panel never showed");
        Assert.Equal(("00:00", new Color(1f, 0f, 0f, 1f)), (Shift.TimerText.Content, Shift.TimerText.Color));
        Assert.True(Level.Interface.ReasonPanel!.ActiveSelf);
        Assert.Equal((true, 1), (SaveData.Instance!.MisionFailed, SaveData.Instance.FailedMisionNumber));
        SaveData saved = SavedOrNew();
        Assert.Equal((0, 0), (saved.Mission, saved.Cash));

        Press(ButtonNamed(Level.Interface.LevelFailed!, "RETRY Button"));
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().Name == GamePlayScene.Name && Level.Interface.LevelBrief is { ActiveSelf: true }, 20),
            "the retry did not bring the level back");
        CloseBriefing();
        TakeTheMission();
        Assert.Equal(offered, Shift.MissionText!.Content);
        Assert.Equal("03:59", Shift.TimerText!.Content);
    }
}
