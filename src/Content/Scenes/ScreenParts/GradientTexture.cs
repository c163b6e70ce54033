using System.Numerics;
using Engine;

namespace Content.Screens;

/// <summary>Small gradient textures; drawn stretched with bilinear filtering they come out smooth at any size.</summary>
internal static class GradientTexture
{
    /// <summary>Top colour to bottom colour.</summary>
    public static Texture2D Vertical(Color top, Color bottom, int height = 128, string name = "Vertical Gradient")
    {
        var texture = new Texture2D(2, height, name);
        for (int y = 0; y < height; y++)
        {
            Color c = Color.Lerp(top, bottom, y / (float)(height - 1));
            texture.SetPixel(0, y, c);
            texture.SetPixel(1, y, c);
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Left colour to right colour, easing out so the dark side holds before it fades.</summary>
    public static Texture2D Horizontal(Color left, Color right, int width = 128, string name = "Horizontal Gradient")
    {
        var texture = new Texture2D(width, 2, name);
        for (int x = 0; x < width; x++)
        {
            float t = x / (float)(width - 1);
            Color c = Color.Lerp(left, right, t * t * (3f - 2f * t));
            texture.SetPixel(x, 0, c);
            texture.SetPixel(x, 1, c);
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A glow: <paramref name="centre"/> in the middle (at <paramref name="focus"/>, 0..1 each way) fading to <paramref name="edge"/>.</summary>
    public static Texture2D Radial(Color centre, Color edge, Vector2 focus, int width = 160, int height = 90, string name = "Radial Gradient")
    {
        var texture = new Texture2D(width, height, name);
        float aspect = width / (float)height;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2((x + 0.5f) / width - focus.X, ((y + 0.5f) / height - focus.Y) / aspect);
                float t = Math.Clamp(p.Length() * 1.6f, 0f, 1f);
                texture.SetPixel(x, y, Color.Lerp(centre, edge, t * t));
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
