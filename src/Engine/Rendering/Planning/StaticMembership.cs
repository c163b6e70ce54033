namespace Engine;

/// <summary>
/// A static renderer's place in a merged batch and what it looked like when merged, so a change
/// (moved, another mesh, another material value, another layer) rebuilds its chunk.
/// </summary>
internal sealed class StaticMembership
{
    public StaticChunk Chunk = null!;
    public int TransformVersion;
    public Material? Material;
    public int MaterialVersion;
    public Mesh? Mesh;
    public int MeshVersion;
    public int Layer;

    public void Record(MeshRenderer renderer, Mesh mesh, StaticChunk chunk)
    {
        Chunk = chunk;
        TransformVersion = renderer.Transform.Version;
        Material = renderer.Material;
        MaterialVersion = Material?.Version ?? 0;
        Mesh = mesh;
        MeshVersion = mesh.Version;
        Layer = renderer.GameObject.Layer;
    }

    public bool StillMatches(MeshRenderer renderer, Mesh? mesh)
    {
        Material? material = renderer.Material;
        return TransformVersion == renderer.Transform.Version
            && ReferenceEquals(Material, material) && MaterialVersion == (material?.Version ?? 0)
            && ReferenceEquals(Mesh, mesh) && MeshVersion == mesh!.Version
            && Layer == renderer.GameObject.Layer;
    }
}
