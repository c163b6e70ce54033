using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// One part of an instanced batch as the GPU reads it (96 bytes): the model matrix in world
/// space (System.Numerics layout), the base colour and the surface (emission in xyz,
/// smoothness in w, or -1 in w for an unlit surface).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public Matrix4x4 Model;
    public Vector4 Color;
    public Vector4 Surface;

    public const float UnlitMarker = -1f;

    public static Vector4 SurfaceOf(Material material)
    {
        Color e = material.Emission;
        return new Vector4(e.R, e.G, e.B, material.Unlit ? UnlitMarker : Mathf.Clamp01(material.Smoothness));
    }

    public static Vector4 ColorOf(Color c) => new(c.R, c.G, c.B, c.A);
}
