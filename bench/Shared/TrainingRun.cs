using Content;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Bench.Shared;

/// <summary>
/// "GamePlay" on the fitness run, briefing closed and the run started: the runner flees on its
/// navigation agent (a destination every frame) toward the track's far bend while the officer
/// stands at the start. The race bar is taken away, so the run never ends within a measurement.
/// </summary>
public static class TrainingRun
{
    /// <summary>Builds the scene in the current world (frames are run by the caller's host or loop); returns the race.</summary>
    public static RaceRunScript Start(Action runFrame)
    {
        ContentCatalog.RegisterAll();
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = TrainingCatalog.FirstLevel;
        World.Current.LoadFirstScene(GamePlayScene.Name);
        runFrame();
        GameManager.Instance.GC!.HideLevelBrief();
        runFrame();

        RaceRunScript race = RaceRunScript.instance!;
        race.raceSlider = null;
        EngineObject.FindFirstObjectByType<RaceTimer>(includeInactive: true)!.Enabled = false;
        EngineObject.FindFirstObjectByType<StartRace>()!.StartRun();
        return race;
    }
}
