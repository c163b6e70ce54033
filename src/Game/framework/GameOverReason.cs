using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>Why a level was lost, as the level-failed view shows it.</summary>
[Serializable]
public class GameOverReason
{
    public Sprite? Icon;
    public string Reason = "";
}
