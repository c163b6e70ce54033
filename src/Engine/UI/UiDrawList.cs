using System.Numerics;

namespace Engine;

internal enum UiEntryKind : byte { Graphic, PushClip, PopClip }

/// <summary>One step of drawing: a graphic with its screen rectangle and cascaded state, or a clip change.</summary>
internal struct UiEntry
{
    public UiEntryKind Kind;
    public Graphic? Graphic;

    /// <summary>Screen pixels, origin bottom left (the pointer's space).</summary>
    public Rect Rect;
    public Vector2 Scale;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Clipped;
    public Rect Clip;
    public float PixelsPerUnit;
}

/// <summary>
/// The canvases flattened into draw order: graphics in hierarchy order (later siblings on top),
/// canvas groups cascaded, masks as clip pushes and pops. The painter walks it forwards and
/// the pointer backwards. Built into a reused list, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiDrawList
{
    public readonly List<UiEntry> Entries = new(256);

    public void Build(List<Canvas> canvasesInOrder)
    {
        Entries.Clear();
        for (int i = 0; i < canvasesInOrder.Count; i++) AddCanvas(canvasesInOrder[i]);
    }

    void AddCanvas(Canvas canvas)
    {
        float ppu = canvas.ScaleFactor;
        if (canvas.IsRootCanvas)
        {
            Visit(canvas.GameObject, canvas.RootFrame, 1f, true, default, false, ppu, sortingRoot: true);
            return;
        }
        // A nested canvas drawn at its own sort order still takes its ancestors' groups and masks.
        RectTransform rect = canvas.RectTransform;
        GameObject parent = rect.Parent!.GameObject;
        CanvasGroup.Cascade(parent, out float alpha, out _, out bool blocks);
        AncestorClip(parent.Transform, ppu, out Rect clip, out bool clipped);
        Visit(canvas.GameObject, rect.ResolveFrame(), alpha, blocks, clip, clipped, ppu, sortingRoot: true);
    }

    void Visit(GameObject go, in UiFrame frame, float alpha, bool blocks, Rect clip, bool clipped, float ppu, bool sortingRoot)
    {
        bool masks = false;
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas nested when !sortingRoot:
                    // A disabled canvas hides its subtree; an overriding one is drawn in its own turn.
                    if (!nested.Enabled || nested.OverrideSorting) return;
                    break;
                case CanvasGroup group when group.Enabled:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask mask when mask.Enabled:
                    masks = true;
                    break;
            }
        }

        Rect rect = ToPixels(frame.CanvasRect, ppu);
        var scale = new Vector2(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || graphic.IsDestroyed || !graphic.Enabled) continue;
            Entries.Add(new UiEntry
            {
                Kind = UiEntryKind.Graphic,
                Graphic = graphic,
                Rect = rect,
                Scale = scale,
                Alpha = alpha,
                BlocksRaycasts = blocks,
                Clipped = clipped,
                Clip = clip,
                PixelsPerUnit = ppu,
            });
        }

        if (masks)
        {
            clip = clipped ? Intersect(clip, rect) : rect;
            clipped = true;
            Entries.Add(new UiEntry { Kind = UiEntryKind.PushClip, Clip = clip, Clipped = true });
        }
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform child = t.GetChild(i);
            if (child is not RectTransform childRect || !child.GameObject.ActiveInHierarchy) continue;
            Visit(child.GameObject, childRect.FrameIn(frame), alpha, blocks, clip, clipped, ppu, sortingRoot: false);
        }
        if (masks) Entries.Add(new UiEntry { Kind = UiEntryKind.PopClip });
    }

    static void AncestorClip(Transform? from, float ppu, out Rect clip, out bool clipped)
    {
        clip = default;
        clipped = false;
        for (Transform? t = from; t is not null; t = t.Parent)
        {
            if (t is not RectTransform rect) continue;
            RectMask? mask = t.GameObject.GetComponent<RectMask>();
            if (mask is null || !mask.Enabled) continue;
            Rect r = ToPixels(rect.GetCanvasRect(), ppu);
            clip = clipped ? Intersect(clip, r) : r;
            clipped = true;
        }
    }

    public static Rect ToPixels(Rect canvasRect, float ppu)
        => new(canvasRect.X * ppu, canvasRect.Y * ppu, canvasRect.Width * ppu, canvasRect.Height * ppu);

    public static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }

    /// <summary>The top graphic that takes the pointer at a screen point (pixels, origin bottom left).</summary>
    public Graphic? Raycast(Vector2 point)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
        {
            UiEntry e = Entries[i];
            if (e.Kind != UiEntryKind.Graphic || !e.BlocksRaycasts || !e.Graphic!.RaycastTarget) continue;
            if (e.Clipped && !e.Clip.Contains(point)) continue;
            if (e.Rect.Contains(point)) return e.Graphic;
        }
        return null;
    }
}
