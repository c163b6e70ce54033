namespace Engine;

/// <summary>A region of a texture drawn by UI images.</summary>
public sealed class Sprite(Texture2D texture, Rect? region = null, string name = "")
{
    public Texture2D Texture { get; } = texture;

    /// <summary>Pixel rectangle in the texture, from the top-left corner.</summary>
    public Rect Region { get; } = region ?? new Rect(0, 0, texture.Width, texture.Height);

    public string Name { get; } = name;
}
