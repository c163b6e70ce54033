namespace Engine;

/// <summary>
/// A texture drawn into the rectangle through a UV rectangle (0..1, origin at the bottom left,
/// as video frames and logos come). Without a texture it fills with its colour.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Paint(in UiDrawContext context)
    {
        Color color = DrawColor(context);
        if (color.A <= 0f) return;
        Texture2D? texture = Texture;
        if (texture is null)
        {
            context.Painter.FillRect(context.Rect, color);
            return;
        }
        Rect uv = UvRect;
        // Texture rows run from the top; UVs from the bottom.
        var source = new Rect(uv.X * texture.Width, (1f - uv.Y - uv.Height) * texture.Height,
            uv.Width * texture.Width, uv.Height * texture.Height);
        context.Painter.DrawTexture(texture, source, context.Rect, color);
    }
}
