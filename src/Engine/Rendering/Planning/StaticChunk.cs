using System.Numerics;

namespace Engine;

/// <summary>The static renderers whose centres fall in one square of the ground, and the batches merged from them.</summary>
internal sealed class StaticChunk((int X, int Z) cell)
{
    public readonly (int X, int Z) Cell = cell;
    public readonly List<MeshRenderer> Members = new();
    public readonly List<StaticBatch> Batches = new();
    public Vector3 BoundsMin;
    public Vector3 BoundsMax;
    public bool Dirty;

    public void Rebuild()
    {
        Dirty = false;
        StaticMerge.Build(Members, Batches);
        BoundsMin = new Vector3(float.MaxValue);
        BoundsMax = new Vector3(float.MinValue);
        for (int i = 0; i < Batches.Count; i++)
        {
            BoundsMin = Vector3.Min(BoundsMin, Batches[i].Mesh.BoundsMin);
            BoundsMax = Vector3.Max(BoundsMax, Batches[i].Mesh.BoundsMax);
        }
    }
}
