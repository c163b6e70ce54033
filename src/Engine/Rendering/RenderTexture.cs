namespace Engine;

/// <summary>
/// A picture a camera draws into instead of the screen (a minimap, a security monitor). Show it
/// with a raw image (<c>rawImage.Texture = target.Texture</c>) or on a material. The pixels live
/// on the GPU only: headless nothing is drawn and <see cref="Texture"/> stays blank.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs a positive size");
        Texture = Texture2D.ForRenderTarget(this, width, height, name);
    }

    public string Name => Texture.Name;
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>The texture UI images and materials show; the backend fills it with the camera's picture every frame.</summary>
    public Texture2D Texture { get; }
}
