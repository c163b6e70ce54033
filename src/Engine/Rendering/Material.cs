namespace Engine;

/// <summary>
/// Surface look: base colour, emission and an optional texture. The renderer draws parts by the
/// values of their materials, so parts whose materials look alike share their draw calls
/// whether or not they share the material object.
/// </summary>
public sealed class Material(Color color, string name = "")
{
    Color _color = color;
    Color _emission = Color.Black;
    Texture2D? _texture;
    float _smoothness = 0.2f;
    bool _unlit;

    public string Name { get; } = name;

    /// <summary>Bumped by every change; merged static geometry compares it to bake the values again.</summary>
    public int Version { get; private set; }

    public Color Color { get => _color; set => Set(ref _color, value); }
    public Color Emission { get => _emission; set => Set(ref _emission, value); }

    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            Version++;
        }
    }

    /// <summary>0 is matte, 1 is glossy; shapes the specular highlight.</summary>
    public float Smoothness { get => _smoothness; set => Set(ref _smoothness, value); }

    /// <summary>Unlit materials ignore lights and fog (light bars, screens).</summary>
    public bool Unlit { get => _unlit; set => Set(ref _unlit, value); }

    /// <summary>Drawn blended, after the opaque surfaces.</summary>
    public bool IsTransparent => _color.A < 0.999f;

    public Material Clone() => new(Color, Name) { Emission = Emission, Texture = Texture, Smoothness = Smoothness, Unlit = Unlit };

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }
}
