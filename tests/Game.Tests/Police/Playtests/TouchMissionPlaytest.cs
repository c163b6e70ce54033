namespace Game.Tests.Police.Playtests;

/// <summary>A mission with the touch controls: the stick and the look pad walk, ACCEPT and USE are tapped.</summary>
public class TouchMissionPlaytest() : ShiftPlaytest(touch: true)
{
    [Fact]
    public void The_drug_user_is_arrested_with_the_stick_and_the_USE_button()
    {
        Begin(level: 3);
        Assert.False(Ray.InteractBtn!.Interactable);
        TakeTheMission();
        RagdollController suspect = Assert.Single(Accepted.GetComponentsInChildren<RagdollController>());
        Walker.WalkRoute(suspect.Transform.Position, timeout: 180, run: true, within: 2.5f);
        ActOn(suspect.GameObject);

        Assert.True(suspect.GetComponentInChildren<ArrestPos>()!.HandCuffs!.ActiveSelf);
        ExpectLevelComplete();
        Assert.Equal((3, 300), (SavedFile().Mission, SavedFile().Cash));
    }
}
