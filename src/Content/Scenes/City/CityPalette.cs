using Engine;

namespace Content;

/// <summary>The city's colours.</summary>
internal static class CityPalette
{
    public static readonly Color Grass = new(0.34f, 0.50f, 0.30f);
    public static readonly Color Asphalt = new(0.20f, 0.21f, 0.23f);
    public static readonly Color LaneMark = new(0.95f, 0.93f, 0.84f);
    public static readonly Color Kerb = new(0.70f, 0.70f, 0.68f);
    public static readonly Color Pavement = new(0.60f, 0.60f, 0.58f);
    public static readonly Color Glass = new(0.16f, 0.24f, 0.36f);
    public static readonly Color PoliceBlue = new(0.10f, 0.25f, 0.62f);
    public static readonly Color PoliceNavy = new(0.08f, 0.11f, 0.24f);
    public static readonly Color StationWall = new(0.88f, 0.88f, 0.85f);
    public static readonly Color Brick = new(0.62f, 0.30f, 0.22f);
    public static readonly Color Cream = new(0.90f, 0.83f, 0.66f);
    public static readonly Color Teal = new(0.24f, 0.52f, 0.54f);
    public static readonly Color Concrete = new(0.58f, 0.59f, 0.62f);
    public static readonly Color Roof = new(0.30f, 0.31f, 0.33f);
    public static readonly Color Trunk = new(0.38f, 0.26f, 0.16f);
    public static readonly Color Leaves = new(0.22f, 0.45f, 0.22f);
    public static readonly Color Metal = new(0.32f, 0.34f, 0.37f);
    public static readonly Color Siren = new(0.95f, 0.12f, 0.10f);
    public static readonly Color SirenBlue = new(0.15f, 0.35f, 1f);
    public static readonly Color Marker = new(1f, 0.76f, 0.16f);
}
