using System.Numerics;
using Content;

namespace Game.Tests.WalkAbout;

/// <summary>The arrest spot by the shed, reached on foot with the keyboard and mouse.</summary>
public sealed class ArrestCriminalsTests() : WalkAboutTest(touch: false)
{
    const string NoLevel = "[QUADREL] No level controller has registered; the report is ignored.";

    static bool Arrested(string suspect) => GameObject.Find(suspect)!.GetComponent<Animator>()!.GetBool(SuspectFigure.ArrestedParameter);

    int Reports => Lines(LogLevel.Error).Count(l => l == NoLevel);

    [Fact]
    public void Walking_up_to_the_suspects_arrests_both_and_completes_the_objective_once_however_long_the_player_stays()
    {
        int objectives = GameManager.Instance.Objectives;
        Vector3 spot = EngineObject.FindFirstObjectByType<ArrestCriminals>()!.Transform.Position;

        // Round the long wall's end, then up to 6 m short of the spot: not yet.
        Assert.True(WalkTo(new Vector3(16f, 0f, -8f), 0.5f, 6), $"stuck at {Player.Transform.Position}");
        Assert.True(WalkTo(spot - new Vector3(0f, 0f, 6.5f), 0.5f, 6), $"stuck at {Player.Transform.Position}");
        Assert.False(Arrested("Suspect 1") || Arrested("Suspect 2"));
        Assert.Equal(0, Reports);

        Assert.True(WalkTo(spot - new Vector3(0f, 0f, 4f), 0.3f, 3), $"stuck at {Player.Transform.Position}");
        Assert.True(Arrested("Suspect 1") && Arrested("Suspect 2"));
        Assert.True(EngineObject.FindFirstObjectByType<ArrestCriminals>()!.taskDone);

        Host.Run(3);
        Assert.Equal(1, Reports);
        Assert.Equal(objectives - 1, GameManager.Instance.Objectives);
    }
}
