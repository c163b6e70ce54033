using Engine;

namespace TamberInteractive.Quadrel.Controllers;

/// <summary>A character object with its controls; kept for scenes that list characters this way.</summary>
[Serializable]
public class PlayerAttributesGameplay
{
    public GameObject? PlayerObject;
    public CanvasGroup? PlayerControls;

    public string GetPlayerName() => PlayerObject != null ? PlayerObject!.Name : "No Player Assigned !";
}
