using System.Numerics;
using Content;

namespace Game.Tests.Content;

/// <summary>The ragdoll on the humanoid rig: limbs that fall under physics and stay within their joints.</summary>
public class CharacterRagdollTests : GameTest
{
    const string SceneName = "RagdollYard";

    static void Yard()
    {
        SceneRegistry.Register(SceneName, _ =>
        {
            var ground = new GameObject("Ground") { IsStatic = true };
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        });
    }

    /// <summary>Lets the rig go limp where it stands: the animator off, every bone body under physics.</summary>
    static void GoLimp(Animator person, Rigidbody[] bones)
    {
        person.Enabled = false;
        foreach (Rigidbody bone in bones) bone.IsKinematic = false;
    }

    /// <summary>
    /// Every joint of the person within its swing and twist (give or take a few degrees of the
    /// solver's softness), and every limb still at its socket on the body above it.
    /// </summary>
    internal static void AssertWithinLimits(Animator person, float tolerance = 3f)
    {
        foreach (CharacterJoint joint in person.GetComponentsInChildren<CharacterJoint>(includeInactive: true))
        {
            HumanBone bone = BoneOf(person, joint.Transform);
            CharacterRagdoll.Limits limits = CharacterRagdoll.LimitsOf(bone);
            Assert.True(joint.CurrentSwing <= limits.Swing + tolerance, $"{joint.Name} swung {joint.CurrentSwing:0.0}° of {limits.Swing}°");
            Assert.InRange(joint.CurrentTwist, limits.LowTwist - tolerance, limits.HighTwist + tolerance);
            Vector3 socket = joint.ConnectedBody!.Transform.TransformPoint(RestOffset(bone, BoneOf(person, joint.ConnectedBody.Transform)));
            Assert.True(Vector3.Distance(socket, joint.Transform.Position) < 0.05f,
                $"{joint.Name} came off its socket by {Vector3.Distance(socket, joint.Transform.Position):0.00} m");
        }
    }

    /// <summary>Where a bone sits at rest in the space of a bone above it: the rig's pivots down the chain.</summary>
    static Vector3 RestOffset(HumanBone bone, HumanBone above)
    {
        Vector3 offset = Vector3.Zero;
        for (HumanBone at = bone; at != above;)
        {
            (HumanBone? parent, Vector3 pivot) = HumanoidRig.Joint(at);
            offset += pivot;
            at = parent!.Value;
        }
        return offset;
    }

    static HumanBone BoneOf(Animator person, Transform bone)
    {
        foreach (HumanBone b in CharacterRagdoll.Bones)
            if (person.GetBoneTransform(b) == bone) return b;
        throw new InvalidOperationException($"{bone.Name} carries no ragdoll body");
    }

    [Fact]
    public void The_rig_carries_eleven_kinematic_bodies_hips_first_tagged_with_colliders_that_leave_the_capsule_and_each_other_alone()
    {
        Yard();
        Host.LoadFirstScene(SceneName);
        Animator gunman = Characters.Gunman();
        CapsuleCollider capsule = CharacterRagdoll.Person(gunman, "Shooter");
        Rigidbody[] bones = gunman.GetComponentsInChildren<Rigidbody>().Where(b => b.GameObject != gunman.GameObject).ToArray();

        Assert.Equal(11, bones.Length);
        Assert.Equal(gunman.GetBoneTransform(HumanBone.Hips), bones[0].Transform);
        Assert.All(bones, b => Assert.True(b.IsKinematic));
        Assert.All(bones, b => Assert.Equal("Shooter", b.Tag));
        Assert.Equal("Shooter", gunman.Tag);
        Collider[] limbs = bones.Select(b => b.GetComponent<Collider>()!).ToArray();
        foreach (Collider limb in limbs)
        {
            Assert.True(Physics.GetIgnoreCollision(limb, capsule));
            Assert.All(limbs.Where(other => other != limb), other => Assert.True(Physics.GetIgnoreCollision(limb, other)));
        }
        Assert.InRange(bones.Sum(b => b.Mass), 69f, 71f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    [InlineData(200f, false)]
    [InlineData(315f, true)]
    public void A_limp_body_falls_and_comes_to_rest_within_its_joint_limits(float yaw, bool firing)
    {
        Yard();
        Host.LoadFirstScene(SceneName);
        Animator gunman = Characters.Gunman();
        gunman.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        gunman.SetBool("Shoot", firing);
        Rigidbody[] bones = CharacterRagdoll.Rig(gunman);
        Host.Run(1.0);

        GoLimp(gunman, bones);
        Host.Run(4.0);

        AssertLyingStill(Host, bones);
        Assert.InRange(bones[0].Position.Y, 0.05f, 0.4f);
        Assert.All(bones, b => Assert.True(b.Position.Y > 0f, $"{b.Name} sank to {b.Position.Y:0.00}"));
        AssertWithinLimits(gunman);
    }

    /// <summary>
    /// Over the next second no bone moves more than 2 cm or turns more than 8°: the body lies
    /// still as a player sees it (the solver may leave a limb pressed against a limit quivering a little).
    /// </summary>
    internal static void AssertLyingStill(HeadlessHost host, Rigidbody[] bones)
    {
        Vector3[] positions = bones.Select(b => b.Position).ToArray();
        Quaternion[] rotations = bones.Select(b => b.Rotation).ToArray();
        host.Run(1.0);
        for (int i = 0; i < bones.Length; i++)
        {
            Assert.True(Vector3.Distance(bones[i].Position, positions[i]) < 0.02f, $"{bones[i].Name} still drifts");
            Assert.True(Rotation.Angle(bones[i].Rotation, rotations[i]) < 8f, $"{bones[i].Name} still turns");
        }
    }

    [Fact]
    public void Elbows_and_knees_bend_only_their_own_way()
    {
        Yard();
        Host.LoadFirstScene(SceneName);
        Animator person = Characters.PasserBy(1);
        CharacterRagdoll.Rig(person);
        Host.Run(0.2);
        person.Enabled = false;
        // Bent by hand the wrong way round: the joints push them back toward straight.
        person.GetBoneTransform(HumanBone.LeftLowerArm)!.LocalRotation = Rotation.Euler(60f, 0f, 0f);
        person.GetBoneTransform(HumanBone.LeftLowerLeg)!.LocalRotation = Rotation.Euler(-60f, 0f, 0f);
        Host.Step();
        foreach (Rigidbody bone in person.GetComponentsInChildren<Rigidbody>()) bone.IsKinematic = false;
        Host.Run(3.0);
        AssertWithinLimits(person);
    }
}
