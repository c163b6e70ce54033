/*
 * Turns linear progress into eased progress with a single stateless function that settles the ends
 * first and then picks a formula by ease.
 */
namespace Kits.Tweening;

/// <summary>The standard easing curves: progress 0..1 in, shaped progress out (0 at 0, 1 at 1).</summary>
public static class EaseCurves
{
    // Overshoot of the back ease: about 10 % past the end.
    const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Returning here makes both ends exact, free of rounding in the formulas.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The halves meet at t = 0.5, where both give 0.5.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
            {
                float u = 1f - t;
                return 1f - u * u * u;
            }
            case Ease.InOutCubic:
            {
                if (t < 0.5f) return 4f * t * t * t;
                float u = 1f - t;
                return 1f - 4f * u * u * u;
            }
            case Ease.OutBack:
            {
                // u runs from -1 to 0; at t = 0.5 the result is about 1.088, already past the end
                // before it settles back to 1.
                float u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            // Ease.Linear has no case of its own and lands here.
            default: return t;
        }
    }
}
