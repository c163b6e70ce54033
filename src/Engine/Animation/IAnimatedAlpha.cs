namespace Engine;

/// <summary>A component whose alpha animations can drive (canvas groups implement it).</summary>
public interface IAnimatedAlpha
{
    float Alpha { get; set; }
}
