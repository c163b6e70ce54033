using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The game's people on the humanoid rig: a character object with an animator (controller and
/// bone map set) and the bones and parts under it, standing on its origin and facing +Z.
/// </summary>
public static class Characters
{
    /// <summary>The pistol's object under the hand, and its muzzle under the pistol.</summary>
    public const string GunName = "Gun", MuzzleName = "Emitter";

    /// <summary>A person of a look with a controller; the animator is on the returned object.</summary>
    public static Animator Build(string name, CharacterLook look, AnimatorController controller, Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        Transform[] bones = HumanoidRig.BuildSkeleton(root.Transform);
        CharacterBody.Dress(bones, look);
        Animator animator = root.AddComponent<Animator>();
        animator.BoneMap = HumanoidRig.BoneMap;
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The police officer the player plays, with the player's controller.</summary>
    public static Animator Officer(Transform? parent = null, string name = "Officer")
        => Build(name, CharacterLooks.Officer, PlayerAnimatorController.Controller, parent);

    /// <summary>A passer-by in one of the everyday looks (any number picks one).</summary>
    public static Animator PasserBy(int variant, Transform? parent = null, string name = "Passer-by", AnimatorController? controller = null)
    {
        CharacterLook[] looks = CharacterLooks.PassersBy;
        return Build(name, looks[((variant % looks.Length) + looks.Length) % looks.Length], controller ?? NpcAnimatorControllers.Passerby, parent);
    }

    /// <summary>A gunman in dark clothes with a pistol in the right hand; its muzzle is the gun's child "Emitter".</summary>
    public static Animator Gunman(Transform? parent = null, string name = "Gunman", AnimatorController? controller = null)
    {
        Animator animator = Build(name, CharacterLooks.Gunman, controller ?? NpcAnimatorControllers.Gunman, parent);
        Pistol(animator.GetBoneTransform(HumanBone.RightHand)!);
        return animator;
    }

    /// <summary>
    /// A pistol gripped by a hand bone: the barrel along the hand's down axis (which points ahead
    /// when the arm is raised to aim), the grip along its back.
    /// </summary>
    public static Transform Pistol(Transform hand)
    {
        var gun = new GameObject(GunName, hand);
        gun.Transform.LocalPosition = new Vector3(0f, -0.075f, 0.01f);
        gun.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var metal = new Material(new Color(0.12f, 0.12f, 0.13f), "Gun") { Smoothness = 0.7f };
        CharacterBody.Attach(PrimitiveType.Box, "Slide", gun.Transform, metal, new Vector3(0f, 0.03f, 0.04f), new Vector3(0.03f, 0.035f, 0.17f));
        CharacterBody.Attach(PrimitiveType.Box, "Grip", gun.Transform, metal, new Vector3(0f, -0.02f, -0.015f), new Vector3(0.028f, 0.085f, 0.035f));
        var muzzle = new GameObject(MuzzleName, gun.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.13f);
        return gun.Transform;
    }
}
