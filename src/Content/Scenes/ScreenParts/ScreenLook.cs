using Engine;

namespace Content.Screens;

/// <summary>The colours shared by the splash, loading and menu screens: night navy, police blue, badge gold.</summary>
internal static class ScreenLook
{
    public static readonly Color Night = Color.FromBytes(0x07, 0x0B, 0x16);
    public static readonly Color Navy = Color.FromBytes(0x14, 0x22, 0x3E);
    public static readonly Color PoliceBlue = Color.FromBytes(0x23, 0x6B, 0xD8);
    public static readonly Color Gold = Color.FromBytes(0xF2, 0xB3, 0x3D);
    public static readonly Color Ink = Color.FromBytes(0x1A, 0x14, 0x08);
    public static readonly Color Glass = new(0.06f, 0.09f, 0.16f, 0.78f);
    public static readonly Color Danger = Color.FromBytes(0xC4, 0x3B, 0x3B);
    public static readonly Color SoftText = Color.FromBytes(0xB8, 0xC4, 0xDA);

    /// <summary>Tints of buttons by state: a little dim at rest, full under the pointer, darker when pressed.</summary>
    public static readonly ColorBlock ButtonTints = new(
        new Color(0.9f, 0.9f, 0.9f),
        Color.White,
        new Color(0.72f, 0.72f, 0.72f),
        new Color(0.5f, 0.5f, 0.5f, 0.5f));

    /// <summary>The canvas size every screen is laid out in; other window sizes scale it.</summary>
    public static readonly System.Numerics.Vector2 ReferenceResolution = new(1920f, 1080f);
}
