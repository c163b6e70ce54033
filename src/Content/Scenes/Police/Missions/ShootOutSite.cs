using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Gunmen behind cover at the far end of a yard, and an ambush across its gate: whoever walks or
/// drives in through the gate springs it, and every gunman turns and opens fire. The mission is
/// won when the last of them is down; the officer is handed the mission weapon for it.
/// </summary>
internal static class ShootOutSite
{
    public const string ShooterTag = "Shooter";

    /// <summary>The ambush volume across the gate, metres: as wide as the gate and a little more, high, and deep into the yard.</summary>
    static readonly Vector3 AmbushSize = new(11f, 3f, 8f);

    /// <summary>
    /// The ambush at <paramref name="gate"/> (where the marker stands too) and a gunman at each of
    /// <paramref name="gunmen"/>, all facing <paramref name="yaw"/>, toward the gate.
    /// </summary>
    public static Func<Transform, MissionPlan, Mission> At(Vector3 gate, Vector3[] gunmen, float yaw) => (parent, plan) =>
    {
        Transform root = MissionSite.Root("Shoot-out Mission", parent, gate, gate, plan);
        Mission mission = root.GetComponent<Mission>()!;
        mission.UseWeapon = true;

        // Out of the rays' way: the officer's probes and everyone's shots pass through it.
        var ambush = new GameObject("Ambush", root) { Layer = LayerMask.IgnoreRaycast };
        // Across the way in: its depth runs along the gunmen's line of sight.
        ambush.Transform.SetPositionAndRotation(gate + new Vector3(0f, AmbushSize.Y * 0.5f, 0f), Rotation.Euler(0f, yaw, 0f));
        BoxCollider trigger = ambush.AddComponent<BoxCollider>();
        trigger.Size = AmbushSize;
        trigger.IsTrigger = true;
        Interactable shootOut = ambush.AddComponent<Interactable>();
        shootOut.type = Interactable.Type.ShootOut;

        var shooters = new Shooter[gunmen.Length];
        for (int i = 0; i < gunmen.Length; i++) shooters[i] = Gunman(root, "Gunman " + (i + 1), gunmen[i], yaw);
        shootOut.Shooters = shooters;
        return mission;
    };

    /// <summary>
    /// An armed gunman standing at <paramref name="at"/> (world): a body the player's shots find,
    /// a ragdoll to fall with, and the pistol in his hand with a body of its own to drop.
    /// </summary>
    public static Shooter Gunman(Transform? parent, string name, Vector3 at, float yaw)
    {
        Animator gunman = Characters.Gunman(parent, name);
        gunman.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        CharacterRagdoll.Person(gunman, ShooterTag);
        Transform gun = gunman.GetBoneTransform(HumanBone.RightHand)!.Find(Characters.GunName)!;
        BoxCollider grip = gun.GameObject.AddComponent<BoxCollider>();
        grip.Center = new Vector3(0f, 0.01f, 0.03f);
        grip.Size = new Vector3(0.035f, 0.1f, 0.19f);
        Rigidbody body = gun.GameObject.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.IsKinematic = true;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;

        Shooter shooter = gunman.GameObject.AddComponent<Shooter>();
        shooter.Gun = gun.GameObject;
        shooter.Emitter = gun.Find(Characters.MuzzleName);
        return shooter;
    }
}
