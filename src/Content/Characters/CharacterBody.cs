/*
 * Builds the visible body of one person out of simple shapes parented to skeleton bones. Dress is
 * the entry point: it makes a short-lived instance, which adds trunk, head and both sides' limbs
 * in turn. Each step asks Paint for a material and Part for a shape, and Part looks up the bone
 * and hands over to Attach, which Characters also uses for the pistol. The instance's material
 * cache lasts for one Dress call, so two people of the same look get separate materials.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Hangs the rigid parts of a person under the rig's bones: unit primitives (the shared meshes,
/// one per shape) scaled to each limb, in one material per colour of the look.
/// </summary>
internal sealed class CharacterBody
{
    /// <summary>
    /// Paint looks materials up by colour, so these two differ slightly from the near-black of the
    /// looks; an exact match would make eyes or peak share the material, and the gloss, of shoes or
    /// belt.
    /// </summary>
    static readonly Color EyeColor = new(0.05f, 0.05f, 0.06f);
    static readonly Color PeakColor = new(0.03f, 0.03f, 0.04f);

    /// <summary>The bottom of the shoe's heel in the foot bone's space, and of the toe cap in the toe bone's.</summary>
    public static readonly Vector3 HeelPoint = new(0f, -0.08f, -0.06f), ToePoint = new(0f, -0.04f, 0.065f);

    readonly Transform[] _bones;
    readonly CharacterLook _look;
    readonly Dictionary<Color, Material> _materials = new();

    CharacterBody(Transform[] bones, CharacterLook look)
    {
        _bones = bones;
        _look = look;
    }

    /// <summary>
    /// Expects a finished skeleton indexed by HumanBone. Each call adds a full set of parts, so
    /// dressing the same bones twice doubles them. The order of the steps matters where parts share
    /// a colour, since the earliest one sets the gloss.
    /// </summary>
    public static void Dress(Transform[] bones, CharacterLook look)
    {
        var body = new CharacterBody(bones, look);
        body.DressTrunk();
        body.DressHead();
        body.DressLimbs(left: true);
        body.DressLimbs(left: false);
    }

    void DressTrunk()
    {
        Material shirt = Paint(_look.Shirt), trousers = Paint(_look.Trousers);
        Part(PrimitiveType.Box, "Pelvis", HumanBone.Hips, trousers, new Vector3(0f, -0.03f, 0f), new Vector3(0.34f, 0.18f, 0.22f));
        Part(PrimitiveType.Box, "Belt", HumanBone.Hips, Paint(_look.Belt, 0.5f), new Vector3(0f, 0.07f, 0f), new Vector3(0.35f, 0.05f, 0.23f));
        Part(PrimitiveType.Box, "Belly", HumanBone.Spine, shirt, new Vector3(0f, 0.09f, 0f), new Vector3(0.32f, 0.2f, 0.2f));
        Part(PrimitiveType.Box, "Torso", HumanBone.Chest, shirt, new Vector3(0f, 0.12f, 0f), new Vector3(0.4f, 0.28f, 0.24f));
        // The torso's front face is at z 0.12 and the badge spans 0.112 to 0.132, so it is sunk in
        // slightly and stands 0.012 proud, with no faces in the same plane to flicker.
        if (_look.Badge)
            Part(PrimitiveType.Box, "Badge", HumanBone.Chest, Paint(_look.Accent, 0.9f), new Vector3(-0.1f, 0.17f, 0.122f), new Vector3(0.06f, 0.07f, 0.02f));
        Part(PrimitiveType.Cylinder, "Neck", HumanBone.Neck, Paint(_look.Skin), new Vector3(0f, 0.04f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
    }

    void DressHead()
    {
        Material skin = Paint(_look.Skin), eyes = Paint(EyeColor, 0.8f);
        Part(PrimitiveType.Sphere, "Face", HumanBone.Head, skin, new Vector3(0f, 0.12f, 0.01f), new Vector3(0.22f, 0.25f, 0.23f));
        Part(PrimitiveType.Box, "Nose", HumanBone.Head, skin, new Vector3(0f, 0.1f, 0.125f), new Vector3(0.03f, 0.05f, 0.04f));
        // The face's surface at this spot is at about z 0.113; the eye, centred at 0.108 with
        // radius 0.015, reaches 0.123 and so bulges out about a centimetre.
        Part(PrimitiveType.Sphere, "Eye", HumanBone.Head, eyes, new Vector3(-0.045f, 0.14f, 0.108f), new Vector3(0.03f, 0.03f, 0.03f));
        Part(PrimitiveType.Sphere, "Eye", HumanBone.Head, eyes, new Vector3(0.045f, 0.14f, 0.108f), new Vector3(0.03f, 0.03f, 0.03f));
        Material hair = Paint(_look.Hair), headwear = Paint(_look.HeadwearColor, 0.3f);
        // The cap sits over a slightly narrower hair sphere, which shows below its rim at y 0.185.
        // The beanie replaces the hair altogether. Any other value gets bare hair, set back so
        // that its front, z 0.105, stays behind the face's at 0.125.
        switch (_look.Headwear)
        {
            case CharacterHeadwear.Cap:
                Part(PrimitiveType.Sphere, "Hair", HumanBone.Head, hair, new Vector3(0f, 0.15f, -0.02f), new Vector3(0.23f, 0.2f, 0.22f));
                Part(PrimitiveType.Cylinder, "Cap", HumanBone.Head, headwear, new Vector3(0f, 0.225f, -0.005f), new Vector3(0.245f, 0.08f, 0.245f));
                Part(PrimitiveType.Box, "Peak", HumanBone.Head, Paint(PeakColor, 0.8f), new Vector3(0f, 0.2f, 0.13f), new Vector3(0.2f, 0.02f, 0.1f));
                Part(PrimitiveType.Box, "Cap Band", HumanBone.Head, Paint(_look.Accent, 0.9f), new Vector3(0f, 0.24f, 0.12f), new Vector3(0.05f, 0.04f, 0.02f));
                break;
            case CharacterHeadwear.Beanie:
                Part(PrimitiveType.Sphere, "Beanie", HumanBone.Head, headwear, new Vector3(0f, 0.17f, -0.005f), new Vector3(0.24f, 0.2f, 0.24f));
                break;
            default:
                Part(PrimitiveType.Sphere, "Hair", HumanBone.Head, hair, new Vector3(0f, 0.16f, -0.015f), new Vector3(0.24f, 0.2f, 0.24f));
                break;
        }
    }

    void DressLimbs(bool left)
    {
        // Bones are named for the left and mirrored for the right. The offsets below all have x 0,
        // so they serve both sides unchanged; a sideways offset would need its sign flipped.
        HumanBone Side(HumanBone leftBone) => left ? leftBone : HumanoidRig.Mirror(leftBone);
        Material shirt = Paint(_look.Shirt), trousers = Paint(_look.Trousers), shoes = Paint(_look.Shoes, 0.6f);
        Part(PrimitiveType.Sphere, "Shoulder", Side(HumanBone.LeftUpperArm), shirt, new Vector3(0f, -0.02f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
        // A short sleeve still covers the upper arm.
        Material upperSleeve = _look.Sleeves == _look.Skin ? shirt : Paint(_look.Sleeves);
        Part(PrimitiveType.Capsule, "Upper Arm", Side(HumanBone.LeftUpperArm), upperSleeve, new Vector3(0f, -0.14f, 0f), new Vector3(0.1f, 0.32f, 0.1f));
        // Sleeves equal to Skin mean short sleeves: Red Shirt gets a shirt-coloured upper arm and
        // a bare forearm. The comparison is by colour value, so the two must match exactly.
        Part(PrimitiveType.Capsule, "Forearm", Side(HumanBone.LeftLowerArm), Paint(_look.Sleeves), new Vector3(0f, -0.13f, 0f), new Vector3(0.085f, 0.28f, 0.085f));
        Part(PrimitiveType.Sphere, "Hand", Side(HumanBone.LeftHand), Paint(_look.Skin), new Vector3(0f, -0.06f, 0.005f), new Vector3(0.075f, 0.11f, 0.05f));
        Part(PrimitiveType.Capsule, "Thigh", Side(HumanBone.LeftUpperLeg), trousers, new Vector3(0f, -0.2f, 0f), new Vector3(0.15f, 0.46f, 0.15f));
        Part(PrimitiveType.Capsule, "Shin", Side(HumanBone.LeftLowerLeg), trousers, new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.44f, 0.12f));
        // HeelPoint is this box's lower back edge: y -0.04 - 0.04 = -0.08, z 0.04 - 0.1 = -0.06.
        // ToePoint follows from the toe cap in the same way, so resizing either box means updating
        // its point.
        Part(PrimitiveType.Box, "Shoe", Side(HumanBone.LeftFoot), shoes, new Vector3(0f, -0.04f, 0.04f), new Vector3(0.11f, 0.08f, 0.2f));
        Part(PrimitiveType.Box, "Toe Cap", Side(HumanBone.LeftToes), shoes, new Vector3(0f, -0.01f, 0.03f), new Vector3(0.11f, 0.06f, 0.07f));
    }

    Material Paint(Color color, float smoothness = 0.2f)
    {
        // The key is the colour alone; smoothness counts only on the first request. The officer's
        // belt asks for black at 0.5 before the shoes ask at 0.6, so both end up with the belt's
        // 0.5.
        if (!_materials.TryGetValue(color, out Material? material))
        {
            material = new Material(color, _look.Name) { Smoothness = smoothness };
            _materials[color] = material;
        }
        return material;
    }

    /// <summary>
    /// The enum value is the index, so the bones array must keep HumanBone's order.
    /// </summary>
    void Part(PrimitiveType shape, string name, HumanBone bone, Material material, Vector3 centre, Vector3 size)
        => Attach(shape, name, _bones[(int)bone], material, centre, size);

    /// <summary>A rigid part: a shared unit primitive under <paramref name="parent"/>, scaled to <paramref name="size"/> in metres.</summary>
    public static GameObject Attach(PrimitiveType shape, string name, Transform parent, Material material, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = centre;
        // Capsules and cylinders are two units tall.
        go.Transform.LocalScale = shape is PrimitiveType.Capsule or PrimitiveType.Cylinder ? size with { Y = size.Y * 0.5f } : size;
        go.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(shape);
        go.AddComponent<MeshRenderer>().Material = material;
        return go;
    }
}
