/*
 * Forwards scene lighting to the current world's render lists and stores nothing itself. Each
 * access looks up World.Current again, so values set here stay with that world when another
 * becomes current.
 */
namespace Engine;

/// <summary>The current world's render lists and scene lighting.</summary>
public static class RenderSettings
{
    public static RenderLists Current => World.Current.Render;

    public static Color AmbientColor { get => Current.AmbientColor; set => Current.AmbientColor = value; }
    public static bool Fog { get => Current.Fog; set => Current.Fog = value; }
    public static Color FogColor { get => Current.FogColor; set => Current.FogColor = value; }
    public static float FogStart { get => Current.FogStart; set => Current.FogStart = value; }
    public static float FogEnd { get => Current.FogEnd; set => Current.FogEnd = value; }
}
