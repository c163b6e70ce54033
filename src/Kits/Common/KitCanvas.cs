using System.Numerics;
using Engine;

namespace Kits.Common;

/// <summary>
/// The one canvas the desktop kits draw their ads and dialogs on, above every canvas of the game,
/// surviving scene loads like a platform's own window layer. Made at first use in each world.
/// Its units are those of a 1280 x 720 screen (720 x 1280 when the window is portrait).
/// </summary>
public static class KitCanvas
{
    /// <summary>Far above any sort order the game uses.</summary>
    public const int SortOrder = 30000;

    static RectTransform[]? _layers;
    static Canvas? _canvas;

    static KitCanvas() => StaticReset.Register(() =>
    {
        _layers = null;
        _canvas = null;
    });

    /// <summary>The layer's container, filling the screen.</summary>
    public static RectTransform Layer(KitLayer layer)
    {
        if (_layers is null || _layers[0] == null) _layers = Build();
        return _layers[(int)layer];
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float PixelsPerUnit
    {
        get
        {
            Layer(KitLayer.Views);
            return _canvas!.ScaleFactor;
        }
    }

    static RectTransform[] Build()
    {
        bool portrait = Screen.Height > Screen.Width;
        Canvas canvas = UiFactory.Canvas("Ad Kits", SortOrder, portrait ? new Vector2(720f, 1280f) : new Vector2(1280f, 720f));
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        _canvas = canvas;
        var layers = new RectTransform[3];
        for (int i = 0; i < layers.Length; i++) layers[i] = UiFactory.Container(canvas, ((KitLayer)i).ToString(), UiLayout.Fill());
        return layers;
    }
}
