using System.Text.Json.Serialization;

/// <summary>The unlock state of one playable character in the save.</summary>
[Serializable]
public class PlayerData
{
    public bool isUnlocked;

    [JsonConstructor]
    public PlayerData(bool isUnlocked) => this.isUnlocked = isUnlocked;
}
