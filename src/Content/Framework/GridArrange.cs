/*
 * Compares the child count each LateUpdate and lays out again only when it differs from the last
 * one; a change to Cell, Spacing or Columns alone moves nothing until then.
 */
using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>Lays the children of its rectangle out in rows of fixed-size cells, centred; again whenever their number changes.</summary>
public sealed class GridArrange : Behaviour
{
    public Vector2 Cell = new(100f, 100f);
    public Vector2 Spacing = new(20f, 20f);
    public int Columns = 2;

    /// <summary>
    /// No child count equals -1, so the first LateUpdate always lays out.
    /// </summary>
    int _arranged = -1;

    protected override void LateUpdate()
    {
        int count = Transform.ChildCount;
        if (count == _arranged) return;
        _arranged = count;
        int columns = Math.Max(1, Columns);
        int rows = (count + columns - 1) / columns;
        for (int i = 0; i < count; i++)
        {
            if (Transform.GetChild(i) is not RectTransform child) continue;
            int row = i / columns, column = i % columns;
            // A short last row is centred by itself: 5 children in 2 columns leave inRow 1 for row
            // 2, so x is 0.
            int inRow = Math.Min(columns, count - row * columns);
            float x = (column - (inRow - 1) * 0.5f) * (Cell.X + Spacing.X);
            float y = ((rows - 1) * 0.5f - row) * (Cell.Y + Spacing.Y);
            child.Place(new Vector2(0.5f, 0.5f), Cell, new Vector2(x, y), new Vector2(0.5f, 0.5f));
        }
    }
}
