using Kits.HudNavigation;

namespace Kits.Tests.HudNavigation;

/// <summary>
/// A scene with a navigation manager following an officer on foot and turning with the player's
/// camera, and a canvas of 1280 x 720 units on the 1280 x 720 headless screen (a unit is a pixel).
/// </summary>
public abstract class HudTest : KitTest
{
    protected readonly NavigationManager Navigation;
    protected readonly Camera View;
    protected readonly Transform Officer;
    protected readonly Canvas Canvas;

    // Made here, not in field initialisers: the base class makes the world first.
    protected HudTest()
    {
        Navigation = new GameObject("Navigation").AddComponent<NavigationManager>();
        View = new GameObject("Player Camera").AddComponent<Camera>();
        Officer = new GameObject("Officer").Transform;
        Navigation.DefaultPlayer = Officer;
        Navigation.TrackCamera(View);
        Canvas = UiFactory.Canvas("HUD", 0, new Vector2(1280f, 720f));
    }

    protected T AddToCanvas<T>(string name, UiLayout layout) where T : Graphic, new()
    {
        T graphic = new GameObject(name, Canvas.Transform, ui: true).AddComponent<T>();
        layout.ApplyTo(graphic.RectTransform);
        return graphic;
    }

    protected static MapElement Element(string name, MapIconKind kind, Vector3 at)
    {
        MapElement element = new GameObject(name).AddComponent<MapElement>();
        element.Kind = kind;
        element.Transform.Position = at;
        return element;
    }
}
