namespace Engine;

/// <summary>A component whose colour animations can drive (UI graphics implement it).</summary>
public interface IAnimatedColor
{
    Color Color { get; set; }
}
