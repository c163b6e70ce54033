using System.Numerics;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Engine.Desktop;

/// <summary>Conversions between engine values and raylib's, and the mirror at the render boundary.</summary>
internal static class RaylibConvert
{
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static RlColor ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RlRectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// The engine's world is left-handed and OpenGL's right-handed: mirroring Z maps one onto the
    /// other so the picture comes out the right way round (front faces then wind the other way).
    /// </summary>
    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
}
