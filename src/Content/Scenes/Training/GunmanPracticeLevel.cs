using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The gunman practice in the yard behind the range: two practice gunmen side by side at the
/// yard's far corner, the test gun and its controls, which come up within five metres of the
/// first of them, and the instruction.
/// </summary>
internal static class GunmanPracticeLevel
{
    public const string ShooterTag = "Shooter";

    /// <summary>The second gunman stands this far to the first one's right, metres.</summary>
    const float Spacing = 1.6f;

    public static void Build(Transform level, TrainingLevels.Kit kit, TrainingLevelSetup setup, GameObject? bottleTest)
    {
        Quaternion facing = Rotation.Euler(0f, TrainingGround.PracticeGunmanYaw, 0f);
        GameObject first = Gunman(level, "Practice Gunman 1", TrainingGround.PracticeGunmanSpot, facing);
        Gunman(level, "Practice Gunman 2", TrainingGround.PracticeGunmanSpot + facing.Rotate(new Vector3(Spacing, 0f, 0f)), facing);

        TestTrigger trigger = TestGun.Controls(kit.Canvas);
        Image instruction = TrainingHud.InstructionCard(kit.Canvas, "Practice Instruction", "GUNMAN PRACTICE",
            Application.TouchMode
                ? "Two gunmen wait at the far corner of the yard. Close in: within five metres your gun comes up. Aim with the pad and hold FIRE."
                : "Two gunmen wait at the far corner of the yard. Close in: within five metres your gun comes up. Aim with the mouse and hold the left mouse button.");

        setup.Views = [instruction.GameObject];
        setup.OnDuty = officer =>
        {
            BulletEmission gun = TestGun.Arm(officer);
            trigger.Gun = gun;
            StartShoot practice = officer.AddComponent<StartShoot>();
            practice.shooter = first;
            practice.shootingControls = trigger.GameObject;
            practice.gun = gun.GameObject;
            practice.shootingTestObj = bottleTest;
        };
    }

    /// <summary>A practice gunman tagged "Shooter", with his collider on a kinematic body, and his death counted by the practice.</summary>
    static GameObject Gunman(Transform level, string name, Vector3 at, Quaternion facing)
    {
        Animator gunman = Characters.Gunman(level, name);
        gunman.Transform.SetPositionAndRotation(at, facing);
        GameObject body = gunman.GameObject;
        body.Tag = ShooterTag;
        Rigidbody rb = body.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Mass = 80f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        CapsuleCollider capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        body.AddComponent<Shooter>();
        body.AddComponent<Killed>();
        return body;
    }
}
