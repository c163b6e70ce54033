using System.Numerics;
using Raylib_cs;
using RlFont = Raylib_cs.Font;
using RlRectangle = Raylib_cs.Rectangle;

namespace Engine.Desktop;

/// <summary>
/// Draws the UI with raylib's 2D batch in screen pixels (origin top left, y down, as the
/// painter contract has it); clipping nests by intersecting scissor rectangles.
/// </summary>
internal sealed unsafe class RaylibUiPainter : IUiPainter
{
    readonly FontLibrary _fonts;
    readonly TextureCache _textures;
    readonly TextEncoder _encoder = new();
    Rect[] _clips = new Rect[16];
    int _clipCount;

    public RaylibUiPainter(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void FillRect(Rect rect, Color color)
        => Raylib.DrawRectangleRec(RaylibConvert.ToRaylib(rect), RaylibConvert.ToRaylib(color));

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        float shortSide = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0f || shortSide <= 0f)
        {
            FillRect(rect, color);
            return;
        }
        // raylib's roundness is the corner radius as a fraction of half the shorter side.
        float roundness = MathF.Min(1f, radius * 2f / shortSide);
        Raylib.DrawRectangleRounded(RaylibConvert.ToRaylib(rect), roundness, 0, RaylibConvert.ToRaylib(color));
    }

    public void DrawRectOutline(Rect rect, float thickness, Color color)
        => Raylib.DrawRectangleLinesEx(RaylibConvert.ToRaylib(rect), thickness, RaylibConvert.ToRaylib(color));

    public void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint)
    {
        // A framebuffer's rows run from the bottom: a negative height reads the region upside up.
        if (texture.RenderTarget is not null) source = new Rect(source.X, texture.Height - source.Y - source.Height, source.Width, -source.Height);
        Raylib.DrawTexturePro(_textures.Get(texture), RaylibConvert.ToRaylib(source), RaylibConvert.ToRaylib(destination),
            Vector2.Zero, 0f, RaylibConvert.ToRaylib(tint));
    }

    public void DrawText(string text, Font? font, float size, Vector2 position, Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        RlFont rl = _fonts.Get(font, size);
        // Whole pixels keep glyphs on texel centres, so text stays crisp.
        var at = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* utf8 = _encoder.Encode(text))
            Raylib.DrawTextEx(rl, (sbyte*)utf8, at, size, 0f, RaylibConvert.ToRaylib(color));
    }

    public Vector2 MeasureText(string text, Font? font, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return new Vector2(0f, MathF.Max(size, 0f));
        RlFont rl = _fonts.Get(font, size);
        fixed (byte* utf8 = _encoder.Encode(text))
            return Raylib.MeasureTextEx(rl, (sbyte*)utf8, size, 0f);
    }

    public void PushClip(Rect rect)
    {
        if (_clipCount > 0) rect = Intersect(_clips[_clipCount - 1], rect);
        if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipCount++] = rect;
        Scissor(rect);
    }

    public void PopClip()
    {
        if (_clipCount == 0) return;
        _clipCount--;
        if (_clipCount > 0) Scissor(_clips[_clipCount - 1]);
        else Raylib.EndScissorMode();
    }

    /// <summary>Drops clips left open by the UI pass, so the next frame starts unclipped.</summary>
    public void EndPaint()
    {
        if (_clipCount == 0) return;
        _clipCount = 0;
        Raylib.EndScissorMode();
    }

    static void Scissor(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.YMax) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
