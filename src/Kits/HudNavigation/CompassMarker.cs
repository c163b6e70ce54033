namespace Kits.HudNavigation;

/// <summary>
/// Where one map element's marker goes on the compass this frame: <see cref="Offset"/> runs from
/// -1 (the strip's left end) to 1 (its right end), 0 being straight ahead; an element outside the
/// strip's span is held at the nearer end.
/// </summary>
public readonly record struct CompassMarker(MapElement Element, float Offset, bool AtEnd);
