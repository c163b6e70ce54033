namespace Kits.LevelPlay;

/// <summary>The SDK's lower-level agent: metadata set below the mediation layer and the application-pause notice.</summary>
public sealed class LevelPlayAgent
{
    internal LevelPlayAgent() { }

    public void SetMetaData(string key, string value) => LevelPlay.Service.SetAgentMetaData(key ?? "", value ?? "");

    /// <summary>Tells the SDK the application was paused (true) or resumed (false).</summary>
    public void OnApplicationPause(bool paused) => LevelPlay.Service.OnApplicationPause(paused);
}
