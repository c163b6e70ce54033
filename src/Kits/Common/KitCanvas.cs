using System.Numerics;
using Engine;

namespace Kits.Common;

/// <summary>
/// Where the desktop kits draw their ads and dialogs, above every canvas of the game and surviving
/// scene loads like a platform's own window layers. Two canvases, made at first use in each world:
/// the ad views sit below the game's scene fader, which darkens them with the game; the platform's
/// screens (alerts, full-screen ads, the consent form) sit above it, so a scene change never fades
/// or uncovers them. Units are those of a 1280 x 720 screen (720 x 1280 when the window is portrait).
/// </summary>
public static class KitCanvas
{
    /// <summary>The ad views: far above any sort order the game's own views use.</summary>
    public const int ViewsSortOrder = 30000;

    /// <summary>The platform's screens: above the game's scene fader (32000) too.</summary>
    public const int ScreensSortOrder = 33000;

    static RectTransform[]? _layers;
    static Canvas? _views;

    static KitCanvas() => StaticReset.Register(() =>
    {
        _layers = null;
        _views = null;
    });

    /// <summary>The layer's container, filling the screen.</summary>
    public static RectTransform Layer(KitLayer layer)
    {
        if (_layers is null || _layers[0] == null || _layers[^1] == null) _layers = Build();
        return _layers[(int)layer];
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float PixelsPerUnit
    {
        get
        {
            Layer(KitLayer.Views);
            return _views!.ScaleFactor;
        }
    }

    static RectTransform[] Build()
    {
        bool portrait = Screen.Height > Screen.Width;
        Vector2 reference = portrait ? new Vector2(720f, 1280f) : new Vector2(1280f, 720f);
        _views = MakeCanvas("Ad Kits", ViewsSortOrder, reference);
        Canvas screens = MakeCanvas("Platform Screens", ScreensSortOrder, reference);
        var layers = new RectTransform[4];
        for (int i = 0; i < layers.Length; i++)
            layers[i] = UiFactory.Container(i == (int)KitLayer.Views ? _views : screens, ((KitLayer)i).ToString(), UiLayout.Fill());
        return layers;
    }

    static Canvas MakeCanvas(string name, int sortOrder, Vector2 reference)
    {
        Canvas canvas = UiFactory.Canvas(name, sortOrder, reference);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        return canvas;
    }
}
