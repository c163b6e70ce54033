using Engine;

namespace Kits.GameAnalytics;

/// <summary>
/// Stand-in for the analytics kit's settings object: a list of platforms with a game key and a
/// secret key each (addressed by list index), and the build-number switch. The keys are
/// secrets: nothing here logs or shows them. One instance per world.
/// </summary>
public sealed class GameAnalyticsSettings
{
    static GameAnalyticsSettings? _instance;

    static GameAnalyticsSettings() => StaticReset.Register(() => _instance = null);

    public static GameAnalyticsSettings Instance => _instance ??= new GameAnalyticsSettings();

    readonly List<RuntimePlatform> _platforms = new();
    readonly List<string> _gameKeys = new();
    readonly List<string> _secretKeys = new();

    public InspectorStates CurrentInspectorState { get; set; } = InspectorStates.Setup;

    /// <summary>Send the player's build number as the build.</summary>
    public bool UsePlayerSettingsBuildNumber { get; set; }

    public IReadOnlyList<RuntimePlatform> Platforms => _platforms;

    public void AddPlatform(RuntimePlatform platform)
    {
        _platforms.Add(platform);
        _gameKeys.Add("");
        _secretKeys.Add("");
    }

    public void RemovePlatformAtIndex(int index)
    {
        if (index < 0 || index >= _platforms.Count) return;
        _platforms.RemoveAt(index);
        _gameKeys.RemoveAt(index);
        _secretKeys.RemoveAt(index);
    }

    /// <summary>Sets the key of the platform at the index; an index outside the list changes nothing.</summary>
    public void UpdateGameKey(int index, string value)
    {
        if (index >= 0 && index < _gameKeys.Count) _gameKeys[index] = value ?? "";
    }

    public void UpdateSecretKey(int index, string value)
    {
        if (index >= 0 && index < _secretKeys.Count) _secretKeys[index] = value ?? "";
    }

    public string GetGameKey(int index) => index >= 0 && index < _gameKeys.Count ? _gameKeys[index] : "";
    public string GetSecretKey(int index) => index >= 0 && index < _secretKeys.Count ? _secretKeys[index] : "";
}
