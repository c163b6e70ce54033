namespace Engine;

/// <summary>
/// An image in memory, RGBA with 8 bits per channel, rows from the top. Backends upload it
/// and upload again when <see cref="Version"/> changes (video frames, drawn textures).
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    Texture2D(RenderTexture target, int width, int height, string name)
    {
        Width = width;
        Height = height;
        Name = name;
        Pixels = [];
        RenderTarget = target;
    }

    /// <summary>The texture of a render target: no pixels in memory, the backend draws it on the GPU.</summary>
    internal static Texture2D ForRenderTarget(RenderTexture target, int width, int height, string name) => new(target, width, height, name);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; empty for the texture of a render target.</summary>
    public byte[] Pixels { get; }

    /// <summary>The render target that draws this texture, or null for a texture of pixels.</summary>
    public RenderTexture? RenderTarget { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; backends compare it to their uploaded copy.</summary>
    public int Version { get; private set; }

    /// <summary>Set when the pixels come from a file the backend can load itself (PNG).</summary>
    public string? SourcePath { get; init; }

    public void MarkChanged() => Version++;

    /// <summary>Ignored on the texture of a render target, whose pixels only the GPU holds.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (RenderTarget is not null) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Clear on the texture of a render target, whose pixels only the GPU holds.</summary>
    public Color GetPixel(int x, int y)
    {
        if (RenderTarget is not null) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color c)
    {
        if (RenderTarget is not null) return;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
        MarkChanged();
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
