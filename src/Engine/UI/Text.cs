using System.Numerics;

namespace Engine;

/// <summary>
/// A label: text in a font and size (canvas units), aligned in the rectangle, wrapped at words
/// to its width, optionally shrunk to fit, with rich-text tags stripped. The lines are laid out
/// when something changes and kept, so a steady label costs no allocation per frame.
/// </summary>
public sealed class Text : Graphic
{
    string _content = "";
    Font? _font;
    float _fontSize = 32f;
    bool _wordWrap = true;
    bool _bestFit;
    float _minFontSize = 10f;
    bool _richText = true;
    float _lineSpacing = 1f;
    bool _dirty = true;

    IUiPainter? _layoutPainter;
    float _layoutWidth, _layoutHeight, _layoutPixelSize;
    float _fittedPixelSize;
    readonly List<string> _lines = new();
    readonly List<float> _lineWidths = new();

    public string Content { get => _content; set => Change(ref _content, value ?? ""); }
    public Font? Font { get => _font; set => Change(ref _font, value); }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => Change(ref _fontSize, MathF.Max(0f, value)); }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool WordWrap { get => _wordWrap; set => Change(ref _wordWrap, value); }

    /// <summary>Shrinks the size (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit { get => _bestFit; set => Change(ref _bestFit, value); }
    public float MinFontSize { get => _minFontSize; set => Change(ref _minFontSize, MathF.Max(1f, value)); }

    /// <summary>On: b, i, color, size, material and quad tags are removed before drawing.</summary>
    public bool RichText { get => _richText; set => Change(ref _richText, value); }

    /// <summary>Line advance as a multiple of the size.</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }

    /// <summary>The lines of the last layout (for tests and tools).</summary>
    internal IReadOnlyList<string> Lines => _lines;

    /// <summary>The pixel size of the last layout, after any best fit.</summary>
    internal float FittedPixelSize => _fittedPixelSize;

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    protected internal override void Paint(in UiDrawContext context)
    {
        float sx = context.Scale.X, sy = context.Scale.Y;
        float basePixels = _fontSize * context.PixelsPerUnit;
        if (_content.Length == 0 || sx <= 0f || sy <= 0f || basePixels <= 0f) return;
        Color color = DrawColor(context);
        if (color.A <= 0f) return;

        // Layout in unscaled pixels, so a scale tween on a button does not lay its label out again.
        float width = context.Rect.Width / sx;
        float height = context.Rect.Height / sy;
        EnsureLayout(context.Painter, width, height, basePixels, _minFontSize * context.PixelsPerUnit);

        float size = _fittedPixelSize;
        float lineHeight = size * _lineSpacing;
        float blockHeight = _lines.Count == 0 ? 0f : lineHeight * (_lines.Count - 1) + size;
        int column = (int)Alignment % 3;
        int row = (int)Alignment / 3;
        float top = row == 0 ? 0f : row == 1 ? (height - blockHeight) * 0.5f : height - blockHeight;
        for (int i = 0; i < _lines.Count; i++)
        {
            string line = _lines[i];
            if (line.Length == 0) continue;
            float w = _lineWidths[i];
            float x = column == 0 ? 0f : column == 1 ? (width - w) * 0.5f : width - w;
            var position = new Vector2(context.Rect.X + x * sx, context.Rect.Y + (top + i * lineHeight) * sy);
            context.Painter.DrawText(line, _font, size * sy, position, color);
        }
    }

    void EnsureLayout(IUiPainter painter, float width, float height, float pixelSize, float minPixelSize)
    {
        if (!_dirty && ReferenceEquals(painter, _layoutPainter) && width == _layoutWidth
            && height == _layoutHeight && pixelSize == _layoutPixelSize)
            return;
        _dirty = false;
        _layoutPainter = painter;
        _layoutWidth = width;
        _layoutHeight = height;
        _layoutPixelSize = pixelSize;

        string shown = _richText ? TextLayout.StripRichText(_content) : _content;
        _fittedPixelSize = _bestFit ? FitSize(painter, shown, width, height, pixelSize, minPixelSize) : pixelSize;
        TextLayout.Break(painter, shown, _font, _fittedPixelSize, width, _wordWrap, _lines, _lineWidths);
    }

    /// <summary>The largest whole pixel size from the minimum to the set size at which the text fits.</summary>
    float FitSize(IUiPainter painter, string shown, float width, float height, float pixelSize, float minPixelSize)
    {
        if (Fits(painter, shown, pixelSize, width, height)) return pixelSize;
        int low = Math.Max(1, (int)MathF.Floor(MathF.Min(minPixelSize, pixelSize)));
        int high = (int)MathF.Ceiling(pixelSize) - 1;
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (Fits(painter, shown, mid, width, height))
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best;
    }

    bool Fits(IUiPainter painter, string shown, float size, float width, float height)
    {
        TextLayout.Break(painter, shown, _font, size, width, _wordWrap, _lines, _lineWidths);
        float blockHeight = size * _lineSpacing * (_lines.Count - 1) + size;
        if (blockHeight > height + 0.01f) return false;
        for (int i = 0; i < _lineWidths.Count; i++)
            if (_lineWidths[i] > width + 0.01f) return false;
        return true;
    }
}
