/*
 * Registers four scenes that differ only in the PreviewView they pass to Build. Build makes a
 * camera and a plain backdrop, instantiates the templates the view needs, and adds a PreviewDriver
 * last. The driver's Start then initializes the game and opens the chosen view, so opening is kept
 * apart from building. A new view needs an enum value, a registration and a case in that Start.
 */
using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content;

/// <summary>
/// Scenes for looking at the framework's views in a window, one view each, over a plain backdrop:
/// "FrameworkPreview.Settings", ".Rating", ".Feedback" and ".Toast" (run with --scene).
/// </summary>
public static class FrameworkPreviewScenes
{
    public const string Prefix = "FrameworkPreview.";

    public static void Register()
    {
        SceneRegistry.Register(Prefix + "Settings", _ => Build(PreviewView.Settings));
        SceneRegistry.Register(Prefix + "Rating", _ => Build(PreviewView.Rating));
        SceneRegistry.Register(Prefix + "Feedback", _ => Build(PreviewView.Feedback));
        SceneRegistry.Register(Prefix + "Toast", _ => Build(PreviewView.Toast));
    }

    static void Build(PreviewView view)
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Camera>().ClearColor = Color.FromBytes(0x0D, 0x12, 0x1E);

        Canvas backdrop = UiFactory.Canvas("Backdrop", -10, new Vector2(1920f, 1080f));
        UiFactory.Panel(backdrop, "Sky", Color.FromBytes(0x23, 0x3B, 0x66));
        // Covers the lower 40 percent of the canvas, over the sky panel added before it.
        UiFactory.Panel(backdrop, "Ground", Color.FromBytes(0x16, 0x22, 0x3A), UiLayout.Between(Vector2.Zero, new Vector2(1f, 0.4f)));
        UiFactory.Label(backdrop, "PATROL DUTY", 120f, new Color(1f, 1f, 1f, 0.25f), TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 0.6f), Vector2.One), "Title");

        Resources.LoadTemplate(SoundControllerTemplate.Path)?.Instantiate();
        // Only the settings view needs its panel instantiated here; the driver opens the others
        // through RateSystem and NotificationSystem. A template that fails to load is skipped.
        if (view == PreviewView.Settings) Resources.LoadTemplate(SettingsPanelTemplate.Path)?.Instantiate();
        // View must be set before the driver's Start reads it; left alone, it would be Settings,
        // the enum's first value.
        new GameObject("Preview").AddComponent<PreviewDriver>().View = view;
    }
}

public enum PreviewView { Settings, Rating, Feedback, Toast }

/// <summary>Opens the previewed view once the game manager and the save are in place.</summary>
public sealed class PreviewDriver : Behaviour
{
    public PreviewView View;

    protected override void Start()
    {
        // Has to come before the switch, since the views opened there rely on the game manager
        // being set up.
        GameManager.Instance.InitializeGame();
        switch (View)
        {
            case PreviewView.Settings:
                QDL_GameSettings.Instance?.OpenSetting();
                break;
            case PreviewView.Rating:
                RateSystem.ShowRatePopup();
                // Presets four on the slider so the popup shows a chosen rating. The dialog and
                // its slider must exist as soon as ShowRatePopup returns, or this throws.
                QDL_RateDialog.Instance!.ratingSlider!.Value = 4f;
                break;
            case PreviewView.Feedback:
                RateSystem.ShowFeedbackPopup();
                break;
            case PreviewView.Toast:
                NotificationSystem.ShowToast("Thank you for your rating.", NotificationType.Info, NotificationPosition.Bottom);
                break;
        }
    }
}
