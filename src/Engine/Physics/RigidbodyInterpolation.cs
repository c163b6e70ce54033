namespace Engine;

/// <summary>What a moving body's transform shows between physics steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The pose of the last step.</summary>
    None,
    /// <summary>A blend of the last two steps' poses by the time the frame stands between them.</summary>
    Interpolate,
}
