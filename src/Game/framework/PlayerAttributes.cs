using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>
/// A character of the level controller: the selection screen's character record plus the
/// canvas group of its on-screen controls.
/// </summary>
[Serializable]
public class PlayerAttributes : QDL_PlayerSelection.PlayerAttributes
{
    public CanvasGroup? PlayerControls;
}
