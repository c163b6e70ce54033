/*
 * Assembles a jointed figure from boxes and balls and gives it a two-state animator. Build lays
 * the parts out under one body group, hangs each arm and hand from its own shoulder group, then
 * attaches the controller that Controller makes. The two methods are tied by name: the clips turn
 * the groups called "Left Arm" and "Right Arm", so a rename has to be made in both.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A suspect of primitives, 1.8 units tall on its origin and facing +Z, whose arms hang from
/// shoulder pivots, with an animator that raises both hands when its bool "Arrested" is set.
/// </summary>
internal static class SuspectFigure
{
    public const string ArrestedParameter = "Arrested";

    static readonly Color Skin = new(0.80f, 0.60f, 0.45f);
    static readonly Color Shoes = new(0.07f, 0.07f, 0.08f);

    public static Animator Build(string name, Color jacket, Color trousers, Transform? parent, Vector3 position, float yaw)
    {
        Transform body = Props.Group(name, parent, position, yaw);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Props.Box("Leg", trousers, body, new Vector3(side * 0.13f, 0.48f, 0f), new Vector3(0.22f, 0.84f, 0.26f));
            Props.Box("Shoe", Shoes, body, new Vector3(side * 0.13f, 0.05f, 0.05f), new Vector3(0.24f, 0.1f, 0.36f), smoothness: 0.6f);
            Transform shoulder = Props.Group(side < 0f ? "Left Arm" : "Right Arm", body, new Vector3(side * 0.37f, 1.5f, 0f));
            // The 0.6 long box is centred 0.3 below the pivot, so its top end sits on the shoulder
            // and turning the group swings the whole arm from there.
            Props.Box("Arm", jacket, shoulder, new Vector3(0f, -0.3f, 0f), new Vector3(0.17f, 0.6f, 0.2f));
            Props.Ball("Hand", Skin, shoulder, new Vector3(0f, -0.64f, 0f), 0.16f, smoothness: 0.2f);
        }
        Props.Box("Torso", jacket, body, new Vector3(0f, 1.22f, 0f), new Vector3(0.56f, 0.66f, 0.3f));
        Props.Box("Neck", Skin, body, new Vector3(0f, 1.58f, 0f), new Vector3(0.14f, 0.08f, 0.14f));
        Props.Ball("Head", Skin, body, new Vector3(0f, 1.75f, 0f), 0.34f, smoothness: 0.2f);
        Props.Part(PrimitiveType.Sphere, "Hood", jacket, body, new Vector3(0f, 1.8f, -0.04f), new Vector3(0.38f, 0.28f, 0.38f));

        Animator animator = body.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    static AnimatorController Controller()
    {
        var controller = new AnimatorController("Suspect");
        controller.AddBool(ArrestedParameter);
        AnimatorState standing = controller.AddState("Standing", new AnimationClip("Standing")
            .SetRotation("Left Arm", RotationKey.Euler(0f, 0f, 0f, -4f))
            .SetRotation("Right Arm", RotationKey.Euler(0f, 0f, 0f, 4f)));
        // The first keys repeat the standing pose, so the raise starts from hanging arms; at 0.35
        // a pitch of -172°, just short of a half turn, has the hands nearly straight overhead.
        AnimatorState handsUp = controller.AddState("Hands Up", new AnimationClip("Hands Up")
            .SetRotation("Left Arm", RotationKey.Euler(0f, 0f, 0f, -4f), RotationKey.Euler(0.35f, -172f, 0f, -12f))
            .SetRotation("Right Arm", RotationKey.Euler(0f, 0f, 0f, 4f), RotationKey.Euler(0.35f, -172f, 0f, 12f)));
        controller.DefaultState = standing;
        // No transition leads back to Standing, so clearing the bool does not lower the hands.
        standing.AddTransition(handsUp).AddCondition(AnimatorConditionMode.If, 0f, ArrestedParameter).WithDuration(0.1f);
        return controller;
    }
}
