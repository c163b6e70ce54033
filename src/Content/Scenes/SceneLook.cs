using Engine;

namespace Content;

/// <summary>The light and air of a scene: its ambient light and fog, its sun (or moon) and its camera.</summary>
internal static class SceneLook
{
    /// <summary>Fog that thickens linearly from <see cref="Start"/> to <see cref="End"/> metres.</summary>
    public readonly record struct Fog(Color Color, float Start, float End);

    static readonly Color Daylight = new(1f, 0.95f, 0.86f);

    /// <summary>Sets the ambient light and the fog; without fog the scene is clear, whatever the last scene had.</summary>
    public static void Air(Color ambient, Fog? fog)
    {
        RenderSettings.AmbientColor = ambient;
        RenderSettings.Fog = fog is not null;
        if (fog is not { } f) return;
        RenderSettings.FogColor = f.Color;
        RenderSettings.FogStart = f.Start;
        RenderSettings.FogEnd = f.End;
    }

    /// <summary>A directional light shining down at <paramref name="pitch"/> degrees from <paramref name="yaw"/>; daylight unless given a colour.</summary>
    public static Light Sun(float pitch = 50f, float yaw = -35f, float intensity = 0.9f, Color? color = null, string name = "Sun")
    {
        var sun = new GameObject(name);
        Light light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = color ?? Daylight;
        light.Intensity = intensity;
        sun.Transform.Rotation = Rotation.Euler(pitch, yaw, 0f);
        return light;
    }

    /// <summary>The scene's camera, clearing to <paramref name="sky"/>.</summary>
    public static Camera Camera(Color sky, float fieldOfView = 50f, float farClip = 300f, string name = "Main Camera")
    {
        var go = new GameObject(name);
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClip = farClip;
        camera.ClearColor = sky;
        return camera;
    }
}
