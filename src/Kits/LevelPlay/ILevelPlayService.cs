namespace Kits.LevelPlay;

/// <summary>What the SDK's calls reach: the desktop stand-in or the scripted one.</summary>
internal interface ILevelPlayService
{
    void Init(string appKey);
    void SetMetaData(string key, string value);
    void SetAgentMetaData(string key, string value);
    void SetConsent(bool consent);
    void ValidateIntegration();
    void LaunchTestSuite();
    void OnApplicationPause(bool paused);
    void Created(LevelPlayAd ad);
    void Load(LevelPlayAd ad);
    bool IsReady(LevelPlayFullScreenAd ad);
    void Show(LevelPlayAd ad, string? placementName);
    void Hide(LevelPlayBannerAd ad);
    void Destroy(LevelPlayAd ad);
}
