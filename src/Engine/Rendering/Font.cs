namespace Engine;

/// <summary>A TrueType font file; backends load it once per size they need.</summary>
public sealed class Font(string name, string path)
{
    public string Name { get; } = name;
    public string Path { get; } = path;
}
