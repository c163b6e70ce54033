using Engine;

namespace Content;

/// <summary>
/// "SpotlightPreview": a plain backdrop on which the cross-promotion spotlight runs with the
/// campaigns of the local project service, to look at the spotlight until the main menu shows it.
/// </summary>
public static class SpotlightPreviewScene
{
    public const string Name = "SpotlightPreview";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        Canvas canvas = UiFactory.Canvas("Backdrop");
        UiFactory.Panel(canvas, "Background", new Color(0.11f, 0.15f, 0.22f));
        Text title = UiFactory.Label(canvas, "Patrol Duty", 96f, Color.White, TextAnchor.UpperLeft, UiLayout.Fill(96f, 0f, 0f, 96f), "Title");
        title.Font = GameFonts.Bold;
        Text status = UiFactory.Label(canvas, "", 32f, new Color(0.78f, 0.84f, 0.95f), TextAnchor.UpperLeft,
            UiLayout.Fill(100f, 0f, 700f, 230f), "Status");

        var driver = new GameObject("Spotlight Preview");
        driver.AddComponent<SpotlightPreview>().Status = status;
    }
}
