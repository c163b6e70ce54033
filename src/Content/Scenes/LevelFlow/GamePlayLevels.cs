using System.Numerics;
using Engine;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

namespace Content;

/// <summary>
/// Builds the level records of the gameplay scene from the level catalogue: each level's object
/// with its markers and items, and beside it a holder of spawn points that the controller
/// removes once the characters stand in place.
/// </summary>
internal static class GamePlayLevels
{
    /// <summary>The labels of the reward entries, in the order of every level's rewards.</summary>
    public static readonly string[] RewardLabels = ["Mission pay", "Time bonus"];

    public const int PartnerIndex = 1;

    public static LevelData Build(int number, LevelCatalog.Level plan, out Transform levelObject)
    {
        levelObject = Props.Group("Level " + number, null, Vector3.Zero);
        Transform spawns = Props.Group("Level " + number + " Spawns", null, Vector3.Zero);
        var level = new LevelData
        {
            LevelName = plan.Name,
            LevelObject = levelObject.GameObject,
            LevelBrief = plan.Brief,
            PrimaryPlayer = new PlayerSpawn { PlayerIndex = 0, SpawnPoint = Point("Player Spawn", spawns, plan.Start, plan.StartYaw) },
            EnableTimer = true,
            Minutes = plan.Minutes,
            Seconds = plan.Seconds,
            EnableRewards = true,
            LevelRewards = Rewards(plan.Pay),
        };
        if (plan.Partner is { } partner)
        {
            level.EnableSecondaryPlayers = true;
            level.SecondaryPlayers = [new PlayerSpawn { PlayerIndex = PartnerIndex, SpawnPoint = Point("Partner Spawn", spawns, partner, plan.StartYaw) }];
        }

        level.Objectives = new ObjectivesInfo[plan.Objectives.Length];
        for (int k = 0; k < plan.Objectives.Length; k++)
        {
            LevelCatalog.Objective objective = plan.Objectives[k];
            level.Objectives[k] = new ObjectivesInfo
            {
                Instruction = objective.Instruction,
                ObjectiveMarker = objective.Marker is { } at ? Marker(levelObject, k + 1, at) : null,
            };
        }

        level.Items = new ItemSpawner[plan.Items.Length];
        for (int i = 0; i < plan.Items.Length; i++)
        {
            LevelCatalog.Item item = plan.Items[i];
            GameObject built = item.Build(levelObject);
            built.Name = item.Name;
            level.Items[i] = new ItemSpawner { Item = built, SpawnPoint = Point(item.Name + " Spawn", spawns, item.Position, item.Yaw) };
        }
        return level;
    }

    /// <summary>The survival level: hold the town square until the clock runs out.</summary>
    public static LevelData Survival()
    {
        var plan = new LevelCatalog.Level("Hold the Square", Summary: "",
            Brief: "Trouble is brewing all over the city. Hold the town square until your shift ends.",
            Minutes: 2, Seconds: 0, Pay: 500, Start: TownSquare.OpenPaving + new Vector3(-4f, 0f, -4f), StartYaw: 0f,
            Objectives: [new("Hold the town square until your shift ends", TownSquare.OpenPaving)], Items: []);
        LevelData level = Build(0, plan, out Transform levelObject);
        levelObject.GameObject.Name = "Survival Level";
        return level;
    }

    /// <summary>Pay for finishing, and a time bonus by the share of the clock left.</summary>
    static RewardData[] Rewards(int pay) =>
    [
        new RewardData { RewardType = CurrencyTypes.Coins, RewardConditions = [new RewardInfo(0f, 100f, pay)] },
        new RewardData
        {
            RewardType = CurrencyTypes.Coins,
            RewardConditions = [new RewardInfo(0f, 29f, pay / 10), new RewardInfo(30f, 59f, pay / 4), new RewardInfo(60f, 100f, pay / 2)],
        },
    ];

    static Transform Point(string name, Transform parent, Vector3 position, float yaw) => Props.Group(name, parent, position, yaw);

    /// <summary>A glowing ring on the ground with a spinning gold arrow above it.</summary>
    static GameObject Marker(Transform levelObject, int number, Vector3 at)
    {
        Transform marker = Props.Group("Objective Marker " + number, levelObject, at);
        Color gold = CityPalette.Marker;
        Props.Post("Ring", gold, marker, new Vector3(0f, 0.02f, 0f), 2.6f, 0.06f, emission: gold * 0.8f);
        Props.Post("Ring Inner", new Color(0.20f, 0.16f, 0.05f), marker, new Vector3(0f, 0.03f, 0f), 2.1f, 0.06f);
        Transform arrow = Props.Group("Arrow", marker, new Vector3(0f, 3f, 0f));
        GameObject diamond = Props.Box("Diamond", gold, arrow, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), emission: gold * 0.7f, smoothness: 0.8f);
        diamond.Transform.LocalRotation = Rotation.Euler(45f, 0f, 45f);
        Props.PointLight("Glow", marker, new Vector3(0f, 1.5f, 0f), gold, 7f, 1.4f);
        MarkerPulse pulse = marker.GameObject.AddComponent<MarkerPulse>();
        pulse.Arrow = arrow;
        pulse.BaseHeight = 3f;
        return marker.GameObject;
    }
}
