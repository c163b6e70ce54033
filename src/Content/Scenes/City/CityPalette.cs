/*
 * Holds fixed RGB colours, with channels from 0 to 1, that the city's builders pass along with the
 * boxes, posts and painted patches they create. One entry can serve several unrelated props, so
 * changing it recolours each place that names it. Shade derives a variant by multiplying the three
 * channels by one factor, without a clamp of its own: Brick at 0.5 gives (0.31, 0.15, 0.11).
 */
using Engine;

namespace Content;

/// <summary>The city's colours: one shared palette, so the merged scenery needs few render states.</summary>
internal static class CityPalette
{
    /// <summary>
    /// Covers the land outside the ring streets, while the park's lot is painted with Lawn.
    /// </summary>
    public static readonly Color Grass = new(0.34f, 0.50f, 0.30f);
    public static readonly Color Lawn = new(0.40f, 0.58f, 0.32f);
    public static readonly Color Asphalt = new(0.20f, 0.21f, 0.23f);
    /// <summary>
    /// Lighter than Asphalt by 0.05 in each channel, which keeps the two surfaces distinguishable.
    /// </summary>
    public static readonly Color LotAsphalt = new(0.25f, 0.26f, 0.28f);
    public static readonly Color LaneMark = new(0.95f, 0.93f, 0.84f);
    public static readonly Color LineYellow = new(0.93f, 0.76f, 0.18f);
    /// <summary>
    /// Lighter than Pavement by 0.10 per channel, so the kerb's edge shows against the sidewalk.
    /// The pond's rim and the driveway ramps use it too.
    /// </summary>
    public static readonly Color Kerb = new(0.70f, 0.70f, 0.68f);
    public static readonly Color Pavement = new(0.60f, 0.60f, 0.58f);
    public static readonly Color Paving = new(0.63f, 0.58f, 0.50f);
    /// <summary>
    /// The park's crossing paths, ring path and kiosk yard share this colour, so their overlaps
    /// read as one surface.
    /// </summary>
    public static readonly Color Gravel = new(0.62f, 0.57f, 0.48f);
    public static readonly Color Track = new(0.70f, 0.30f, 0.22f);
    public static readonly Color Water = new(0.30f, 0.55f, 0.78f);
    public static readonly Color Glass = new(0.16f, 0.24f, 0.36f);
    public static readonly Color PoliceBlue = new(0.10f, 0.25f, 0.62f);
    public static readonly Color PoliceNavy = new(0.08f, 0.11f, 0.24f);
    public static readonly Color StationWall = new(0.88f, 0.88f, 0.85f);
    public static readonly Color Floor = new(0.50f, 0.52f, 0.56f);
    public static readonly Color Brick = new(0.62f, 0.30f, 0.22f);
    public static readonly Color Cream = new(0.90f, 0.83f, 0.66f);
    public static readonly Color Teal = new(0.24f, 0.52f, 0.54f);
    public static readonly Color Sand = new(0.80f, 0.70f, 0.52f);
    public static readonly Color Slate = new(0.42f, 0.46f, 0.54f);
    public static readonly Color Concrete = new(0.58f, 0.59f, 0.62f);
    public static readonly Color ShedWall = new(0.55f, 0.60f, 0.62f);
    public static readonly Color Roof = new(0.30f, 0.31f, 0.33f);
    public static readonly Color Trunk = new(0.38f, 0.26f, 0.16f);
    public static readonly Color Wood = new(0.62f, 0.46f, 0.28f);
    public static readonly Color Leaves = new(0.22f, 0.45f, 0.22f);
    public static readonly Color Hedge = new(0.18f, 0.38f, 0.20f);
    public static readonly Color Metal = new(0.32f, 0.34f, 0.37f);
    public static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Hazard = new(0.95f, 0.72f, 0.10f);
    public static readonly Color Cone = new(0.95f, 0.42f, 0.10f);
    public static readonly Color ContainerRed = new(0.66f, 0.18f, 0.14f);
    public static readonly Color ContainerBlue = new(0.16f, 0.32f, 0.58f);
    /// <summary>
    /// Also colours the park kiosk's awning, not only containers.
    /// </summary>
    public static readonly Color ContainerGreen = new(0.20f, 0.46f, 0.28f);
    public static readonly Color Awning = new(0.78f, 0.22f, 0.18f);
    public static readonly Color LampGlow = new(1f, 0.95f, 0.8f);
    public static readonly Color Siren = new(0.95f, 0.12f, 0.10f);
    public static readonly Color SirenBlue = new(0.15f, 0.35f, 1f);
    /// <summary>
    /// Red is already at 1 here, as in LampGlow, so a Shade factor of 1.2 computes 1.2 for that
    /// channel.
    /// </summary>
    public static readonly Color Marker = new(1f, 0.76f, 0.16f);

    /// <summary>The colour darkened (below 1) or lightened, still opaque.</summary>
    public static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor);
}
