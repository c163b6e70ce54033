namespace Engine;

/// <summary>A light; the renderer uses the strongest directional light and a few point lights.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => World.Render.LightList.Add(this);
    protected internal override void OnDisable() => World.Render.LightList.Remove(this);
}
