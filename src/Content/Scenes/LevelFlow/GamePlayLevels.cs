using System.Numerics;
using Engine;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

namespace Content;

/// <summary>
/// Builds the level records of the gameplay scene from the level catalogue: each level's object,
/// its objectives (the step tutorial's on the first level, then the mission) and a holder of its
/// spawn point that the controller removes once the officer stands in place. The mission's own
/// countdown is the level's clock, so the level timer stays off; the level's reward entry shows
/// the mission's pay, which the mission itself pays into the cash.
/// </summary>
internal static class GamePlayLevels
{
    /// <summary>The labels of the reward entries, in the order of every level's rewards.</summary>
    public static readonly string[] RewardLabels = ["Mission pay"];

    const string TutorialObjective = "Follow the tutorial to learn your screen";

    public static LevelData Build(int number, LevelCatalog.Level plan, out Transform levelObject)
    {
        string[] objectives = plan.Tutorial ? [TutorialObjective, plan.Objective] : [plan.Objective];
        LevelData level = Level("Level " + number, plan.Name, plan.Brief, objectives, plan.Start, plan.StartYaw, out levelObject);
        level.Minutes = plan.Mission.Minutes;
        level.EnableRewards = plan.Mission.Open;
        // Shown on the rewards panel, not paid by the level: the mission has paid it already.
        level.LevelRewards = [new RewardData { RewardType = CurrencyTypes.Other, RewardConditions = [new RewardInfo(0f, 100f, plan.Mission.Reward)] }];
        return level;
    }

    /// <summary>
    /// A training level: its test is its objective, and its clock, when it has one, is the
    /// level's own timer (the time running out loses the level). It pays nothing.
    /// </summary>
    public static LevelData Training(int number, TrainingCatalog.Training plan, out Transform levelObject)
    {
        LevelData level = Level("Level " + number, plan.Name, plan.Brief, [plan.Objective], plan.Start, plan.StartYaw, out levelObject);
        level.EnableTimer = plan.Minutes > 0;
        level.Minutes = plan.Minutes;
        level.EnableRewards = false;
        level.LevelRewards = [];
        return level;
    }

    /// <summary>Free patrol: the shift offers the next mission in order, whichever it is.</summary>
    public static LevelData Survival()
    {
        LevelCatalog.Level first = LevelCatalog.Levels[0];
        LevelData level = Level("Survival Level", "Free Patrol",
            "Free patrol. Start your shift at the machine in the station's hall and take the job dispatch sends you.",
            ["Start your shift and finish the mission dispatch sends you"], first.Start, first.StartYaw, out _);
        level.EnableRewards = false;
        return level;
    }

    static LevelData Level(string objectName, string name, string brief, string[] objectives, Vector3 start, float startYaw, out Transform levelObject)
    {
        levelObject = Props.Group(objectName, null, Vector3.Zero);
        Transform spawns = Props.Group(objectName + " Spawns", null, Vector3.Zero);
        var level = new LevelData
        {
            LevelName = name,
            LevelObject = levelObject.GameObject,
            LevelBrief = brief,
            PrimaryPlayer = new PlayerSpawn { PlayerIndex = 0, SpawnPoint = Props.Group("Player Spawn", spawns, start, startYaw) },
            EnableTimer = false,
            Objectives = new ObjectivesInfo[objectives.Length],
        };
        for (int k = 0; k < objectives.Length; k++) level.Objectives[k] = new ObjectivesInfo { Instruction = objectives[k] };
        return level;
    }
}
