/*
 * Runs the gameplay scene with its HUD and checks the minimap and compass, first for what they
 * track and mark, then for where they sit on the screen. The marker test moves from the closed
 * briefing through the start of the shift to an accepted mission, comparing marker kinds at each
 * stage through Kinds. The layout test turns views into screen rectangles and compares them with
 * Overlap.
 */
using Content;
using Kits.HudNavigation;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Content;

public class GamePlayNavigationTests : GameTest
{
    [Fact]
    public void The_map_follows_the_level_s_officer_and_marks_the_station_and_the_patrol_cars_then_the_mission_accepted()
    {
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = 2;
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Step();
        QDL_GameController c = GameManager.Instance.GC!;
        c.HideLevelBrief();
        Host.Run(0.5);

        NavigationManager navigation = NavigationManager.Instance!;
        Assert.Same(c.MainPlayer!.Transform, navigation.TrackedPlayer);
        Assert.Same(Camera.Main, navigation.TrackedCamera);
        Minimap map = EngineObject.FindFirstObjectByType<Minimap>()!;
        CompassStrip compass = EngineObject.FindFirstObjectByType<CompassStrip>()!;
        Assert.Equal([MapIconKind.Station, MapIconKind.Car, MapIconKind.Car], Kinds(map.Markers.Select(m => m.Element)));
        // Both sides are sorted, so the compass may list the same kinds in another order than the
        // map.
        Assert.Equal(Kinds(map.Markers.Select(m => m.Element)), Kinds(compass.Markers.Select(m => m.Element)));

        VQ.VQ_GameController shift = VQ.VQ_GameController.Instance!;
        shift.StartShift();
        // The offer has to be up before it can be accepted, so the shift gets just over a second
        // to make one.
        Host.Run(1.1);
        shift.AcceptMission();
        // The map makes way for the offer and shows again once the card has slid out.
        Host.Run(0.6);
        Assert.Equal([MapIconKind.Mission, MapIconKind.Car, MapIconKind.Car], Kinds(map.Markers.Select(m => m.Element)));
        // Levels count from 1 and missions from 0, so level 2 plays Missions[1].
        Assert.Same(shift.Missions[1]!.MapElement, Objective(map));
    }

    [Fact]
    public void The_map_and_the_compass_keep_clear_of_the_level_HUD()
    {
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Run(0.5);
        Minimap map = EngineObject.FindFirstObjectByType<Minimap>()!;
        CompassStrip compass = EngineObject.FindFirstObjectByType<CompassStrip>()!;
        Rect mapRect = map.RectTransform.GetScreenRect();
        Rect compassRect = compass.RectTransform.GetScreenRect();
        // The compass's markers stand on its top edge.
        compassRect = compassRect with { Height = compassRect.Height + compass.MarkerSize * compass.RectTransform.PixelsPerUnit * 1.2f };

        string[] framework = ["Objective Card", "Game Timer", "Pause Button", "Settings Button"];
        // Inactive views are included because the control sets of players not in use may be
        // hidden, yet must keep clear too.
        var hud = GameObject.Find("GamePlay Canvas")!.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Where(r => framework.Contains(r.Name) || r.Name.EndsWith(" Controls", StringComparison.Ordinal)).ToList();
        // Guards the loop below: a renamed or missing view would otherwise drop out of the list
        // unnoticed. The total is the four named views plus one set of controls per player.
        Assert.Equal(framework.Length + GameManager.Instance.GC!.Players.Length, hud.Count);
        foreach (RectTransform view in hud)
        {
            Rect r = view.GetScreenRect();
            Assert.False(Overlap(r, mapRect), view.Name + " under the minimap");
            Assert.False(Overlap(r, compassRect), view.Name + " under the compass");
        }
    }

    /// <summary>
    /// Single throws when there is no mission marker or more than one, so the caller also proves
    /// there is just one.
    /// </summary>
    static MapElement Objective(Minimap map) => map.Markers.Single(m => m.Element.Kind == MapIconKind.Mission).Element;

    /// <summary>
    /// Sorts by enum value, so expected arrays must be written in that order too, such as Station
    /// before Car.
    /// </summary>
    static MapIconKind[] Kinds(IEnumerable<MapElement> elements) => elements.Select(e => e.Kind).Order().ToArray();

    /// <summary>
    /// The comparisons are strict, so touching edges do not count: spans 0 to 10 and 10 to 20 fail
    /// on 10 &lt; 10.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
