using System.Numerics;

namespace Kits.HudNavigation;

/// <summary>
/// Where one map element's icon goes this frame: <see cref="Position"/> is in map units (the
/// map's radius is 1, +Y towards the view heading), pulled in to the rim when the element lies
/// beyond the map's reach.
/// </summary>
public readonly record struct MapMarker(MapElement Element, Vector2 Position, bool OnRim);
