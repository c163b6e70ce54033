/*
 * Walks the player in two legs to the arrest spot and checks that the arrest fires between 6.5 m
 * and 4 m short of it, once. The scene runs without a level controller, so the objective's report
 * shows up as an error line, which the test counts.
 */
using System.Numerics;
using Content;

namespace Game.Tests.WalkAbout;

/// <summary>The arrest spot north of the running track, reached on foot with the keyboard and mouse.</summary>
public sealed class ArrestCriminalsTests() : WalkAboutTest(touch: false)
{
    const string NoLevel = "[QUADREL] No level controller has registered; the report is ignored.";

    static bool Arrested(string suspect) => GameObject.Find(suspect)!.GetComponent<Animator>()!.GetBool("Arrested");

    int Reports => Lines(LogLevel.Error).Count(l => l == NoLevel);

    [Fact]
    public void Walking_up_to_the_suspects_arrests_both_and_completes_the_objective_once_however_long_the_player_stays()
    {
        int objectives = GameManager.Instance.Objectives;
        Vector3 spot = EngineObject.FindFirstObjectByType<ArrestCriminals>()!.Transform.Position;

        // Over the track to 6.5 m short of the spot: not yet.
        Assert.True(WalkTo(spot - new Vector3(0f, 0f, 6.5f), 0.5f, 12), $"stuck at {Player.Transform.Position}");
        Assert.False(Arrested("Suspect 1") || Arrested("Suspect 2"));
        // Shows that a later count of one comes from the arrest itself.
        Assert.Equal(0, Reports);

        Assert.True(WalkTo(spot - new Vector3(0f, 0f, 4f), 0.3f, 3), $"stuck at {Player.Transform.Position}");
        Assert.True(Arrested("Suspect 1") && Arrested("Suspect 2"));
        Assert.True(EngineObject.FindFirstObjectByType<ArrestCriminals>()!.taskDone);

        // The player stays in range for three seconds; an arrest repeated each frame would raise
        // the count and lower Objectives again.
        Host.Run(3);
        Assert.Equal(1, Reports);
        Assert.Equal(objectives - 1, GameManager.Instance.Objectives);
    }
}
