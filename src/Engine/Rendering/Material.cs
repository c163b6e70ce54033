namespace Engine;

/// <summary>Surface look: base colour, emission and an optional texture.</summary>
public sealed class Material(Color color, string name = "")
{
    public string Name { get; } = name;
    public Color Color { get; set; } = color;
    public Color Emission { get; set; } = Color.Black;
    public Texture2D? Texture { get; set; }

    /// <summary>0 is matte, 1 is glossy; shapes the specular highlight.</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>Unlit materials ignore lights and fog (light bars, screens).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => new(Color, Name) { Emission = Emission, Texture = Texture, Smoothness = Smoothness, Unlit = Unlit };
}
