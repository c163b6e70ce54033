using System.Numerics;

namespace Engine;

/// <summary>
/// Icons drawn in code as signed distances, so their edges come out anti-aliased: each layer is a
/// colour and a shape that is negative inside, in icon space from -1 to 1 across the square with
/// y downwards like the texture's rows. Layers are painted in order, each over the ones before.
/// </summary>
public static class ShapeArt
{
    /// <summary>A square texture of <paramref name="size"/> pixels with the layers painted in it.</summary>
    public static Texture2D Draw(string name, int size, params (Color Color, Func<Vector2, float> Shape)[] layers)
    {
        var texture = new Texture2D(size, size, name);
        Paint(texture, 0, 0, size, layers);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Paints the layers into the square of <paramref name="size"/> pixels at (left, top) of a texture (sheets of icons).</summary>
    public static void Paint(Texture2D texture, int left, int top, int size, params (Color Color, Func<Vector2, float> Shape)[] layers)
    {
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                Color c = Color.Clear;
                foreach ((Color color, Func<Vector2, float> shape) in layers)
                {
                    float a = Math.Clamp(0.5f - shape(p) * half, 0f, 1f) * color.A;
                    if (a <= 0f) continue;
                    float outA = a + c.A * (1f - a);
                    c = new Color(
                        (color.R * a + c.R * c.A * (1f - a)) / outA,
                        (color.G * a + c.G * c.A * (1f - a)) / outA,
                        (color.B * a + c.B * c.A * (1f - a)) / outA,
                        outA);
                }
                texture.SetPixel(left + x, top + y, c);
            }
        }
    }
}
