namespace Engine;

/// <summary>
/// A round primitive at a few levels of detail, finest first. A level serves while its silhouette
/// edges stay under <see cref="EdgePixels"/> on screen: an eye a few pixels across needs a handful
/// of segments, a face filling the view all of them.
/// </summary>
internal sealed class MeshLod
{
    /// <summary>Longest silhouette edge, in pixels, a coarser level may show.</summary>
    public const float EdgePixels = 4f;

    readonly Mesh[] _levels;
    readonly float[] _maxDiameter;

    /// <param name="levels">Meshes from finest to coarsest, each with its number of segments around.</param>
    public MeshLod(ReadOnlySpan<(Mesh Mesh, int Segments)> levels)
    {
        _levels = new Mesh[levels.Length];
        _maxDiameter = new float[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            _levels[i] = levels[i].Mesh;
            // A circle of d pixels drawn with n segments has edges of pi d / n pixels.
            _maxDiameter[i] = i == 0 ? float.PositiveInfinity : EdgePixels * levels[i].Segments / MathF.PI;
        }
    }

    public int Count => _levels.Length;
    public Mesh this[int level] => _levels[level];

    /// <summary>The coarsest level good enough for a part <paramref name="diameterPixels"/> across on screen.</summary>
    public Mesh Select(float diameterPixels)
    {
        for (int i = _levels.Length - 1; i > 0; i--)
            if (diameterPixels <= _maxDiameter[i]) return _levels[i];
        return _levels[0];
    }
}
