namespace Engine;

public enum ImageFillMethod { Horizontal, Vertical }

/// <summary>Where a partial fill starts: the left or bottom edge (Start), or the right or top edge (End).</summary>
public enum ImageFillOrigin { Start, End }

/// <summary>
/// A sprite or a plain colour filling the rectangle, optionally with rounded corners (plain
/// colour only), a partial fill for bars and timers, and the sprite's aspect preserved.
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;
    float _cornerRadius;

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the image is drawn, 0..1, from <see cref="FillOrigin"/> along <see cref="FillMethod"/>.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }
    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Horizontal;
    public ImageFillOrigin FillOrigin { get; set; } = ImageFillOrigin.Start;

    /// <summary>Corner radius in canvas units; drawn for plain-colour images.</summary>
    public float CornerRadius { get => _cornerRadius; set => _cornerRadius = MathF.Max(0f, value); }

    /// <summary>Fits the sprite inside the rectangle, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    protected internal override void Paint(in UiDrawContext context)
    {
        if (_fillAmount <= 0f) return;
        Color color = DrawColor(context);
        if (color.A <= 0f) return;
        Rect destination = context.Rect;
        Sprite? sprite = Sprite;
        if (sprite is null)
        {
            destination = CropToFill(destination);
            float radius = MathF.Min(_cornerRadius * context.PixelsPerUnit * MathF.Min(context.Scale.X, context.Scale.Y),
                MathF.Min(destination.Width, destination.Height) * 0.5f);
            if (radius > 0.5f) context.Painter.FillRoundedRect(destination, radius, color);
            else context.Painter.FillRect(destination, color);
            return;
        }

        Rect source = sprite.Region;
        if (PreserveAspect && source.Width > 0f && source.Height > 0f) destination = FitAspect(destination, source.Width / source.Height);
        if (_fillAmount < 1f)
        {
            // Screen and texture rows both run downwards, so the same crop applies to both.
            destination = CropToFill(destination);
            source = CropToFill(source);
        }
        context.Painter.DrawTexture(sprite.Texture, source, destination, color);
    }

    /// <summary>The part of a y-down rectangle that the fill covers.</summary>
    Rect CropToFill(Rect r)
    {
        float f = _fillAmount;
        if (f >= 1f) return r;
        bool fromEnd = FillOrigin == ImageFillOrigin.End;
        if (FillMethod == ImageFillMethod.Horizontal)
        {
            float w = r.Width * f;
            return new Rect(fromEnd ? r.X + r.Width - w : r.X, r.Y, w, r.Height);
        }
        float h = r.Height * f;
        // Rows run downwards: a fill from the bottom (Start) keeps the lower part.
        return new Rect(r.X, fromEnd ? r.Y : r.Y + r.Height - h, r.Width, h);
    }

    static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Height <= 0f || r.Width <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
