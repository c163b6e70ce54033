/*
 * Assembles a small yard from primitive shapes, all through the local Part helper, which returns
 * each shape's material. Two places use that material: the crate gets a texture drawn in code, and
 * the beacon's lamps are handed to a DemoBeacon that makes them flash. Build sets air, camera and
 * sun first, then the ground and props, the beacon and the panel. After that the components on the
 * camera and the beacon keep the scene moving.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// "Demo": a small lit yard that shows the engine working until the game's own first scene
/// exists: ground, road, crates, balls and bollards in fog, a beacon flashing red and blue,
/// a camera circling the lot, and a panel whose button plays a sound.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        SceneLook.Air(new Color(0.42f, 0.46f, 0.56f), new SceneLook.Fog(new Color(0.70f, 0.78f, 0.87f), Start: 18f, End: 70f));

        GameObject cameraObject = SceneLook.Camera(new Color(0.36f, 0.55f, 0.80f), farClip: 200f).GameObject;
        // Aims one unit above the ground, near the middle height of the props, so the circling
        // camera does not stare at the floor.
        cameraObject.AddComponent<DemoOrbit>().Target = new Vector3(0f, 1f, 0f);
        cameraObject.AddComponent<DemoInput>();

        SceneLook.Sun(pitch: 48f);

        Part(PrimitiveType.Plane, "Ground", new Color(0.36f, 0.50f, 0.31f), Vector3.Zero, new Vector3(16f, 1f, 16f));
        Part(PrimitiveType.Box, "Road", new Color(0.22f, 0.23f, 0.25f), new Vector3(0f, 0.01f, -6f), new Vector3(160f, 0.02f, 7f), smoothness: 0.35f);
        // Seventeen marks, 6 apart, from x = -48 to 48. Their tops lie at 0.035 and the road's at
        // 0.02, so the two surfaces do not flicker through each other.
        for (int i = -8; i <= 8; i++)
            Part(PrimitiveType.Box, "Lane Mark", new Color(0.95f, 0.93f, 0.85f), new Vector3(i * 6f, 0.025f, -6f), new Vector3(2.5f, 0.02f, 0.22f));
        Part(PrimitiveType.Box, "Kerb", new Color(0.72f, 0.72f, 0.70f), new Vector3(0f, 0.08f, -2.35f), new Vector3(160f, 0.16f, 0.3f));

        // Painted white so that the texture set next supplies the wood colours.
        Material crate = Part(PrimitiveType.Box, "Crate", Color.White, new Vector3(-3.2f, 0.6f, 1.5f), new Vector3(1.2f, 1.2f, 1.2f), yaw: 20f);
        crate.Texture = CrateTexture();
        Part(PrimitiveType.Box, "Orange Box", new Color(0.95f, 0.52f, 0.14f), new Vector3(-1.4f, 0.5f, 3.2f), Vector3.One, yaw: -15f);
        Part(PrimitiveType.Box, "Blue Box", new Color(0.18f, 0.38f, 0.85f), new Vector3(2.6f, 0.75f, 2.4f), new Vector3(1.5f, 1.5f, 1.5f), yaw: 35f, smoothness: 0.5f);
        // Rests on the blue box: that one's top is at 0.75 + 0.75 = 1.5, and this one's underside
        // at 1.95 - 0.45 = 1.5. Resize one and the other's height must follow.
        Part(PrimitiveType.Box, "Stacked Box", new Color(0.92f, 0.92f, 0.9f), new Vector3(2.6f, 1.95f, 2.4f), new Vector3(0.9f, 0.9f, 0.9f), yaw: 10f);
        Part(PrimitiveType.Sphere, "Red Ball", new Color(0.85f, 0.12f, 0.12f), new Vector3(0.4f, 0.7f, 0.2f), new Vector3(1.4f, 1.4f, 1.4f), smoothness: 0.85f);
        Part(PrimitiveType.Sphere, "Yellow Ball", new Color(0.98f, 0.82f, 0.15f), new Vector3(-2.2f, 0.45f, -0.8f), new Vector3(0.9f, 0.9f, 0.9f), smoothness: 0.6f);
        Part(PrimitiveType.Capsule, "Teal Capsule", new Color(0.10f, 0.65f, 0.62f), new Vector3(4.6f, 1f, -0.4f), Vector3.One, smoothness: 0.4f);
        for (int i = 0; i < 5; i++)
        {
            // Five posts at x = -6, -3, 0, 3 and 6, just behind the kerb. Height and vertical
            // scale are both 0.45 because a cylinder's vertical scale is half its height here, as
            // with the drum and the beacon's post.
            var at = new Vector3(-6f + i * 3f, 0.45f, -1.6f);
            Part(PrimitiveType.Cylinder, "Bollard", new Color(0.96f, 0.78f, 0.12f), at, new Vector3(0.35f, 0.45f, 0.35f), smoothness: 0.3f);
        }
        Part(PrimitiveType.Cylinder, "Drum", new Color(0.16f, 0.52f, 0.25f), new Vector3(-4.8f, 0.6f, 4.2f), new Vector3(1f, 0.6f, 1f), smoothness: 0.5f);

        BuildBeacon(new Vector3(1.2f, 0f, 5.4f));
        DemoHud.Build();
    }

    static void BuildBeacon(Vector3 at)
    {
        // Reaches up to 2.2, just inside the light bar, whose underside is at 2.18, so no gap
        // shows between them.
        Part(PrimitiveType.Cylinder, "Beacon Post", new Color(0.25f, 0.27f, 0.3f), at + new Vector3(0f, 1.1f, 0f), new Vector3(0.16f, 1.1f, 0.16f), smoothness: 0.6f);
        Part(PrimitiveType.Box, "Light Bar", new Color(0.12f, 0.12f, 0.14f), at + new Vector3(0f, 2.25f, 0f), new Vector3(1.6f, 0.14f, 0.4f));
        Material red = Part(PrimitiveType.Sphere, "Red Lamp", new Color(0.5f, 0.08f, 0.08f), at + new Vector3(-0.55f, 2.42f, 0f), new Vector3(0.36f, 0.3f, 0.36f), smoothness: 0.9f);
        Material blue = Part(PrimitiveType.Sphere, "Blue Lamp", new Color(0.08f, 0.12f, 0.5f), at + new Vector3(0.55f, 2.42f, 0f), new Vector3(0.36f, 0.3f, 0.36f), smoothness: 0.9f);

        // An object only to carry the behaviour: post, bar, lamps and lights have no parent, so
        // moving it would not move them.
        var beacon = new GameObject("Beacon");
        DemoBeacon flash = beacon.AddComponent<DemoBeacon>();
        // Both lights hang 0.6 in front of their lamps. The intensity given here lasts only until
        // DemoBeacon's first update, which writes its own Intensity or zero.
        flash.First = Props.PointLight("Red Light", null, at + new Vector3(-0.55f, 2.6f, -0.6f), new Color(1f, 0.12f, 0.1f), range: 7f, intensity: 2.5f);
        flash.Second = Props.PointLight("Blue Light", null, at + new Vector3(0.55f, 2.6f, -0.6f), new Color(0.2f, 0.35f, 1f), range: 7f, intensity: 2.5f);
        flash.FirstLamp = red;
        flash.SecondLamp = blue;
    }

    /// <summary>
    /// Creates a shape without a parent and returns its material for further changes. The result is
    /// taken as non-null, so Props.Part must give the shape a mesh renderer with a material.
    /// </summary>
    static Material Part(PrimitiveType type, string name, Color color, Vector3 position, Vector3 scale, float yaw = 0f, float smoothness = 0.2f)
        => Props.Part(type, name, color, null, position, scale, yaw, smoothness).GetComponent<MeshRenderer>()!.Material!;

    /// <summary>Planks with a darker frame, drawn in code.</summary>
    static Texture2D CrateTexture()
    {
        const int size = 64;
        var texture = new Texture2D(size, size, "Crate");
        var wood = new Color(0.72f, 0.52f, 0.30f);
        var dark = new Color(0.45f, 0.30f, 0.16f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // A border 6 pixels wide on all four edges.
                bool frame = x < 6 || y < 6 || x >= size - 6 || y >= size - 6;
                // Plank joints at rows 0, 16, 32 and 48; the frame hides row 0.
                bool seam = y % 16 == 0;
                // A diagonal band, 7 pixels across in each row.
                bool brace = Math.Abs(x - y) < 4;
                // Stays between 0.84 and 1, so the grain only darkens the wood; the inner sine
                // bends the stripes from row to row.
                float grain = 0.92f + 0.08f * MathF.Sin(x * 0.9f + MathF.Sin(y * 0.3f) * 2f);
                // The order decides overlaps: frame and brace cover the seams, and only what is
                // left gets grain.
                Color c = frame || brace ? dark : seam ? dark * 1.2f : wood * grain;
                texture.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        // Comes after the loops, so the finished picture is announced once and not pixel by pixel.
        texture.MarkChanged();
        return texture;
    }
}
