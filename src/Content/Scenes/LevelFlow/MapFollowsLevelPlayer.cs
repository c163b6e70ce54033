using Engine;
using Kits.HudNavigation;

namespace Content;

/// <summary>
/// Makes the level's shown character the map's default player, so the map follows whoever the
/// level controller placed at the level's spawn (and the scene's camera while no one is shown).
/// </summary>
public sealed class MapFollowsLevelPlayer : Behaviour
{
    public QDL_GameController? Controller;
    public NavigationManager? Navigation;

    protected override void Update()
    {
        if (Controller == null || Navigation == null) return;
        GameObject? player = Controller!.MainPlayer;
        Navigation!.DefaultPlayer = player != null && player!.ActiveInHierarchy ? player.Transform : null;
    }
}
