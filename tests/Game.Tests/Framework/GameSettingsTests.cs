/*
 * Exercises the settings panel together with the sound mixer, the save data and the save file. The
 * constructor puts known values into SaveData.Instance, instantiates the sound controller and the
 * panel from their templates, steps one frame and opens the panel, so a test begins with the panel
 * already open. The tests move the sliders through Value, then save or discard, and read the
 * result back from the mixer, from SaveData.Instance or from the file.
 */
using TamberGames.Shared;
using Content.Framework;

namespace Game.Tests.Framework;

public class GameSettingsTests : GameTest
{
    readonly QDL_SFXController _sound;
    readonly QDL_GameSettings _panel;

    public GameSettingsTests()
    {
        SharedUtils.ProjectID = 1;
        // The stored values must be set before OpenSetting below, because the panel takes its
        // slider positions from them.
        SaveData.Instance = new SaveData { MusicVolume = -10f, SFXVolume = -4f, Sensitivity = 5f };
        _sound = Resources.LoadTemplate(SoundControllerTemplate.Path)!.Instantiate().GetComponent<QDL_SFXController>()!;
        _panel = Resources.LoadTemplate(SettingsPanelTemplate.Path)!.Instantiate().GetComponent<QDL_GameSettings>()!;
        Host.Step();
        _panel.OpenSetting();
    }

    float Mixer(string parameter)
    {
        Assert.True(_sound.SoundMixer!.GetFloat(parameter, out float value));
        return value;
    }

    [Fact]
    public void Opening_shows_the_stored_values_and_applies_the_stored_volumes()
    {
        Assert.Equal((-10f, -4f, 5f), (_panel.MusicSlider!.Value, _panel.SFXSlider!.Value, _panel.SensitivitySlider!.Value));
        Assert.Equal((-10f, -4f), (Mixer("MusicVolume"), Mixer("SFXVolume")));
        Assert.True(_panel.SettingPanel!.ActiveSelf);
    }

    [Fact]
    public void Moving_the_sliders_previews_the_volumes_and_sets_the_sensitivity_live()
    {
        _panel.MusicSlider!.Value = -30f;
        _panel.SFXSlider!.Value = -50f;
        _panel.SensitivitySlider!.Value = 8f;

        Assert.Equal((-30f, -50f), (Mixer("MusicVolume"), Mixer("SFXVolume")));
        Assert.Equal(8f, SaveData.Instance!.Sensitivity);
        // The stored music volume is still -10 while the mixer already plays -30: moving a volume
        // slider is a preview until the save, whereas the sensitivity goes into the save data at
        // once.
        Assert.Equal(-10f, SaveData.Instance.MusicVolume);
    }

    [Fact]
    public void Discarding_puts_back_the_volumes_and_the_sensitivity()
    {
        _panel.MusicSlider!.Value = -30f;
        _panel.SensitivitySlider!.Value = 8f;

        _panel.DiscardSettings();

        Assert.Equal((-10f, -4f), (Mixer("MusicVolume"), Mixer("SFXVolume")));
        Assert.Equal(5f, SaveData.Instance!.Sensitivity);
        Assert.Equal(5f, _panel.SensitivitySlider.Value);
        Assert.False(_panel.SettingPanel!.ActiveSelf);
        // Discarding writes no save file, so this relies on none being there when the test begins.
        Assert.False(File.Exists(QDL_SaveSystem.GetSavePath()));
    }

    [Fact]
    public void Saving_keeps_the_three_values_in_the_file()
    {
        _panel.MusicSlider!.Value = -30f;
        _panel.SFXSlider!.Value = 0f;
        _panel.SensitivitySlider!.Value = 2f;

        _panel.SaveSettings();
        // An empty SaveData replaces the one in memory, so the values compared below must come
        // from the file.
        SaveData.Instance = new SaveData();
        QDL_SaveSystem.LoadProgress();

        Assert.Equal((-30f, 0f, 2f), (SaveData.Instance.MusicVolume, SaveData.Instance.SFXVolume, SaveData.Instance.Sensitivity));
        Assert.False(_panel.SettingPanel!.ActiveSelf);

        // A discard after a save goes back to the saved values, not the ones before them.
        _panel.OpenSetting();
        _panel.SensitivitySlider.Value = 9f;
        _panel.DiscardSettings();
        Assert.Equal(2f, SaveData.Instance.Sensitivity);
    }
}
