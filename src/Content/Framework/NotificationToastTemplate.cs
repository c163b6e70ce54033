/*
 * Builds a hidden toast whose appearance is run by an animator with three states: Hidden, Shown
 * and Hiding. Build assembles the bar, the canvas group, the label and the animator, then gives
 * QDL_NotificationToast a colour for each kind of message. The states are reached through the
 * "Show" and "Hide" triggers, so those names must stay the same wherever they are fired.
 */
using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>
/// "Prefabs/NotificationToast": a pill-shaped bar with one line of text. Its animator (on real
/// time, so toasts work over a paused game) pops it in on "Show" and fades it out on "Hide";
/// it never takes the pointer.
/// </summary>
public static class NotificationToastTemplate
{
    public static readonly Vector2 Size = new(1040f, 104f);

    public static GameObject Build()
    {
        var root = new GameObject("NotificationToast", ui: true);
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = Size;

        Image bar = root.AddComponent<Image>();
        bar.Color = FrameworkLook.Accent;
        // Half the height, 52 for a bar 104 high, turns both ends into full half circles.
        bar.CornerRadius = Size.Y * 0.5f;
        bar.RaycastTarget = false;

        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // Matches the Hidden state's alpha, so the toast is invisible from the start.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;

        Text text = UiFactory.Label(root.Transform, "", 40f, Color.White, TextAnchor.MiddleCenter, UiLayout.Fill(48f, 8f, 48f, 8f), "Message");
        // A long message shrinks from 40 to no less than 22 to stay within the bar.
        text.BestFit = true;
        text.MinFontSize = 22f;
        text.Font = FrameworkLook.Bold;

        Animator animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = Controller;

        QDL_NotificationToast toast = root.AddComponent<QDL_NotificationToast>();
        toast.infoColor = FrameworkLook.Accent;
        toast.warningColor = Color.FromBytes(0xE8, 0x9B, 0x1E);
        toast.errorColor = Color.FromBytes(0xD2, 0x3B, 0x3B);
        return root;
    }

    static AnimatorController Controller
    {
        // Every read builds a new controller; Build reads it once, so toasts share no controller.
        get
        {
            var controller = new AnimatorController("Toast");
            controller.AddTrigger("Show");
            controller.AddTrigger("Hide");

            AnimatorState hidden = controller.AddState("Hidden", new AnimationClip("ToastHidden")
                .SetCurve("", AnimatedProperty.Alpha, new Keyframe(0f, 0f)));
            // The scale overshoots to 1.03 at 0.12 s and settles at 1 by 0.2 s, while alpha is
            // full at 0.18 s.
            AnimatorState shown = controller.AddState("Shown", new AnimationClip("ToastShow")
                .SetCurve("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.18f, 1f))
                .SetCurve("", AnimatedProperty.LocalScaleX, new Keyframe(0f, 0.9f), new Keyframe(0.12f, 1.03f), new Keyframe(0.2f, 1f))
                .SetCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0f, 0.9f), new Keyframe(0.12f, 1.03f), new Keyframe(0.2f, 1f)));
            AnimatorState hiding = controller.AddState("Hiding", new AnimationClip("ToastHide")
                .SetCurve("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.3f, 0f)));
            controller.DefaultState = hidden;

            AnimatorStateTransition show = controller.AddAnyStateTransition(shown).AddCondition(AnimatorConditionMode.If, 0f, "Show");
            // Lets a "Show" that fires while the toast is already shown restart the pop-in.
            show.CanTransitionToSelf = true;
            controller.AddAnyStateTransition(hiding).AddCondition(AnimatorConditionMode.If, 0f, "Hide");
            return controller;
        }
    }
}
