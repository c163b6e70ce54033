/*
 * Assembles the menu's street from primitive shapes, with all sizes and places written as numbers
 * in world units. Build sets the air, camera and moonlight, then calls one method per kind of
 * object; most shapes go through Part, which returns the material so that a caller can make it
 * glow. Ground level is y = 0, the road runs along x, and the camera looks from negative z towards
 * the blocks. Motion comes from two components added here, CameraDrift on the camera and
 * LightBarFlash on the car.
 */
using System.Numerics;
using Engine;

namespace Content.Screens;

/// <summary>
/// The main menu's 3D backdrop: a city street at night, a patrol car at the kerb with its light bar
/// flashing red and blue, warm street lamps, lit windows in the blocks behind, and a camera swaying
/// slowly. The car sits right of centre, clear of the menu's column at the left.
/// </summary>
internal static class MainMenuBackdrop
{
    static readonly Color Asphalt = new(0.10f, 0.10f, 0.12f);
    static readonly Color Concrete = new(0.30f, 0.31f, 0.34f);
    static readonly Color CarWhite = new(0.90f, 0.92f, 0.95f);
    static readonly Color CarNavy = new(0.06f, 0.10f, 0.22f);
    static readonly Color Glass = new(0.05f, 0.07f, 0.10f);
    static readonly Color Rubber = new(0.05f, 0.05f, 0.06f);
    static readonly Color LampWarm = new(1f, 0.78f, 0.45f);

    public static void Build()
    {
        // The fog ends at 55, well inside the camera's far clip of 120, so distant parts of the
        // street fade out before they would be cut off.
        SceneLook.Air(new Color(0.22f, 0.25f, 0.38f), new SceneLook.Fog(new Color(0.05f, 0.07f, 0.13f), Start: 14f, End: 55f));

        GameObject cameraObject = SceneLook.Camera(new Color(0.015f, 0.02f, 0.05f), fieldOfView: 42f, farClip: 120f, name: "Menu Camera").GameObject;
        cameraObject.Transform.Position = new Vector3(-3.2f, 1.9f, -6.5f);
        // One point serves both the first aim and the drift, so changing it here keeps the two in
        // agreement.
        var target = new Vector3(1.6f, 1.1f, 3f);
        cameraObject.Transform.LookAt(target);
        cameraObject.AddComponent<CameraDrift>().Target = target;

        SceneLook.Sun(pitch: 38f, yaw: 140f, intensity: 0.35f, color: new Color(0.55f, 0.65f, 0.95f), name: "Moon");

        Street();
        Buildings();
        StreetLamp(new Vector3(-6.5f, 0f, 5.7f));
        StreetLamp(new Vector3(7.6f, 0f, 5.7f));
        // At z = 3.1 the turned car's far corner reaches about z = 4.3, short of the kerb that
        // begins near 4.98.
        PatrolCar(new Vector3(3.2f, 0f, 3.1f));
        TrafficPost(new Vector3(-0.6f, 0f, 2.4f));
        TrafficPost(new Vector3(0.5f, 0f, 1.7f));
        TrafficPost(new Vector3(6.6f, 0f, 2.2f));
    }

    static void Street()
    {
        // Centred half its thickness below zero, so the road's surface lies at y = 0, the level
        // the car and posts stand on.
        Part(PrimitiveType.Box, "Road", Asphalt, new Vector3(0f, -0.05f, 0f), new Vector3(120f, 0.1f, 10f), smoothness: 0.55f);
        // Makes 21 marks from x = -50 to 50, each 2.2 long with a gap of 2.8. Their tops are 0.01
        // above the road, so the two surfaces do not flicker against each other.
        for (int i = -10; i <= 10; i++)
            Part(PrimitiveType.Box, "Lane Mark", new Color(0.85f, 0.82f, 0.7f), new Vector3(i * 5f, 0.005f, -0.2f), new Vector3(2.2f, 0.01f, 0.16f), smoothness: 0.4f);
        Part(PrimitiveType.Box, "Kerb", new Color(0.45f, 0.45f, 0.47f), new Vector3(0f, 0.08f, 5.1f), new Vector3(120f, 0.16f, 0.25f));
        Part(PrimitiveType.Box, "Sidewalk", Concrete, new Vector3(0f, 0.07f, 7.7f), new Vector3(120f, 0.14f, 5f), smoothness: 0.25f);
        Part(PrimitiveType.Box, "Near Kerb", new Color(0.45f, 0.45f, 0.47f), new Vector3(0f, 0.08f, -5.1f), new Vector3(120f, 0.16f, 0.25f));
        Part(PrimitiveType.Box, "Near Sidewalk", Concrete, new Vector3(0f, 0.07f, -7.7f), new Vector3(120f, 0.14f, 5f), smoothness: 0.25f);
    }

    /// <summary>A row of blocks with lit windows; their faces are unlit, so the windows glow at night.</summary>
    static void Buildings()
    {
        // The fixed seed gives the same skyline on each visit. Facade draws from this same
        // generator, so adding, removing or reordering a draw in either method changes the
        // buildings that follow.
        var random = new Random(11);
        float x = -30f;
        int index = 0;
        // Blocks are 6 to 12 wide and are laid side by side with a gap of 0.4. The test looks at
        // the left edge, so the last block may reach past 34.
        while (x < 34f)
        {
            float width = 6f + (float)random.NextDouble() * 6f;
            float height = 9f + (float)random.NextDouble() * 16f;
            float depth = 8f;
            // Adding half the depth places the front face rather than the centre: a draw of 0.5
            // gives z = 20.5 and a face at 16.5. Faces therefore vary between 15 and 18.
            float z = 15f + depth * 0.5f + (float)random.NextDouble() * 3f;
            GameObject block = PrimitiveMesh.Create(PrimitiveType.Box, "Building " + ++index, Color.White);
            block.Transform.Position = new Vector3(x + width * 0.5f, height * 0.5f, z);
            block.Transform.LocalScale = new Vector3(width, height, depth);
            Material facade = block.GetComponent<MeshRenderer>()!.Material!;
            facade.Unlit = true;
            facade.Texture = Facade(width, height, random);
            x += width + 0.4f;
        }
    }

    /// <summary>
    /// Paints one 12 by 12 pixel cell per window, with the number of cells taken from the block's
    /// size so that windows look alike on all blocks. A block 6 wide and 9 high gets 4 columns and
    /// 3 rows, a texture of 48 by 36 pixels.
    /// </summary>
    static Texture2D Facade(float width, float height, Random random)
    {
        int columns = Math.Max(2, (int)(width / 1.3f));
        int rows = Math.Max(2, (int)(height / 2.4f));
        const int cell = 12;
        var texture = new Texture2D(columns * cell, rows * cell, "Facade");
        float tone = 0.035f + (float)random.NextDouble() * 0.03f;
        var wall = new Color(tone, tone * 1.05f, tone * 1.35f);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                // One roll picks the kind of window: half are dark, 38 in 100 warm and the rest
                // blue. A warm window takes a second draw for its brightness, so moving these
                // limits also shifts the random sequence for later windows and blocks.
                double roll = random.NextDouble();
                // Windows as seen through the night air: most dark, some warm, a few lit by a screen.
                Color window = roll < 0.5 ? new Color(0.025f, 0.03f, 0.045f)
                    : roll < 0.88 ? new Color(0.85f, 0.62f, 0.30f) * (0.35f + (float)random.NextDouble() * 0.3f)
                    : new Color(0.45f, 0.6f, 0.9f) * 0.4f;
                for (int y = 0; y < cell; y++)
                {
                    for (int x = 0; x < cell; x++)
                    {
                        // Glass fills x 3 to 8 and y 3 to 9 of the cell; the remaining pixels are
                        // wall and separate neighbouring windows.
                        bool glass = x >= 3 && x < cell - 3 && y >= 3 && y < cell - 2;
                        // Alpha is set to 1 because the window colours were multiplied by a
                        // brightness, which must not leave the facade see-through.
                        texture.SetPixel(column * cell + x, row * cell + y, (glass ? window : wall).WithAlpha(1f));
                    }
                }
            }
        }
        // Called once, after the last pixel is written, rather than for each cell.
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// The given point is the foot of the post. The arm reaches towards negative z, so a lamp
    /// standing on the sidewalk at z = 5.7 has its head over the road at 4.5. Emission only makes
    /// the head look lit; the separate point light, hung just below it, lights the street.
    /// </summary>
    static void StreetLamp(Vector3 at)
    {
        Part(PrimitiveType.Cylinder, "Lamp Post", new Color(0.16f, 0.17f, 0.2f), at + new Vector3(0f, 2.6f, 0f), new Vector3(0.14f, 2.6f, 0.14f), smoothness: 0.5f);
        Part(PrimitiveType.Box, "Lamp Arm", new Color(0.16f, 0.17f, 0.2f), at + new Vector3(0f, 5.15f, -0.6f), new Vector3(0.1f, 0.1f, 1.3f));
        Material head = Part(PrimitiveType.Box, "Lamp Head", LampWarm, at + new Vector3(0f, 5.05f, -1.2f), new Vector3(0.5f, 0.12f, 0.32f));
        head.Emission = LampWarm;

        Props.PointLight("Lamp Light", null, at + new Vector3(0f, 4.6f, -1.4f), LampWarm, range: 13f, intensity: 1.8f);
    }

    /// <summary>A patrol car along the street, nose to the left: two-tone body, dark glass, wheels and a light bar.</summary>
    static void PatrolCar(Vector3 at)
    {
        // The given point is on the ground under the car's middle. Parts are placed relative to
        // this root, with the nose towards negative x, so position and rotation here move the
        // whole body.
        var car = new GameObject("Patrol Car");
        car.Transform.Position = at;
        car.Transform.Rotation = Rotation.Euler(0f, -8f, 0f);
        Transform root = car.Transform;

        Part(PrimitiveType.Box, "Lower Body", CarNavy, new Vector3(0f, 0.5f, 0f), new Vector3(4.6f, 0.42f, 1.86f), root, 0.8f);
        Part(PrimitiveType.Box, "Upper Body", CarWhite, new Vector3(0f, 0.86f, 0f), new Vector3(4.5f, 0.32f, 1.84f), root, 0.85f);
        Part(PrimitiveType.Box, "Hood", CarWhite, new Vector3(-1.65f, 1.0f, 0f), new Vector3(1.2f, 0.06f, 1.8f), root, 0.85f);
        Part(PrimitiveType.Box, "Cabin", Glass, new Vector3(0.15f, 1.3f, 0f), new Vector3(2.3f, 0.58f, 1.66f), root, 0.95f);
        Part(PrimitiveType.Box, "Roof", CarWhite, new Vector3(0.2f, 1.61f, 0f), new Vector3(1.9f, 0.07f, 1.6f), root, 0.85f);
        // Slightly wider than both body boxes (1.87 against 1.86 and 1.84), so the stripe shows on
        // the sides instead of being buried in them.
        Part(PrimitiveType.Box, "Door Stripe", ScreenLook.PoliceBlue, new Vector3(0.1f, 0.8f, 0f), new Vector3(2.6f, 0.1f, 1.87f), root, 0.6f);
        Part(PrimitiveType.Box, "Push Bar", Rubber, new Vector3(-2.37f, 0.55f, 0f), new Vector3(0.14f, 0.36f, 1.3f), root);

        Material head = Part(PrimitiveType.Box, "Head Lamps", new Color(0.9f, 0.9f, 0.8f), new Vector3(-2.31f, 0.82f, 0f), new Vector3(0.04f, 0.12f, 1.5f), root);
        head.Emission = new Color(0.8f, 0.8f, 0.7f);
        Material tail = Part(PrimitiveType.Box, "Tail Lamps", new Color(0.6f, 0.05f, 0.05f), new Vector3(2.31f, 0.82f, 0f), new Vector3(0.04f, 0.12f, 1.5f), root);
        tail.Emission = new Color(0.5f, 0.02f, 0.02f);

        foreach (float x in new[] { -1.45f, 1.45f })
        {
            foreach (float z in new[] { -0.86f, 0.86f })
            {
                // The quarter turn about x points the cylinder's axis across the car. With a
                // diameter of 0.72 and its centre at 0.36, the wheel just touches the ground.
                GameObject wheel = PrimitiveMesh.Create(PrimitiveType.Cylinder, "Wheel", Rubber, root);
                wheel.Transform.LocalPosition = new Vector3(x, 0.36f, z);
                wheel.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
                wheel.Transform.LocalScale = new Vector3(0.72f, 0.13f, 0.72f);
                // The rim hangs from the car, not the wheel, so it repeats the wheel's placement.
                // The factor 1.02 pushes its outer face about 0.007 beyond the tyre on either
                // side; without it the rim would be hidden inside.
                GameObject rim = PrimitiveMesh.Create(PrimitiveType.Cylinder, "Rim", new Color(0.6f, 0.62f, 0.66f), root);
                rim.Transform.LocalPosition = new Vector3(x, 0.36f, z * 1.02f);
                rim.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
                rim.Transform.LocalScale = new Vector3(0.4f, 0.12f, 0.4f);
                rim.GetComponent<MeshRenderer>()!.Material!.Smoothness = 0.8f;
            }
        }

        Part(PrimitiveType.Box, "Light Bar Base", Rubber, new Vector3(0.2f, 1.7f, 0f), new Vector3(0.32f, 0.09f, 1.3f), root, 0.6f);
        // Both lamp materials are kept because LightBarFlash needs them. The lamps are 0.56 long
        // and centred 0.34 either side of the middle, which leaves a gap of 0.12 between them.
        Material red = Part(PrimitiveType.Box, "Red Lamp", new Color(0.5f, 0.05f, 0.05f), new Vector3(0.2f, 1.78f, 0.34f), new Vector3(0.3f, 0.12f, 0.56f), root, 0.9f);
        Material blue = Part(PrimitiveType.Box, "Blue Lamp", new Color(0.05f, 0.1f, 0.5f), new Vector3(0.2f, 1.78f, -0.34f), new Vector3(0.3f, 0.12f, 0.56f), root, 0.9f);

        LightBarFlash flash = car.AddComponent<LightBarFlash>();
        flash.RedLamp = red;
        flash.BlueLamp = blue;
        // The lights have no parent, so TransformPoint turns car coordinates into world ones. This
        // needs the car's position and rotation to be set already, and the lights would not follow
        // if the car were moved later.
        flash.RedLight = Props.PointLight("Red Flash", null, root.TransformPoint(new Vector3(0.2f, 2.1f, -1.4f)), new Color(1f, 0.1f, 0.08f), range: 10f, intensity: 3.5f);
        flash.BlueLight = Props.PointLight("Blue Flash", null, root.TransformPoint(new Vector3(0.2f, 2.1f, 1.4f)), new Color(0.15f, 0.35f, 1f), range: 10f, intensity: 3.5f);
    }

    /// <summary>An orange post with a reflective band, set out round the car.</summary>
    static void TrafficPost(Vector3 at)
    {
        // The base is 0.06 high and the post stands on top of it. The band is a little wider than
        // the post, 0.21 against 0.2, so that it shows around the outside.
        Part(PrimitiveType.Box, "Post Base", new Color(0.9f, 0.35f, 0.05f), at + new Vector3(0f, 0.03f, 0f), new Vector3(0.42f, 0.06f, 0.42f));
        Part(PrimitiveType.Cylinder, "Post", new Color(0.95f, 0.4f, 0.06f), at + new Vector3(0f, 0.36f, 0f), new Vector3(0.2f, 0.3f, 0.2f), smoothness: 0.5f);
        Part(PrimitiveType.Cylinder, "Post Band", new Color(0.95f, 0.95f, 0.92f), at + new Vector3(0f, 0.42f, 0f), new Vector3(0.21f, 0.05f, 0.21f), smoothness: 0.5f);
    }

    /// <summary>
    /// Without a parent the position is in world space; with one it is relative to that parent, as
    /// for the car. The shape must have a MeshRenderer with a material, since neither is checked
    /// for null.
    /// </summary>
    static Material Part(PrimitiveType type, string name, Color color, Vector3 position, Vector3 scale, Transform? parent = null, float smoothness = 0.2f)
        => Props.Part(type, name, color, parent, position, scale, smoothness: smoothness).GetComponent<MeshRenderer>()!.Material!;
}
