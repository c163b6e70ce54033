/*
 * Assembles a limp human figure from rigid bodies, colliders and coloured primitives. Build works
 * outwards from the pelvis: each bone gets its body first, then a collider with a matching visible
 * shape, then a joint that looks up the body on the parent transform, so a parent must be made
 * before its children are jointed. The figure is laid out around the origin with its arms straight
 * out, and only then moved to the requested pose.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A figure of eleven bodies in a hierarchy (pelvis, chest, head, arms, legs), each jointed to
/// its parent with swing and twist limits, as a character's ragdoll is rigged. Dropped limp.
/// </summary>
internal static class RagdollFigure
{
    static readonly Color Uniform = new(0.12f, 0.22f, 0.52f);
    static readonly Color Skin = new(0.86f, 0.66f, 0.52f);
    static readonly Color Trousers = new(0.10f, 0.11f, 0.16f);

    public static GameObject Build(string name, Vector3 position, Quaternion rotation)
    {
        // Pelvis at the root; every bone's origin is its joint with the parent.
        Transform pelvis = Bone(name, null, Vector3.Zero, 10f);
        Box(pelvis, new Vector3(0.34f, 0.2f, 0.2f), Vector3.Zero, Trousers);

        // The joint at 0.1 is the top face of the 0.2 high pelvis box. The chest box is centred at
        // 0.21, half its 0.42 height, so it begins exactly at that joint.
        Transform chest = Bone("Chest", pelvis, new Vector3(0f, 0.1f, 0f), 15f);
        Box(chest, new Vector3(0.38f, 0.42f, 0.22f), new Vector3(0f, 0.21f, 0f), Uniform);
        Joint(chest, VectorMath.Up, swing: 30f, twist: 25f);

        Transform head = Bone("Head", chest, new Vector3(0f, 0.45f, 0f), 5f);
        Ball(head, 0.12f, new Vector3(0f, 0.13f, 0f), Skin);
        Joint(head, VectorMath.Up, swing: 35f, twist: 45f);

        // One pass per side, -1 for left and 1 for right. The sign mirrors the shoulder and hip
        // offsets and points the arm outwards, while both legs hang down.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Vector3 out_ = new(side, 0f, 0f);
            Transform upperArm = Bone(side < 0 ? "Left Upper Arm" : "Right Upper Arm", chest, new Vector3(side * 0.22f, 0.36f, 0f), 2.5f);
            Limb(upperArm, out_, 0.3f, 0.055f, Uniform);
            Joint(upperArm, out_, swing: 75f, twist: 30f);
            // The elbow offset of 0.3 repeats the upper arm's length, so the forearm starts where
            // that capsule ends; change the two together. The knee does the same with 0.45.
            Transform foreArm = Bone(side < 0 ? "Left Forearm" : "Right Forearm", upperArm, out_ * 0.3f, 2f);
            Limb(foreArm, out_, 0.28f, 0.05f, Skin);
            Joint(foreArm, out_, swing: 65f, twist: 10f);

            Transform thigh = Bone(side < 0 ? "Left Thigh" : "Right Thigh", pelvis, new Vector3(side * 0.1f, -0.05f, 0f), 7f);
            Limb(thigh, VectorMath.Down, 0.45f, 0.075f, Trousers);
            Joint(thigh, VectorMath.Down, swing: 50f, twist: 15f);
            Transform shin = Bone(side < 0 ? "Left Shin" : "Right Shin", thigh, new Vector3(0f, -0.45f, 0f), 4f);
            Limb(shin, VectorMath.Down, 0.45f, 0.06f, Trousers);
            Joint(shin, VectorMath.Down, swing: 45f, twist: 5f);
        }
        // Bone offsets are local, so placing the root last carries the whole figure along.
        pelvis.SetPositionAndRotation(position, rotation);
        return pelvis.GameObject;
    }

    static Transform Bone(string name, Transform? parent, Vector3 local, float mass)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        // Limbs are thinner than a fall carries them in a step.
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        return go.Transform;
    }

    /// <summary>
    /// Needs a bone whose parent already has its Rigidbody; the pelvis has no parent and so gets no
    /// joint. Twist is symmetric: 25 allows -25 to 25 degrees about the axis.
    /// </summary>
    static void Joint(Transform bone, Vector3 axis, float swing, float twist)
    {
        CharacterJoint joint = bone.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = bone.Parent!.GetComponent<Rigidbody>();
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -twist;
        joint.HighTwistLimit = twist;
    }

    static void Box(Transform bone, Vector3 size, Vector3 centre, Color colour)
    {
        BoxCollider box = bone.GameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        Look(bone, PrimitiveType.Box, centre, size, Quaternion.Identity, colour);
    }

    static void Ball(Transform bone, float radius, Vector3 centre, Color colour)
    {
        SphereCollider ball = bone.GameObject.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.Center = centre;
        Look(bone, PrimitiveType.Sphere, centre, new Vector3(radius * 2f), Quaternion.Identity, colour);
    }

    /// <summary>A capsule from the bone's origin along <paramref name="along"/> (an axis).</summary>
    static void Limb(Transform bone, Vector3 along, float length, float radius, Color colour)
    {
        CapsuleCollider capsule = bone.GameObject.AddComponent<CapsuleCollider>();
        // 0 lays the capsule along X, 1 along Y, so the direction passed in has to be a unit
        // vector on one of those two. Its sign only moves the centre: a left upper arm, 0.3 long,
        // is centred at x = -0.15.
        capsule.Direction = MathF.Abs(along.X) > 0.5f ? 0 : 1;
        capsule.Height = length;
        capsule.Radius = radius;
        capsule.Center = along * (length * 0.5f);
        // The capsule mesh stands along Y, so an arm's mesh is turned a quarter about Z to match
        // its collider.
        Quaternion turn = capsule.Direction == 0 ? Rotation.Euler(0f, 0f, 90f) : Quaternion.Identity;
        // The unit capsule mesh is 1 across and 2 tall.
        Look(bone, PrimitiveType.Capsule, capsule.Center, new Vector3(radius * 2f, length * 0.5f, radius * 2f), turn, colour);
    }

    /// <summary>The visible part: a child without a collider, so its scale leaves the bones alone.</summary>
    static void Look(Transform bone, PrimitiveType type, Vector3 centre, Vector3 scale, Quaternion turn, Color colour)
    {
        GameObject look = PrimitiveMesh.Create(type, bone.GameObject.Name + " Look", colour, bone);
        look.Transform.LocalPosition = centre;
        look.Transform.LocalRotation = turn;
        look.Transform.LocalScale = scale;
    }
}
