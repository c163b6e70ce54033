using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// "PhysicsPreview": the solid city with boxes, balls and capsules raining onto a crossroads
/// and a jointed ragdoll dropped now and then, under a camera circling the spot. Shows the engine's physics until the gameplay uses it.
/// </summary>
public static class PhysicsPreviewScene
{
    public const string Name = "PhysicsPreview";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        City.Daylight();
        City.Build();

        Camera camera = SceneLook.Camera(new Color(0.48f, 0.62f, 0.82f));
        OrbitCamera orbit = camera.GameObject.AddComponent<OrbitCamera>();
        orbit.Target = ShapeRain.Centre;
        orbit.Radius = 12f;
        orbit.Height = 6f;
        orbit.LookHeight = 1f;
        orbit.Speed = 9f;

        Canvas canvas = UiFactory.Canvas("Preview Canvas", 10, ScreenChrome.Reference);
        UiFactory.Panel(canvas, "Caption Backing", new Color(0.05f, 0.07f, 0.12f, 0.55f), UiLayout.At(new Vector2(0f, 1f), new Vector2(820f, 150f), new Vector2(24f, -20f), new Vector2(0f, 1f)), 14f);
        Text title = UiFactory.Label(canvas, "Physics preview", 44f, Color.White, TextAnchor.UpperLeft, UiLayout.Fill(40f, 0f, 0f, 30f), "Title");
        title.Font = GameFonts.Bold;
        Text status = UiFactory.Label(canvas, "", 28f, new Color(0.9f, 0.93f, 1f), TextAnchor.UpperLeft, UiLayout.Fill(42f, 0f, 0f, 90f), "Status");

        var rain = new GameObject("Shape Rain").AddComponent<ShapeRain>();
        rain.Status = status;
    }
}
