/*
 * Builds the loading scene's objects in code when the scene registry runs the builder that
 * Register hands it. Build lays out one canvas from back to front, then passes the bar, its fill
 * and the dot row to a QDL_LoadingScreen on an object of its own. The fill image is the link
 * between the parts: the screen drives its FillAmount, and ProgressPercent reads that amount each
 * frame to write the label. The gradient textures are static and outlive a single build.
 */
using System.Numerics;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content.Screens;

/// <summary>
/// "LoadingScreen": the game's title over a night-blue backdrop with a large faint badge, a tip
/// for the shift ahead, and the progress bar with its percentage (or, set to the icon, a row of
/// running dots). The bar sits clear of the banner above and the medium rectangle at the lower left.
/// </summary>
public static class LoadingScreenScene
{
    /// <summary>
    /// Taken from the Scenes member by nameof, so renaming that member also changes the name the
    /// scene is registered under.
    /// </summary>
    public const string Name = nameof(Scenes.LoadingScreen);

    /// <summary>
    /// Build picks one entry by the array's length, so tips can be added or removed freely as long
    /// as one remains.
    /// </summary>
    static readonly string[] Tips =
    [
        "Watch the countdown: a mission fails when it runs out.",
        "Cash from finished missions stays with you between shifts.",
        "A failed mission is offered again on your next shift.",
        "Use the siren to clear the road on your way to a call.",
        "Aim with the right mouse button, fire with the left.",
    ];

    /// <summary>
    /// Lazy puts off making each gradient until the first Build asks for its Value; later builds
    /// reuse the same texture.
    /// </summary>
    static readonly Lazy<Texture2D> Sky = new(() => GradientTexture.Vertical(ScreenLook.Navy, ScreenLook.Night, name: "Loading Sky"));
    /// <summary>
    /// Both colours share one RGB and differ only in alpha, so the glow fades into the sky without
    /// shifting in hue.
    /// </summary>
    static readonly Lazy<Texture2D> Glow = new(() => GradientTexture.Radial(
        new Color(0.14f, 0.42f, 0.85f, 0.35f), new Color(0.14f, 0.42f, 0.85f, 0f), new Vector2(0.7f, 0.45f), name: "Loading Glow"));

    /// <summary>
    /// Only stores the builder; nothing is created until the registry calls it. The argument it
    /// passes is ignored.
    /// </summary>
    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        Canvas canvas = UiFactory.Canvas("Loading Canvas", 0, ScreenLook.ReferenceResolution);
        UiFactory.RawImage(canvas, "Sky", Sky.Value, UiLayout.Fill());
        UiFactory.RawImage(canvas, "Glow", Glow.Value, UiLayout.Fill());
        UiFactory.Image(canvas, "Badge Watermark", Icons.Badge,
            UiLayout.At(new Vector2(1f, 0.5f), new Vector2(760f, 760f), new Vector2(-170f, 60f), new Vector2(1f, 0.5f)), new Color(1f, 1f, 1f, 0.07f))
            .RaycastTarget = false;

        // Title at the upper left, under where a banner may sit at the top middle.
        UiFactory.Image(canvas, "Badge", Icons.Badge, UiLayout.At(new Vector2(0f, 1f), new Vector2(120f, 120f), new Vector2(110f, -150f)));
        ScreenWidgets.Heading(canvas, "PATROL DUTY", 84f, Color.White, TextAnchor.MiddleLeft,
            UiLayout.At(new Vector2(0f, 1f), new Vector2(900f, 100f), new Vector2(260f, -146f)), "Title");
        UiFactory.Label(canvas, "CITY POLICE", 32f, ScreenLook.Gold, TextAnchor.MiddleLeft,
            UiLayout.At(new Vector2(0f, 1f), new Vector2(900f, 44f), new Vector2(264f, -238f)), "Subtitle");

        RectTransform tip = UiFactory.Container(canvas, "Tip", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(1100f, 120f), new Vector2(0f, 300f), new Vector2(0.5f, 0f)));
        ScreenWidgets.Heading(tip, "TIP", 30f, ScreenLook.Gold, TextAnchor.UpperCenter, UiLayout.Between(new Vector2(0f, 0.6f), Vector2.One), "Tip Heading");
        UiFactory.Label(tip, Tips[Chance.Index(Tips.Length)], 36f, ScreenLook.SoftText, TextAnchor.UpperCenter,
            UiLayout.Between(Vector2.Zero, new Vector2(1f, 0.6f)), "Tip Text");

        // The bar: a track, the fill the screen drives, "LOADING" at the left and the percentage at the right.
        RectTransform bar = UiFactory.Container(canvas, "Loading Bar", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(1000f, 110f), new Vector2(0f, 150f), new Vector2(0.5f, 0f)));
        ScreenWidgets.Heading(bar, "LOADING", 34f, Color.White, TextAnchor.LowerLeft, UiLayout.Between(new Vector2(0f, 0.45f), Vector2.One), "Caption");
        Text percent = ScreenWidgets.Heading(bar, "0%", 34f, ScreenLook.Gold, TextAnchor.LowerRight, UiLayout.Between(new Vector2(0f, 0.45f), Vector2.One), "Percent");
        // The track is anchored to the bar's bottom edge and is 30 high, so a corner radius of 15
        // gives it fully round ends.
        Image track = UiFactory.Panel(bar, "Track", new Color(1f, 1f, 1f, 0.12f), UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 30f)), 15f);
        // The fill covers the whole track, and FillAmount alone decides how much of it shows, so
        // progress never needs a resize. It starts at 0 to agree with the "0%" label.
        Image fill = UiFactory.Panel(track, "Fill", ScreenLook.Gold, UiLayout.Fill(), 15f);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        ProgressPercent shown = bar.GameObject.AddComponent<ProgressPercent>();
        shown.Fill = fill;
        shown.Label = percent;

        // Shares the bar's place at the bottom middle, since the two are alternatives chosen by
        // LoadingType below.
        RectTransform icon = UiFactory.Container(canvas, "Loading Icon", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(260f, 60f), new Vector2(0f, 170f), new Vector2(0.5f, 0f)));
        var dots = new Image[5];
        // Subtracting 2 centres the five dots: their x offsets are -104, -52, 0, 52 and 104. At 34
        // wide they stand 18 apart and span 242 of the container's 260.
        for (int i = 0; i < dots.Length; i++)
            dots[i] = UiFactory.Panel(icon, "Dot " + (i + 1), Color.White, UiLayout.At(new Vector2(0.5f, 0.5f), new Vector2(34f, 34f), new Vector2((i - 2) * 52f, 0f)), 17f);
        icon.GameObject.AddComponent<LoadingDots>().Dots = dots;

        QDL_LoadingScreen screen = new GameObject("LoadingScreen").AddComponent<QDL_LoadingScreen>();
        screen.DelayTime = 1f;
        screen.LoadingType = LoadingTypes.Bar;
        screen.LoadingBar = bar.GameObject;
        screen.LoadingBarFill = fill;
        screen.LoadingIcon = icon.GameObject;
    }
}
