using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A character's ragdoll on the humanoid rig: a rigid body on each of eleven bones (hips, chest,
/// head, the upper and lower arms and legs) with a box or, for the head, a sphere around its
/// part, jointed to the body above it with swing and twist limits. The bodies start kinematic,
/// their colliders never touch the character's own capsule, and the joints are framed on the
/// rest pose the rig is built in. Elbows and knees twist about their hinge, so they bend one way
/// only; the other joints swing in a cone about the bone.
/// </summary>
public static class CharacterRagdoll
{
    /// <summary>The kilograms of the bone bodies together, about a grown person's.</summary>
    public const float BodyMass = 70f;

    /// <summary>A standing person's capsule, metres: as tall as the rig.</summary>
    const float PersonRadius = 0.3f, PersonHeight = 1.8f;

    /// <summary>Angular damping per second of every bone body.</summary>
    const float LimbAngularDrag = 2f;

    /// <summary>How a bone's joint may move: a cone of <paramref name="Swing"/> degrees about <paramref name="Axis"/>, a twist about it between the two limits.</summary>
    public readonly record struct Limits(Vector3 Axis, float Swing, float LowTwist, float HighTwist);

    readonly record struct BonePart(HumanBone Bone, HumanBone? JointedTo, bool Sphere, Vector3 Centre, Vector3 Size, float MassShare, Limits Joint);

    /// <summary>A bend about the bone's X axis (its hinge): negative X swings a hanging limb forward.</summary>
    static readonly Vector3 Hinge = VectorMath.Right;

    /// <summary>Hips first; each part's centre and size in its bone's space, in metres.</summary>
    static readonly BonePart[] Parts =
    [
        new(HumanBone.Hips, null, false, new Vector3(0f, -0.02f, 0f), new Vector3(0.32f, 0.22f, 0.21f), 0.18f, default),
        new(HumanBone.Chest, HumanBone.Hips, false, new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.42f, 0.22f), 0.2f,
            new Limits(VectorMath.Up, 30f, -25f, 25f)),
        new(HumanBone.Head, HumanBone.Chest, true, new Vector3(0f, 0.12f, 0.01f), new Vector3(0.12f, 0f, 0f), 0.06f,
            new Limits(VectorMath.Up, 40f, -45f, 45f)),
        new(HumanBone.LeftUpperArm, HumanBone.Chest, false, new Vector3(0f, -0.14f, 0f), new Vector3(0.09f, 0.3f, 0.09f), 0.05f,
            new Limits(VectorMath.Down, 100f, -70f, 70f)),
        new(HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, false, new Vector3(0f, -0.17f, 0f), new Vector3(0.08f, 0.36f, 0.08f), 0.04f,
            new Limits(Hinge, 50f, -135f, 5f)),
        new(HumanBone.RightUpperArm, HumanBone.Chest, false, new Vector3(0f, -0.14f, 0f), new Vector3(0.09f, 0.3f, 0.09f), 0.05f,
            new Limits(VectorMath.Down, 100f, -70f, 70f)),
        new(HumanBone.RightLowerArm, HumanBone.RightUpperArm, false, new Vector3(0f, -0.17f, 0f), new Vector3(0.08f, 0.36f, 0.08f), 0.04f,
            new Limits(Hinge, 50f, -135f, 5f)),
        new(HumanBone.LeftUpperLeg, HumanBone.Hips, false, new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.42f, 0.14f), 0.1f,
            new Limits(VectorMath.Down, 80f, -25f, 25f)),
        new(HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, false, new Vector3(0f, -0.2f, 0f), new Vector3(0.11f, 0.4f, 0.11f), 0.09f,
            new Limits(Hinge, 20f, -5f, 135f)),
        new(HumanBone.RightUpperLeg, HumanBone.Hips, false, new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.42f, 0.14f), 0.1f,
            new Limits(VectorMath.Down, 80f, -25f, 25f)),
        new(HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, false, new Vector3(0f, -0.2f, 0f), new Vector3(0.11f, 0.4f, 0.11f), 0.09f,
            new Limits(Hinge, 20f, -5f, 135f)),
    ];

    /// <summary>The bones that carry a body, hips first: the order of <see cref="Rig"/>'s answer.</summary>
    public static IEnumerable<HumanBone> Bones
    {
        get
        {
            foreach (BonePart part in Parts) yield return part.Bone;
        }
    }

    /// <summary>The joint limits a bone's body is held to (the hips have none).</summary>
    public static Limits LimitsOf(HumanBone bone)
    {
        foreach (BonePart part in Parts)
            if (part.Bone == bone) return part.Joint;
        throw new ArgumentOutOfRangeException(nameof(bone), bone, "The bone carries no ragdoll body.");
    }

    /// <summary>
    /// Puts the ragdoll on a character built at rest: kinematic bone bodies (hips first in the
    /// answer) with their colliders and joints. Each bone object with a collider takes
    /// <paramref name="tag"/>, so that a hit on a limb finds the person; <paramref name="capsule"/>,
    /// the body's own collider, never touches the limbs.
    /// </summary>
    public static Rigidbody[] Rig(Animator character, string? tag = null, Collider? capsule = null)
    {
        var bodies = new Rigidbody[Parts.Length];
        var colliders = new Collider[Parts.Length];
        for (int i = 0; i < Parts.Length; i++)
        {
            BonePart part = Parts[i];
            GameObject bone = character.GetBoneTransform(part.Bone)!.GameObject;
            if (tag is not null) bone.Tag = tag;
            Rigidbody body = bone.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = BodyMass * part.MassShare;
            // Limbs lose their swing soon, so a body comes to rest instead of twitching.
            body.AngularDrag = LimbAngularDrag;
            body.Interpolation = RigidbodyInterpolation.None;
            Collider collider = part.Sphere ? Ball(bone, part) : Box(bone, part);
            if (capsule is not null) Physics.IgnoreCollision(collider, capsule);
            // The limbs pass through each other: a forearm caught under the fallen chest would
            // otherwise fight the joints and twitch for good. The joint limits keep the pose.
            for (int j = 0; j < i; j++) Physics.IgnoreCollision(collider, colliders[j]);
            colliders[i] = collider;
            bodies[i] = body;
            if (part.JointedTo is { } parent) Joint(bone, bodies[Array.FindIndex(Parts, p => p.Bone == parent)], part.Joint);
        }
        return bodies;
    }

    /// <summary>
    /// A mission person's whole body: tagged <paramref name="tag"/>, an upright capsule with a
    /// rigid body that carries the animated person (kept from tipping over), and the ragdoll
    /// under it for when the person goes limp. Returns the capsule.
    /// </summary>
    public static CapsuleCollider Person(Animator person, string tag)
    {
        GameObject go = person.GameObject;
        go.Tag = tag;
        CapsuleCollider capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = PersonRadius;
        capsule.Height = PersonHeight;
        capsule.Center = new Vector3(0f, PersonHeight * 0.5f, 0f);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.Mass = BodyMass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        Rig(person, tag, capsule);
        return capsule;
    }

    static Collider Box(GameObject bone, BonePart part)
    {
        BoxCollider box = bone.AddComponent<BoxCollider>();
        box.Center = part.Centre;
        box.Size = part.Size;
        return box;
    }

    static Collider Ball(GameObject bone, BonePart part)
    {
        SphereCollider ball = bone.AddComponent<SphereCollider>();
        ball.Center = part.Centre;
        ball.Radius = part.Size.X;
        return ball;
    }

    static void Joint(GameObject bone, Rigidbody parent, Limits limits)
    {
        CharacterJoint joint = bone.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Axis = limits.Axis;
        joint.SwingLimit = limits.Swing;
        joint.LowTwistLimit = limits.LowTwist;
        joint.HighTwistLimit = limits.HighTwist;
    }
}
