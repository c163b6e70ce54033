using System.Globalization;
using Engine;
using TamberInteractive.Quadrel.Controllers;

namespace Content;

/// <summary>Shows which level is being played ("LEVEL 3 · STREET QUARREL"), read from the level controller once the level has been chosen.</summary>
public sealed class LevelCaption : Behaviour
{
    public QDL_GameController? Controller;
    public Text? Label;

    protected override void Start()
    {
        if (Controller == null || Label == null) return;
        QDL_GameController c = Controller!;
        if (c.IsSurvivalMode())
        {
            Label!.Content = "SURVIVAL · " + c.SurvivalLevel.LevelName.ToUpperInvariant();
            return;
        }
        LevelData[] levels = c.Levels;
        string name = c.currentLevel >= 1 && c.currentLevel <= levels.Length ? levels[c.currentLevel - 1].LevelName : "";
        Label!.Content = string.Create(CultureInfo.InvariantCulture, $"LEVEL {c.currentLevel} · {name.ToUpperInvariant()}");
    }
}
