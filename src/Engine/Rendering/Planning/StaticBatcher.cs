using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps the renderers of static objects merged into batches, chunk by chunk. Each frame it
/// checks every static renderer against what was merged; a newcomer, a leaver or a change marks
/// its chunk, and marked chunks are merged again before the frame is planned. A scene's scenery
/// is thus merged once, at the first frame drawn after it loads.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Side of a chunk's square in world units: small enough to cull, big enough for few batches.</summary>
    public const float ChunkSize = 64f;

    readonly Dictionary<(int, int), StaticChunk> _chunks = new();
    readonly List<StaticChunk> _chunkList = new();
    readonly List<StaticChunk> _dirty = new();

    public IReadOnlyList<StaticChunk> Chunks => _chunkList;

    /// <summary>Brings the batches up to date with the enabled renderers.</summary>
    public void Sync(List<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            StaticMembership? member = r.Static;
            Mesh? mesh = r.GameObject.IsStatic ? r.Mesh : null;
            bool wanted = mesh is not null && mesh.Triangles.Length > 0;
            if (member is not null)
            {
                if (wanted && member.StillMatches(r, mesh)) continue;
                Leave(r);
            }
            if (wanted) Join(r, mesh!);
        }
        for (int i = 0; i < _dirty.Count; i++) _dirty[i].Rebuild();
        _dirty.Clear();
    }

    /// <summary>A renderer disabled or destroyed leaves its batch.</summary>
    public void Leave(MeshRenderer renderer)
    {
        StaticMembership? member = renderer.Static;
        if (member is null) return;
        member.Chunk.Members.Remove(renderer);
        MarkDirty(member.Chunk);
        renderer.Static = null;
    }

    void Join(MeshRenderer renderer, Mesh mesh)
    {
        Vector3 center = Vector3.Transform(mesh.BoundsCenter, renderer.Transform.LocalToWorldMatrix);
        var cell = ((int)MathF.Floor(center.X / ChunkSize), (int)MathF.Floor(center.Z / ChunkSize));
        if (!_chunks.TryGetValue(cell, out StaticChunk? chunk))
        {
            chunk = new StaticChunk(cell);
            _chunks.Add(cell, chunk);
            _chunkList.Add(chunk);
        }
        chunk.Members.Add(renderer);
        (renderer.Static ??= new StaticMembership()).Record(renderer, mesh, chunk);
        MarkDirty(chunk);
    }

    void MarkDirty(StaticChunk chunk)
    {
        if (chunk.Dirty) return;
        chunk.Dirty = true;
        _dirty.Add(chunk);
    }
}
