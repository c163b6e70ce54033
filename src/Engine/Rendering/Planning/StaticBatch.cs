using System.Numerics;

namespace Engine;

/// <summary>
/// Static parts of one chunk, layer and render state merged into one mesh in world space. The
/// material values are baked into the vertices: colours in <see cref="Mesh"/>.Colors, emission
/// and smoothness (or the unlit marker) in <see cref="Surface"/>.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(Mesh mesh, Vector4[] surface, Texture2D? texture, bool transparent, int layer, int parts)
    {
        Mesh = mesh;
        Surface = surface;
        Texture = texture;
        Transparent = transparent;
        Layer = layer;
        Parts = parts;
    }

    public Mesh Mesh { get; }
    public Vector4[] Surface { get; }
    public Texture2D? Texture { get; }
    public bool Transparent { get; }
    public int Layer { get; }

    /// <summary>How many renderers were merged into it.</summary>
    public int Parts { get; }
}
