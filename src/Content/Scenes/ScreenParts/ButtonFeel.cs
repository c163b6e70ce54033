using System.Numerics;
using Engine;

namespace Content.Screens;

/// <summary>Grows a button a little under the pointer and shrinks it while pressed, easing on real time.</summary>
public sealed class ButtonFeel : Behaviour
{
    public Selectable? Target;
    public float HoverScale = 1.04f;
    public float PressScale = 0.97f;

    /// <summary>How quickly the scale follows, per second of real time.</summary>
    public float Sharpness = 18f;

    float _scale = 1f;

    protected override void Update()
    {
        if (Target == null) return;
        float goal = !Target!.IsInteractable() ? 1f : Target.IsPressed ? PressScale : Target.IsHovered ? HoverScale : 1f;
        if (goal == _scale) return;
        _scale += (goal - _scale) * Mathf.Clamp01(Sharpness * Time.UnscaledDeltaTime);
        if (MathF.Abs(goal - _scale) < 0.001f) _scale = goal;
        Transform.LocalScale = new Vector3(_scale, _scale, 1f);
    }
}
