using Engine;

/// <summary>
/// The settings panel: music and effect volume (previewed in the mixer while the sliders move)
/// and look sensitivity (live in the save record). Saving keeps the three values in the save
/// file; discarding puts all three back to what they were when the panel was opened.
/// </summary>
public sealed class QDL_GameSettings : Singleton<QDL_GameSettings>
{
    public GameObject? SettingPanel;
    public Slider? MusicSlider;
    public Slider? SensitivitySlider;
    public Slider? SFXSlider;

    float _sensitivityAtOpen;

    protected override void OnEnable() => LoadStoredValues();

    public void OpenSetting()
    {
        LoadStoredValues();
        if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.LoadDefaultVolumes();
        ShowPanel(true);
    }

    /// <summary>The sliders show the stored values; the sensitivity is remembered for a discard.</summary>
    public void LoadStoredValues()
    {
        SaveData? save = SaveData.Instance;
        if (save is null) return;
        _sensitivityAtOpen = save.Sensitivity;
        if (MusicSlider != null) MusicSlider!.SetValueWithoutNotify(save.MusicVolume);
        if (SensitivitySlider != null) SensitivitySlider!.SetValueWithoutNotify(save.Sensitivity);
        if (SFXSlider != null) SFXSlider!.SetValueWithoutNotify(save.SFXVolume);
    }

    public void SetMusicVolume()
    {
        if (MusicSlider != null && GameManager.Instance.IsSFXControllerAvailable())
            QDL_SFXController.Instance!.SetMusicVolume(MusicSlider!.Value);
    }

    public void SetSFXVolume()
    {
        if (SFXSlider != null && GameManager.Instance.IsSFXControllerAvailable())
            QDL_SFXController.Instance!.SetSFXVolume(SFXSlider!.Value);
    }

    /// <summary>The game reads the sensitivity live, so it goes into the record at once (not to the file).</summary>
    public void SetSensitivity()
    {
        if (SensitivitySlider != null && SaveData.Instance is not null) SaveData.Instance.Sensitivity = SensitivitySlider!.Value;
    }

    public void SaveSettings()
    {
        SaveData? save = SaveData.Instance;
        if (save is not null)
        {
            if (MusicSlider != null) save.MusicVolume = MusicSlider!.Value;
            if (SensitivitySlider != null) save.Sensitivity = SensitivitySlider!.Value;
            if (SFXSlider != null) save.SFXVolume = SFXSlider!.Value;
            _sensitivityAtOpen = save.Sensitivity;
            QDL_SaveSystem.SaveProgress();
        }
        ShowPanel(false);
    }

    public void DiscardSettings()
    {
        if (SaveData.Instance is not null) SaveData.Instance.Sensitivity = _sensitivityAtOpen;
        LoadStoredValues();
        if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.LoadDefaultVolumes();
        ShowPanel(false);
    }

    void ShowPanel(bool show)
    {
        if (SettingPanel != null) SettingPanel!.SetActive(show);
    }
}
