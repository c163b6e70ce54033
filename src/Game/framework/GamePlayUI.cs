using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>The views of the gameplay screen that the level controller shows, hides and fills.</summary>
[Serializable]
public class GamePlayUI
{
    public GameObject? PauseScreen;
    public GameObject? LevelBrief;
    public GameObject? LevelComplete;
    public GameObject? LevelFailed;
    public GameObject? GameComplete;
    public GameObject? RewardsPanel;

    /// <summary>One text per reward entry of a level, in the entries' order.</summary>
    public Text?[] RewardsText = [];

    public GameObject? ReasonPanel;
    public Image? ReasonIcon;
    public Text? ReasonText;

    /// <summary>The timer's panel; <see cref="TimerText"/> shows the time left.</summary>
    public GameObject? GameTimer;
    public Text? TimerText;
    public Text? BriefingText;
    public Text? ObjectiveText;
    public GameObject? SettingPanel;
}
