namespace Engine;

/// <summary>
/// How a blend tree weighs its children: <see cref="Simple1D"/> between the two thresholds
/// around one parameter; <see cref="FreeformCartesian2D"/> by gradient bands over two
/// parameters, so children may sit anywhere on the plane (a ring of walks inside a ring of runs).
/// </summary>
public enum BlendTreeType { Simple1D, FreeformCartesian2D }
