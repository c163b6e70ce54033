namespace Engine;

/// <summary>
/// Something a canvas draws: a colour, whether the pointer can hit it, and how it paints.
/// Graphics draw in hierarchy order (later siblings on top) and are hit in the reverse order.
/// </summary>
public abstract class Graphic : Behaviour, IAnimatedColor
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Off: the pointer passes through this graphic (labels over a button usually are).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a widget puts on its target graphic for its state (normal, pressed...).</summary>
    internal Color StateTint = Color.White;

    public RectTransform RectTransform
        => Transform as RectTransform ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Draws through the context's painter; called only while the graphic is enabled and active.</summary>
    protected internal abstract void Paint(in UiDrawContext context);

    /// <summary>The colour to draw with: own colour, state tint and the groups' alpha.</summary>
    protected Color DrawColor(in UiDrawContext context)
    {
        Color c = Color * StateTint;
        return c.WithAlpha(c.A * context.Alpha);
    }
}
