namespace Engine;

/// <summary>Draws the object's mesh with its material.</summary>
public sealed class MeshRenderer : Behaviour
{
    MeshFilter? _filter;
    Mesh? _meshOverride;

    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;

    /// <summary>The mesh of the filter on the same object, or one set here directly.</summary>
    public Mesh? Mesh
    {
        get => _meshOverride ?? (_filter ??= GetComponent<MeshFilter>())?.Mesh;
        set => _meshOverride = value;
    }

    /// <summary>Set while the renderer is merged into a static batch.</summary>
    internal StaticMembership? Static;

    protected internal override void OnEnable() => World.Render.Add(this);
    protected internal override void OnDisable() => World.Render.Remove(this);
}
