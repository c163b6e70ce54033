using System.Numerics;
using Engine;

namespace Content;

/// <summary>A man threatening people with a baseball bat; cuffed, he lets the bat fall.</summary>
internal static class ArmedManSite
{
    static readonly Color Wood = new(0.72f, 0.55f, 0.33f);

    public static Func<Transform, MissionPlan, Mission> At(Vector3 spot, float yaw, int look) => (parent, plan) =>
    {
        Quaternion facing = Rotation.Euler(0f, yaw, 0f);
        Transform root = MissionSite.Root("Armed Man Mission", parent, spot, spot + facing.Rotate(new Vector3(0f, 0f, 1.6f)), plan);
        Animator man = MissionSite.Suspect("Man With Bat", look, root, spot, yaw);
        Transform hand = man.GetBoneTransform(HumanBone.RightHand)!;
        // Gripped at the handle, the barrel hanging down along the leg.
        GameObject bat = Props.Part(PrimitiveType.Cylinder, "Bat", Wood, hand, new Vector3(0f, -0.38f, 0f), new Vector3(0.065f, 0.42f, 0.065f), smoothness: 0.5f);

        Interactable mission = new GameObject("Arrest", root).AddComponent<Interactable>();
        mission.type = Interactable.Type.Arrest;
        mission.Victim = man.GameObject;
        mission.Bat = bat;
        return root.GetComponent<Mission>()!;
    };
}
