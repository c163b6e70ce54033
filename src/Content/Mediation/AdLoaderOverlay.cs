using System.Numerics;
using Engine;

namespace Content.Mediation;

/// <summary>
/// The full-screen view the mediation shows while an app-open ad is up: a dim over the whole
/// game that takes the pointer, with a small spinner and a label in the middle.
/// </summary>
public static class AdLoaderOverlay
{
    public const string TemplatePath = "TamberGames/Plexa/Loader/Prefabs/Loader ({0})";

    /// <summary>Above every game and framework canvas; the ad kits draw their overlays higher still.</summary>
    public const int SortOrder = 9000;

    static readonly Color Dim = new(0f, 0f, 0f, 0.72f);

    public static void Register()
    {
        ResourceRegistry.RegisterTemplate(string.Format(TemplatePath, "Landscape"), () => Build(new Vector2(1920f, 1080f)));
        ResourceRegistry.RegisterTemplate(string.Format(TemplatePath, "Portrait"), () => Build(new Vector2(1080f, 1920f)));
    }

    static GameObject Build(Vector2 referenceResolution)
    {
        Canvas canvas = UiFactory.Canvas("Loader", SortOrder, referenceResolution);
        UiFactory.Panel(canvas, "Dim", Dim);
        RectTransform spinnerArea = UiFactory.Container(canvas, "Spinner", UiLayout.Center(96f, 96f, 0f, 24f));
        var dots = new Image[LoaderSpinner.DotCount];
        for (int i = 0; i < dots.Length; i++)
        {
            float angle = MathF.Tau * i / dots.Length;
            var offset = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 36f;
            dots[i] = UiFactory.Panel(spinnerArea, "Dot " + i, Color.White, UiLayout.Center(16f, 16f, offset.X, offset.Y), 8f);
            dots[i].RaycastTarget = false;
        }
        UiFactory.Label(canvas, "Loading ad\u2026", 28f, new Color(1f, 1f, 1f, 0.85f), TextAnchor.MiddleCenter,
            UiLayout.Center(480f, 48f, 0f, -64f));
        canvas.GameObject.AddComponent<LoaderSpinner>().Dots = dots;
        return canvas.GameObject;
    }
}
