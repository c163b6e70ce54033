using Content;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Bench.Shared;

/// <summary>"GamePlay" opened on a level as from the level selection, its briefing closed.</summary>
public static class GamePlayLevel
{
    /// <summary>Builds the scene in the current world (frames are run by the caller's host or loop); returns the level's officer.</summary>
    public static PlayerBehaviour Open(Action runFrame, int level = 2)
    {
        ContentCatalog.RegisterAll();
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = level;
        World.Current.LoadFirstScene(GamePlayScene.Name);
        runFrame();
        GameManager.Instance.GC!.HideLevelBrief();
        runFrame();
        return EngineObject.FindFirstObjectByType<PlayerBehaviour>()!;
    }
}
