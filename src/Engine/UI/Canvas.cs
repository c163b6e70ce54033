using System.Numerics;

namespace Engine;

/// <summary>
/// A screen-space canvas: the root of a UI tree. Canvas units are scaled from the screen by
/// the reference resolution (matching width, height or a blend); higher sort orders draw on top
/// and take the pointer first. A canvas inside another one is laid out like any rectangle and
/// draws with its parent, unless it overrides sorting and draws at its own sort order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 matches the width, 1 the height, between blends logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>For a nested canvas: draw at <see cref="SortOrder"/> instead of inside the parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Registration order in the world, the tie-break between equal sort orders.</summary>
    internal int RegistrationIndex;

    /// <summary>Depth in the hierarchy, filled in while the world sorts its canvases.</summary>
    internal int SortDepth;

    /// <summary>Screen pixels per canvas unit; a nested canvas uses its root's.</summary>
    public float ScaleFactor
    {
        get
        {
            Canvas root = RootCanvas;
            if (!ReferenceEquals(root, this)) return root.ScaleFactor;
            float w = Screen.Width / MathF.Max(ReferenceResolution.X, 1f);
            float h = Screen.Height / MathF.Max(ReferenceResolution.Y, 1f);
            float logW = MathF.Log2(MathF.Max(w, 1e-6f));
            float logH = MathF.Log2(MathF.Max(h, 1e-6f));
            return MathF.Pow(2f, logW + (logH - logW) * Mathf.Clamp01(MatchWidthOrHeight));
        }
    }

    /// <summary>The whole screen in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            float s = ScaleFactor;
            return new Rect(0f, 0f, Screen.Width / s, Screen.Height / s);
        }
    }

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas => ReferenceEquals(RootCanvas, this);

    /// <summary>The top-most canvas of this canvas's hierarchy (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
            {
                Canvas? c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) root = c;
            }
            return root;
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    internal UiFrame RootFrame => UiFrame.Unscaled(CanvasRect);

    protected internal override void Awake()
    {
        // Children lay themselves out in the canvas's rectangle.
        if (Transform is not Engine.RectTransform) GameObject.AddComponent<Engine.RectTransform>();
    }

    protected internal override void OnEnable() => World.Ui.AddCanvas(this);
    protected internal override void OnDisable() => World.Ui.RemoveCanvas(this);
}
