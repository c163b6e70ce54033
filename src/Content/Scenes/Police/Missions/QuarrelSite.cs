using System.Numerics;
using Engine;

namespace Content;

/// <summary>Two people shouting at each other, face to face; the officer steps in and they calm down.</summary>
internal static class QuarrelSite
{
    /// <summary>The pair at <paramref name="spot"/>, lined up along <paramref name="yaw"/> with a metre and a half between them.</summary>
    public static Func<Transform, MissionPlan, Mission> At(Vector3 spot, float yaw, int looks) => (parent, plan) =>
    {
        Transform root = MissionSite.Root("Quarrel Mission", parent, spot, spot, plan);
        Vector3 along = Rotation.Euler(0f, yaw, 0f).Rotate(Vector3.UnitZ) * 0.75f;
        Animator one = MissionSite.Person("Quarreller 1", looks, NpcAnimatorControllers.Quarrel, root, spot - along, yaw);
        Animator two = MissionSite.Person("Quarreller 2", looks + 1, NpcAnimatorControllers.Quarrel, root, spot + along, yaw + 180f);
        one.GetComponent<RagdollController>()!.LookAtTarget = two.Transform;
        two.GetComponent<RagdollController>()!.LookAtTarget = one.Transform;

        var quarrel = new GameObject("Quarrel", root);
        AudioSource voices = quarrel.AddComponent<AudioSource>();
        voices.Clip = Resources.Load<AudioClip>(ContentCatalog.QuarrelPath);
        voices.Loop = true;
        voices.PlayOnAwake = false;
        voices.OutputGroup = ContentCatalog.EffectsGroup();
        quarrel.AddComponent<HeardNearby>().Source = voices;
        Interactable mission = quarrel.AddComponent<Interactable>();
        mission.type = Interactable.Type.Quarrel;
        mission.Source = voices;
        mission.Anim_1 = one;
        mission.Anim_2 = two;
        return root.GetComponent<Mission>()!;
    };
}
