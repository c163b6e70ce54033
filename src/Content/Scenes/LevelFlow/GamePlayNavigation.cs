using System.Numerics;
using Content.Framework;
using Engine;
using Kits.HudNavigation;
using TamberInteractive.Quadrel.Controllers;

namespace Content;

/// <summary>
/// The gameplay screen's navigation: the scene's navigation manager, the round minimap under the
/// objective card and the compass strip at the bottom, with map elements on the police station
/// (the shift's home marker), the patrol cars and the objective markers. The officer on duty hands
/// itself to the manager, so the map follows it and turns with its camera.
/// </summary>
internal static class GamePlayNavigation
{
    public sealed record Views(NavigationManager Navigation, MapElement Home, Minimap Minimap, CompassStrip Compass);

    public static Views Build(Canvas canvas, Transform city, QDL_GameController controller)
    {
        Views views = ForCity(canvas, city);
        foreach (LevelData level in controller.Levels)
            foreach (ObjectivesInfo objective in level.Objectives)
                if (objective.ObjectiveMarker != null) Mark(objective.ObjectiveMarker!, MapIconKind.Mission);
        foreach (ObjectivesInfo objective in controller.SurvivalLevel.Objectives)
            if (objective.ObjectiveMarker != null) Mark(objective.ObjectiveMarker!, MapIconKind.Mission);
        return views;
    }

    /// <summary>The navigation manager, the city's own map elements, the minimap and the compass, without a level.</summary>
    public static Views ForCity(Canvas canvas, Transform city)
    {
        var go = new GameObject("HUD Navigation");
        NavigationManager navigation = go.AddComponent<NavigationManager>();

        MapElement home = Mark(city.Find("Police Station")!.GameObject, MapIconKind.Station);
        Mark(city.Find("Patrol Car 1")!.GameObject, MapIconKind.Car);
        Mark(city.Find("Patrol Car 2")!.GameObject, MapIconKind.Car);

        RectTransform root = UiFactory.Container(canvas, "Navigation", UiLayout.Fill());
        // Under the objective card, clear of the timer and the pause and settings buttons.
        Minimap minimap = new GameObject("Minimap", root, ui: true).AddComponent<Minimap>();
        UiLayout.At(new Vector2(0f, 1f), new Vector2(300f, 300f), new Vector2(40f, -236f)).ApplyTo(minimap.RectTransform);
        minimap.Navigation = navigation;
        minimap.Font = GameFonts.Bold;
        minimap.GroundColor = CityPalette.Grass;

        CompassStrip compass = new GameObject("Compass", root, ui: true).AddComponent<CompassStrip>();
        UiLayout.At(new Vector2(0.5f, 0f), new Vector2(640f, 64f), new Vector2(0f, 40f)).ApplyTo(compass.RectTransform);
        compass.Navigation = navigation;
        compass.Font = GameFonts.Bold;
        compass.BackgroundColor = new Color(0.05f, 0.08f, 0.15f, 0.86f);
        compass.NeedleColor = FrameworkLook.Gold;
        return new Views(navigation, home, minimap, compass);
    }

    /// <summary>The object's map element (a drivable car has its own already) showing <paramref name="kind"/>.</summary>
    static MapElement Mark(GameObject target, MapIconKind kind)
    {
        MapElement element = target.GetComponent<MapElement>() ?? target.AddComponent<MapElement>();
        element.Kind = kind;
        return element;
    }
}
