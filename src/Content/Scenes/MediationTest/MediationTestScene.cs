using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// "MediationTest": the mediation's test panel. Start the mediation on a fresh project record,
/// then show, hide and destroy every ad kind by hand. The banner strip at the top, the medium
/// rectangle at the bottom left are kept clear; the native overlay (the lower half) and the
/// spotlight (the lower right corner) leave their own rows uncovered.
/// </summary>
public static class MediationTestScene
{
    public const string Name = "MediationTest";

    static readonly Color Backdrop = new(0.07f, 0.09f, 0.13f);
    static readonly Color Card = new(0.12f, 0.15f, 0.21f, 0.96f);
    static readonly Color Muted = new(0.72f, 0.78f, 0.9f);

    const float ButtonWidth = 300f;
    const float ButtonHeight = 62f;
    const float Gap = 16f;
    const float RowPitch = 76f;

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        // The facade is there before the panel starts it, as in the game, so its start hook
        // (overlay, remote configuration, listeners) has run by then. A reload keeps the first one.
        new GameObject("Plexa").AddComponent<Plexa>();

        var host = new GameObject("PX_Demo");
        PX_Demo demo = host.AddComponent<PX_Demo>();
        demo.ProjectId = QDLSettings.GetProjectID();
        demo.Signature = QDLSettings.GetSignature() ?? "";
        demo.Platform = QDLSettings.GetPlatform();
        demo.Version = Application.Version;
        demo.ServiceHost = QDLSettings.GetServiceHost() ?? "";

        Canvas canvas = UiFactory.Canvas("Mediation Test Canvas");
        UiFactory.Panel(canvas, "Backdrop", Backdrop).RaycastTarget = false;
        BuildHeader(canvas, demo);
        BuildStartCard(canvas, demo);
        BuildAdRows(canvas, demo);
        BuildRewardPanel(demo);
        BuildLoader(demo);
    }

    static void BuildHeader(Canvas canvas, PX_Demo demo)
    {
        // Below the banner strip.
        RectTransform header = UiFactory.Container(canvas, "Header",
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(40f, -200f), new Vector2(-40f, -112f)));
        Text title = UiFactory.Label(header, "Mediation test", 48f, Color.White, TextAnchor.MiddleLeft, name: "Title");
        title.Font = GameFonts.Bold;
        demo.ProductVersion = Info(header, "Product Version", 560f);
        demo.BundleId = Info(header, "Bundle Id", 800f);
        UiFactory.Label(header, "Start to last app-open ad:", 26f, Muted, TextAnchor.MiddleLeft,
            UiLayout.At(new Vector2(0f, 0.5f), new Vector2(330f, 40f), new Vector2(1360f, 0f)), "Request Duration Caption");
        demo.RequestDuration = Info(header, "Request Duration", 1690f);
        demo.RequestDuration.Content = "-";
    }

    static Text Info(RectTransform header, string name, float x)
        => UiFactory.Label(header, "", 26f, Muted, TextAnchor.MiddleLeft,
            UiLayout.At(new Vector2(0f, 0.5f), new Vector2(420f, 40f), new Vector2(x, 0f)), name);

    static void BuildStartCard(Canvas canvas, PX_Demo demo)
    {
        Image card = UiFactory.Panel(canvas, "Start Card", Card,
            UiLayout.At(new Vector2(0f, 1f), new Vector2(520f, 420f), new Vector2(40f, -224f)), 18f);
        UiFactory.Label(card, "Start", 30f, Muted, TextAnchor.UpperLeft, UiLayout.Fill(28f, 0f, 28f, 20f), "Caption");
        demo.InitializeButton = CardButton(card, "Initialize", 0, "InitializeButton");
        demo.PrivacyButton = CardButton(card, "Privacy settings", 1, "PrivacyButton");
        demo.ResetConsent = CardButton(card, "Reset consent", 2, "ResetConsent");
        demo.FailMediationToggle = UiFactory.Toggle(card, "Fail mediation",
            UiLayout.At(new Vector2(0f, 1f), new Vector2(464f, 48f), new Vector2(28f, -76f - 3 * RowPitch)), name: "FailMediationToggle");
    }

    static Button CardButton(Image card, string label, int row, string name)
        => UiFactory.Button(card, label, UiLayout.At(new Vector2(0f, 1f), new Vector2(464f, ButtonHeight), new Vector2(28f, -72f - row * RowPitch)), name: name);

    static void BuildAdRows(Canvas canvas, PX_Demo demo)
    {
        RectTransform rows = UiFactory.Container(canvas, "Ad Rows",
            UiLayout.At(new Vector2(0f, 1f), new Vector2(1280f, 8 * RowPitch), new Vector2(600f, -224f)));
        // The native overlay covers the lower half of the screen while it is up, so its row comes
        // first, in the half that stays clear, and the rows of the view ads follow it there.
        int row = 0;
        (demo.ShowNativeAdMobButton, demo.HideNativeAdMobButton, demo.DestroyNativeAdMobButton) =
            ThreeButtons(rows, row++, "AdMob native overlay", "NativeAdMob");
        (demo.ShowBannerLevelPlayButton, demo.HideBannerLevelPlayButton, demo.DestroyBannerLevelPlayButton) =
            ThreeButtons(rows, row++, "LevelPlay banner", "BannerLevelPlay");
        (demo.ShowMrecLevelPlayButton, demo.HideMrecLevelPlayButton, demo.DestroyMrecLevelPlayButton) =
            ThreeButtons(rows, row++, "LevelPlay MREC", "MrecLevelPlay");
        (demo.ShowMrecAdMobButton, demo.HideMrecAdMobButton, demo.DestroyMrecAdMobButton) =
            ThreeButtons(rows, row++, "AdMob MREC", "MrecAdMob");
        // Above the spotlight, which takes the lower right corner while it plays.
        RowLabel(rows, row, "Spotlight");
        demo.ShowSpotlightButton = RowButton(rows, row, 0, "Show spotlight", "ShowSpotlightButton");
        demo.HideSpotlightButton = RowButton(rows, row++, 1, "Hide spotlight", "HideSpotlightButton");
        RowLabel(rows, row, "LevelPlay full screen");
        demo.ShowInterstitialLevelPlayButton = RowButton(rows, row, 0, "Show interstitial", "ShowInterstitialLevelPlayButton");
        demo.ShowRewardedLevelPlayButton = RowButton(rows, row++, 1, "Show rewarded", "ShowRewardedLevelPlayButton");
        RowLabel(rows, row, "AdMob full screen");
        demo.ShowInterstitialAdMobButton = RowButton(rows, row, 0, "Show interstitial", "ShowInterstitialAdMobButton");
        demo.ShowRewardedAdMobButton = RowButton(rows, row, 1, "Show rewarded", "ShowRewardedAdMobButton");
        demo.ShowRewardedInterstitialAdMobButton = RowButton(rows, row, 2, "Show rewarded inter.", "ShowRewardedInterstitialAdMobButton");
    }

    static (Button, Button, Button) ThreeButtons(RectTransform rows, int row, string label, string fieldStem)
    {
        RowLabel(rows, row, label);
        return (RowButton(rows, row, 0, "Show", "Show" + fieldStem + "Button"),
            RowButton(rows, row, 1, "Hide", "Hide" + fieldStem + "Button"),
            RowButton(rows, row, 2, "Destroy", "Destroy" + fieldStem + "Button"));
    }

    static void RowLabel(RectTransform rows, int row, string text)
        => UiFactory.Label(rows, text, 28f, Muted, TextAnchor.MiddleLeft,
            UiLayout.At(new Vector2(0f, 1f), new Vector2(300f, ButtonHeight), new Vector2(0f, -row * RowPitch)), text + " Label");

    static Button RowButton(RectTransform rows, int row, int column, string label, string name)
        => UiFactory.Button(rows, label,
            UiLayout.At(new Vector2(0f, 1f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(320f + column * (ButtonWidth + Gap), -row * RowPitch)),
            name: name);

    static void BuildRewardPanel(PX_Demo demo)
    {
        Canvas canvas = UiFactory.Canvas("Reward Canvas", sortOrder: 10);
        UiFactory.Panel(canvas, "Shade", new Color(0f, 0f, 0f, 0.55f));
        // In the upper half, clear of a native overlay.
        Image card = UiFactory.Panel(canvas, "Reward Card", Card, UiLayout.Center(900f, 340f, 0f, 150f), 22f);
        demo.RewardAmount = UiFactory.Label(card, "", 34f, Color.White, TextAnchor.MiddleCenter,
            UiLayout.Fill(40f, 120f, 40f, 40f), "RewardAmount");
        demo.RewardAmount.WordWrap = true;
        GameObject panel = canvas.GameObject;
        // The component never hides the panel; the scene gives the tester a way to close it.
        UiFactory.Button(card, "OK", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(240f, ButtonHeight), new Vector2(0f, 36f)),
            () => panel.SetActive(false), "Reward OK Button");
        demo.RewardPanel = panel;
    }

    static void BuildLoader(PX_Demo demo)
    {
        Canvas canvas = UiFactory.Canvas("Start Loader", sortOrder: 20);
        UiFactory.Panel(canvas, "Dim", new Color(0f, 0f, 0f, 0.6f));
        UiFactory.Label(canvas, "Starting the mediation\u2026", 36f, Color.White, TextAnchor.MiddleCenter, UiLayout.Center(800f, 80f), "Loader Label");
        demo.Loader = canvas.GameObject;
    }
}
