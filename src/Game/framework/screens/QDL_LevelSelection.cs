using System.Globalization;
using Engine;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// The level selection screen: numbers the level buttons under its panel, locks the levels not
/// yet reached or not playable, highlights the selected one, shows its info text, and moves on
/// to its successor or back. The selected level goes to <see cref="GameManager.CurrentLevel"/>.
/// </summary>
public sealed class QDL_LevelSelection : SelectionScreen
{
    public QDL_LevelSelection() : base(PlacementNames.LevelSelection) { }

    public Scenes PreviousScene = Scenes.MainMenu;
    public Scenes NextScene = Scenes.PlayerSelection;
    public bool EnableLoadingScreen = true;

    /// <summary>Margin by which the highlight exceeds the selected button on each side, in UI units.</summary>
    public float HighlightOffset;

    /// <summary>Write the level number into each button's label.</summary>
    public bool EnableDynamicLabels = true;
    public bool EnableLevelInfo;

    /// <summary>The text of level n at index n - 1.</summary>
    public string[] LevelInfo = [];
    public GameObject? LevelsPanel;
    public GameObject? HighlightState;
    public GameObject? InfoPanel;
    public Text? InfoText;
    public bool StartLoadNextScene;
    public Scenes CurrentScene = Scenes.LevelSelection;

    /// <summary>The level buttons in level order.</summary>
    public List<Button> LevelButtons = new();

    protected override void InitializeController()
    {
        base.InitializeController();
        if (HighlightState != null) HighlightState!.SetActive(false);
        if (InfoPanel != null) InfoPanel!.SetActive(EnableLevelInfo);
        InitializeLevels();
    }

    void InitializeLevels()
    {
        LevelButtons.Clear();
        if (LevelsPanel != null)
        {
            Button[] found = LevelsPanel!.GetComponentsInChildren<Button>();
            for (int i = 0; i < found.Length; i++)
            {
                found[i].GameObject.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
                LevelButtons.Add(found[i]);
            }
            LevelButtons.Sort((a, b) => LevelNumber(a).CompareTo(LevelNumber(b)));
        }

        bool withSound = GameManager.Instance.IsSFXControllerAvailable();
        for (int i = 0; i < LevelButtons.Count; i++)
        {
            int level = i + 1;
            Button button = LevelButtons[i];
            Text? label = Label(button);
            if (label != null)
            {
                if (EnableDynamicLabels) label!.Content = level.ToString(CultureInfo.InvariantCulture);
                label!.Enabled = EnableDynamicLabels;
            }
            button.OnClick.AddListener(() => SelectLevel(level));
            if (withSound) button.OnClick.AddListener(ButtonPressed);
            SelectLevel(level);
        }

        SelectLevel(QDLSettings.GetLockLevels() ? Math.Min(ReachedLevels(), QDLSettings.GetPlayableLevels()) : 1);
    }

    /// <summary>
    /// Levels reached by the saved progress. The game counts the missions done in it, and level n
    /// plays mission n - 1, so the level after the last one done is open: the first on a new save.
    /// </summary>
    static int ReachedLevels() => (int)Math.Clamp((long)(SaveData.Instance?.Mission ?? 0) + 1, 1, int.MaxValue);

    static int LevelNumber(Button button)
        => int.TryParse(button.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue;

    static Text? Label(Button button) => button.GetComponentInChildren<Text>(includeInactive: true);

    public void SelectLevel(int Level)
    {
        GameManager.Instance.CurrentLevel = Level;
        if (EnableLevelInfo)
        {
            if (LevelInfo.Length < QDLSettings.GetPlayableLevels())
                SharedUtils.ShowWarning_QDL("LevelInfo text string must be equal to the number of levels defined.");
            else if (Level >= 1 && Level <= LevelInfo.Length)
            {
                if (InfoText != null) InfoText!.Content = LevelInfo[Level - 1];
            }
            else SharedUtils.ShowWarning_QDL("There is no LevelInfo text for level " + Level + ".");
        }
        SwitchLevelState(Level);
    }

    /// <summary>Locks the levels not reached or not playable, highlights the selected one and opens the rest.</summary>
    public void SwitchLevelState(int Level)
    {
        bool lockLevels = QDLSettings.GetLockLevels();
        int reached = ReachedLevels();
        int playable = QDLSettings.GetPlayableLevels();
        for (int i = 0; i < LevelButtons.Count; i++)
        {
            Button button = LevelButtons[i];
            if ((lockLevels && i >= reached) || i >= playable)
            {
                Lock(button);
                continue;
            }
            if (i + 1 == Level) Highlight(button);
            else button.Interactable = true;
        }
    }

    static void Lock(Button button)
    {
        button.Interactable = false;
        Text? label = Label(button);
        if (label != null) label!.Enabled = false;
    }

    /// <summary>Puts the highlight frame round <paramref name="button"/>, <see cref="HighlightOffset"/> beyond it on every side.</summary>
    public void Highlight(Button button)
    {
        if (HighlightState == null) return;
        HighlightState!.SetActive(true);
        HighlightState.Transform.SetParent(button.Transform, false);
        if (HighlightState.Transform is RectTransform rect)
        {
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.One;
            rect.OffsetMin = new System.Numerics.Vector2(-HighlightOffset, -HighlightOffset);
            rect.OffsetMax = new System.Numerics.Vector2(HighlightOffset, HighlightOffset);
        }
    }

    public void NextButton()
    {
        if (StartLoadNextScene) return;
        StartLoadNextScene = true;
        GameManager.Instance.SessionStartScene = CurrentScene;
        ButtonPressed();
        SceneRoute.Load(NextScene, EnableLoadingScreen);
    }

    /// <summary>Back never goes through the loading screen.</summary>
    public void BackButton()
    {
        if (StartLoadNextScene) return;
        ButtonPressed();
        StartLoadNextScene = true;
        SceneRoute.Load(PreviousScene, throughLoadingScreen: false);
    }
}
