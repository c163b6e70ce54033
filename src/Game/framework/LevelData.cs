using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>One level of the gameplay scene: its object, characters, items, objectives, timer and rewards.</summary>
[Serializable]
public class LevelData
{
    public string LevelName = "";
    public GameObject? LevelObject;
    public string LevelBrief = "";
    public PlayerSpawn PrimaryPlayer = new();
    public bool EnableSecondaryPlayers;
    public PlayerSpawn[] SecondaryPlayers = [];
    public ItemSpawner[] Items = [];
    public ObjectivesInfo[] Objectives = [];
    public bool EnableTimer;
    public int Minutes;
    public int Seconds;
    public bool EnableRewards;
    public RewardData[] LevelRewards = [];

    public string GetLevelName() => LevelName;
    public bool IsSecondaryPlayersEnabled() => EnableSecondaryPlayers;
    public bool IsTimerEnabled() => EnableTimer;
    public bool IsRewardsEnabled() => EnableRewards;

    /// <summary>The level's whole time in seconds.</summary>
    internal int TotalSeconds => Minutes * 60 + Seconds;
}
