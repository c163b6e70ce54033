using System.Numerics;
using Engine;
using Kits.AdMob;
using Kits.Common;
using Kits.Consent;
using Kits.LevelPlay;

namespace Content;

/// <summary>
/// The scene "AdKitPreview": the desktop stand-in kits serve every view they draw, one after
/// the other, over a plain backdrop, so their look can be checked in a window without the
/// mediation. Banner, medium rectangle and native overlay after about a second, an
/// interstitial at 2.5 s, the consent dialog above it at 5 s.
/// </summary>
public sealed class AdKitPreview : Behaviour
{
    public const string SceneName = "AdKitPreview";

    public static void Register() => SceneRegistry.Register(SceneName, _ =>
    {
        Canvas backdrop = UiFactory.Canvas("Backdrop");
        UiFactory.Panel(backdrop, "Game", new Color(0.18f, 0.3f, 0.22f));
        UiFactory.Label(backdrop, "Ad kits preview", 48f, Color.White);
        new GameObject("Preview").AddComponent<AdKitPreview>();
    });

    LevelPlayInterstitialAd? _interstitial;
    bool _shown;
    bool _asked;

    protected override void Start()
    {
        AdKitFaults.Use(new AdKitSettings { loadLatency = 0.5f });
        LevelPlay.OnInitSuccess += _ =>
        {
            new LevelPlayBannerAd("preview-banner", LevelPlayAdSize.BANNER, LevelPlayBannerPosition.TopCenter).LoadAd();
            new LevelPlayBannerAd("preview-mrec", LevelPlayAdSize.MEDIUM_RECTANGLE, LevelPlayBannerPosition.TopRight).LoadAd();
            _interstitial = new LevelPlayInterstitialAd("preview-interstitial");
            _interstitial.LoadAd();
        };
        LevelPlay.Init("preview-key");
        NativeOverlayAd.Load("preview-native", new AdRequest(), new NativeAdOptions(), (ad, _) =>
        {
            float dpi = Screen.Dpi > 0f ? Screen.Dpi : 160f;
            var size = new Vector2(Screen.Width * 160f / dpi, Screen.Height * 0.5f * 160f / dpi);
            ad?.RenderTemplate(new NativeTemplateStyle(), new AdSize((int)size.X, (int)size.Y), AdPosition.Bottom);
        });
    }

    protected override void Update()
    {
        float now = Time.RealtimeSinceStartup;
        if (!_shown && now >= 2.5f && _interstitial is not null && _interstitial.IsAdReady())
        {
            _shown = true;
            _interstitial.ShowAd();
        }
        if (!_asked && now >= 5f)
        {
            _asked = true;
            ConsentPlatform.ForceDisplay();
        }
    }
}
