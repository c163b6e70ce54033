using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// What a camera draws behind the scene. A sky camera gets a gradient from its clear colour
/// overhead to a paler horizon (the fog colour when there is fog, so distant ground melts into
/// it); a solid camera its clear colour.
/// </summary>
internal static class SkyBackground
{
    public static void Draw(Camera camera, RenderLists lists, Vector3 forward, float fov, int width, int height)
    {
        Color top = camera.ClearColor;
        if (camera.Clear == CameraClear.SolidColor)
        {
            Raylib.ClearBackground(RaylibConvert.ToRaylib(top));
            return;
        }
        Color horizon = lists.Fog ? lists.FogColor : Color.Lerp(top, Color.White, 0.5f);
        Raylib.ClearBackground(RaylibConvert.ToRaylib(horizon));
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        float ndc = Math.Clamp(MathF.Tan(-pitch) / tanHalf, -50f, 50f);
        int horizonY = (int)((1f - ndc) * 0.5f * height);
        int topY = horizonY - (int)(height * 0.9f);
        var topColor = RaylibConvert.ToRaylib(top);
        if (topY > 0) Raylib.DrawRectangle(0, 0, width, topY, topColor);
        Raylib.DrawRectangleGradientV(0, topY, width, horizonY - topY, topColor, RaylibConvert.ToRaylib(horizon));
    }
}
