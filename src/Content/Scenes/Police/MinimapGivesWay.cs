using Engine;
using Kits.HudNavigation;

namespace Content;

/// <summary>
/// Hides the minimap while the dispatcher's offer lies over it. Both sit at the left edge, and
/// the offer card is too tall to fit under the map; the map, on another canvas, would otherwise
/// draw over the offer's text or peek out round its top. Off screen, where the offer waits, and
/// once it has slid out again, the map shows (and its camera draws) as before.
/// </summary>
public sealed class MinimapGivesWay : Behaviour
{
    public RectTransform? Offer;
    public Minimap? Minimap;

    protected override void LateUpdate()
    {
        if (Offer == null || Minimap == null) return;
        bool covered = Offer!.GameObject.ActiveInHierarchy && Offer.GetScreenRect().Overlaps(Minimap!.RectTransform.GetScreenRect());
        if (Minimap!.Enabled == covered) Minimap.Enabled = !covered;
    }
}
