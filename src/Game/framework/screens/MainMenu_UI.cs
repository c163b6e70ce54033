using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>The main menu's buttons that depend on the store platform or the project stage.</summary>
[Serializable]
public class MainMenu_UI
{
    public GameObject? RateUs;
    public GameObject? MoreGames;
    public GameObject? Reset;
    public GameObject? Share;
}
