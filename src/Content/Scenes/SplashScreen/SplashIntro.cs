using System.Numerics;
using Engine;
using Kits.Tweening;

namespace Content.Screens;

/// <summary>Brings the brand in: a fade from clear and a slight growth to full size, on real time.</summary>
public sealed class SplashIntro : Behaviour
{
    public CanvasGroup? Group;
    public float Seconds = 0.9f;
    public float StartScale = 0.92f;

    protected override void Start()
    {
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        Tween.Scale(Transform, Vector3.One, Seconds).SetEase(Ease.OutCubic).SetUnscaled();
        if (Group == null) return;
        Group!.Alpha = 0f;
        Tween.Fade(Group, 1f, Seconds).SetUnscaled();
    }
}
