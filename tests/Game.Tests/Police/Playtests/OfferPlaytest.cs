/*
 * Plays level 2 with mouse and keyboard to check that the offer and the minimap take turns on
 * screen. The minimap is active after the briefing, gives way with its camera once the shift
 * starts, and returns after ACCEPT with a marker for the accepted mission.
 */
using Kits.HudNavigation;

namespace Game.Tests.Police.Playtests;

/// <summary>The dispatcher's offer and the minimap, which share the left edge of the screen.</summary>
public class OfferPlaytest() : ShiftPlaytest(touch: false)
{
    [Fact]
    public void The_minimap_makes_way_for_the_offer_and_comes_back_once_it_is_accepted()
    {
        Begin(2);
        Minimap map = EngineObject.FindFirstObjectByType<Minimap>()!;
        RectTransform offer = (RectTransform)Shift.MissionPanel!;
        Assert.True(map.IsActiveAndEnabled);

        StartTheShift();
        // Both rectangles are read after the offer has slid in, since hiding the minimap matters
        // only where the two meet.
        Rect card = offer.GetScreenRect(), round = map.RectTransform.GetScreenRect();
        Assert.True(card.X < round.XMax && card.Y < round.YMax && round.Y < card.YMax, "the offer no longer reaches the minimap's corner");
        Assert.False(map.IsActiveAndEnabled, "the minimap shows through the offer");
        Assert.False(map.MapCamera!.GameObject.ActiveSelf);

        Press(Shift.MissionAcceptBtn!);
        Assert.True(Host.RunUntil(() => map.IsActiveAndEnabled, 1.5), "the minimap did not come back after the offer slid out");
        Host.Step();
        Assert.True(map.MapCamera!.GameObject.ActiveSelf);
        Assert.Contains(map.Markers, m => m.Element == Accepted.MapElement);
    }
}
