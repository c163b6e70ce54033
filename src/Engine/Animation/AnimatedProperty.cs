namespace Engine;

/// <summary>What a curve of an <see cref="AnimationClip"/> drives on the object at its path.</summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    /// <summary>Local Euler angles in degrees; blends by angle values, so keys may run past 360.</summary>
    LocalEulerX, LocalEulerY, LocalEulerZ,
    /// <summary>The anchored position of a <see cref="RectTransform"/>.</summary>
    AnchoredPositionX, AnchoredPositionY,
    /// <summary>The alpha of an <see cref="IAnimatedAlpha"/> component (a canvas group).</summary>
    Alpha,
    /// <summary>The colour of an <see cref="IAnimatedColor"/> component (a UI graphic), else of the mesh renderer's material.</summary>
    ColorR, ColorG, ColorB, ColorA,
}
