using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>
/// "Prefabs/SettingsPanel": the settings panel with music, effects and look-sensitivity sliders and
/// the save and discard buttons. Its root carries <see cref="QDL_GameSettings"/> and is the panel the
/// buttons hide; it fills whatever holds it and draws above that screen's own views.
/// </summary>
public static class SettingsPanelTemplate
{
    public const string Path = "Prefabs/SettingsPanel";

    /// <summary>The volume sliders set the mixer's decibels directly: -80 is silence, and the stored default 1.0 sits at the top.</summary>
    public const float MinVolume = AudioMixer.SilenceDecibels;
    public const float MaxVolume = 1f;
    public const float MinSensitivity = 1f;
    public const float MaxSensitivity = 10f;

    public const int SortOrder = 1000;

    public static GameObject Build()
    {
        Canvas root = FrameworkLook.OverlayCanvas("SettingsPanel", SortOrder, new Vector2(1920f, 1080f));
        UiFactory.Panel(root, "Dim", FrameworkLook.Dim);
        Image card = FrameworkLook.CardWithTitle(root, "Settings Card", new Vector2(980f, 700f), "SETTINGS");

        QDL_GameSettings settings = root.GameObject.AddComponent<QDL_GameSettings>();
        settings.SettingPanel = root.GameObject;
        settings.MusicSlider = Row(card, "Music", 0, MinVolume, MaxVolume, 1f, percent: true);
        settings.SFXSlider = Row(card, "Effects", 1, MinVolume, MaxVolume, 1f, percent: true);
        settings.SensitivitySlider = Row(card, "Look Sensitivity", 2, MinSensitivity, MaxSensitivity, 4f, percent: false);
        settings.MusicSlider.OnValueChanged.Bind(_ => settings.SetMusicVolume());
        settings.SFXSlider.OnValueChanged.Bind(_ => settings.SetSFXVolume());
        settings.SensitivitySlider.OnValueChanged.Bind(_ => settings.SetSensitivity());

        FrameworkLook.Button(card, "DISCARD", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(360f, 96f), new Vector2(-200f, 60f), new Vector2(0.5f, 0f)),
            FrameworkLook.Muted, settings.DiscardSettings);
        FrameworkLook.Button(card, "SAVE", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(360f, 96f), new Vector2(200f, 60f), new Vector2(0.5f, 0f)),
            FrameworkLook.Accent, settings.SaveSettings);
        return root.GameObject;
    }

    /// <summary>One labelled slider row with its value at the right; rows run down from under the header.</summary>
    static Slider Row(Component card, string label, int index, float min, float max, float value, bool percent)
    {
        float y = -170f - index * 130f;
        RectTransform row = UiFactory.Container(card, label + " Row",
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(60f, y - 50f), new Vector2(-60f, y + 50f)));
        UiFactory.Label(row, label, 40f, FrameworkLook.SoftText, TextAnchor.MiddleLeft,
            UiLayout.Between(Vector2.Zero, new Vector2(0.36f, 1f)));
        Slider slider = FrameworkLook.Slider(row,
            UiLayout.Between(new Vector2(0.36f, 0.5f), new Vector2(0.86f, 0.5f), new Vector2(0f, -26f), new Vector2(0f, 26f)), min, max, value);
        slider.Name = label + " Slider";
        Text readout = UiFactory.Label(row, "", 40f, FrameworkLook.Text, TextAnchor.MiddleRight,
            UiLayout.Between(new Vector2(0.86f, 0f), Vector2.One), "Value");
        SliderReadout shown = row.GameObject.AddComponent<SliderReadout>();
        shown.Slider = slider;
        shown.Label = readout;
        shown.AsPercent = percent;
        return slider;
    }
}
