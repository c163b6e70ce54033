/*
 * Checks that a catch by touch alone ends the run and saves the pass, and that the same touch
 * before the start changes nothing. Each test calls OpenWithRunner first, which builds the runner
 * and fills the fields, then walks the officer forward for two seconds and reads the race's flag
 * and panels.
 */
using System.Numerics;
using Game.Tests.Player;

namespace Game.Tests.Training;

/// <summary>
/// The catch by contact, in a yard where only contact can catch (the race knows no player to
/// measure the distance to): the officer walks into the standing runner.
/// </summary>
public class CaughtScriptTests : OnFootYard
{
    RaceRunScript _race = null!;
    GameObject _passed = null!, _start = null!, _equip = null!;

    void OpenWithRunner(bool running)
    {
        // Starts uncleared, so a cleared flag read later can only come from the catch.
        SaveData.Instance = new SaveData { FitnessCleared = false };
        Open(yard =>
        {
            var runner = new GameObject("Runner", yard);
            runner.Transform.Position = new Vector3(0f, 0f, 3f);
            runner.Layer = LayerMask.IgnoreRaycast; // as in the game: rays pass the runner by
            runner.AddComponent<Rigidbody>().IsKinematic = true;
            // Centred at half its height, the capsule stands on the ground from 0 to 1.8 m; its
            // near side is at z = 2.65.
            CapsuleCollider body = runner.AddComponent<CapsuleCollider>();
            body.Center = new Vector3(0f, 0.9f, 0f);
            body.Height = 1.8f;
            body.Radius = 0.35f;
            _race = runner.AddComponent<RaceRunScript>();
            _race.run = running;
            _race.TestClearedImage = _passed = new GameObject("Passed", yard);
            _race.StartButton = _start = new GameObject("Start", yard);
            _race.equipButton = _equip = new GameObject("Equip", yard);
            runner.AddComponent<CaughtScript>().raceRunScript = _race;
            _passed.SetActive(false);
        });
    }

    [Fact]
    public void Walking_into_the_runner_during_the_run_catches_him_as_the_distance_does()
    {
        OpenWithRunner(running: true);
        Assert.False(_equip.ActiveSelf, "the race left the equip button up");
        Walker.Hold(Key.W);
        Walker.Run(2);
        Walker.Hold();

        Assert.Equal((false, true, false, true), (_race.run, _passed.ActiveSelf, _start.ActiveSelf, _equip.ActiveSelf));
        // Reads the flag back from the file after pending writes finish, so a change made only in
        // memory would fail here.
        Assert.True(Support.SavedGame.Read(Host).FitnessCleared);
    }

    [Fact]
    public void Walking_into_the_runner_before_the_start_catches_nothing()
    {
        OpenWithRunner(running: false);
        Walker.Hold(Key.W);
        Walker.Run(2);
        Walker.Hold();

        Assert.False(_passed.ActiveSelf);
        Assert.False(SaveData.Instance!.FitnessCleared);
    }
}
