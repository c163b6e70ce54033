namespace Engine;

/// <summary>
/// Fades and gates a whole UI subtree: alphas multiply down the hierarchy, and a parent group
/// that is not interactable or does not block the pointer wins over its children, up to a
/// group that ignores its parents. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAnimatedAlpha
{
    float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }

    /// <summary>Off: the buttons, sliders, toggles and fields below take no input (the pointer still stops here).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through the subtree to whatever is below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>On: the groups above this one do not apply to its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined effect of the groups on an object and its ancestors.</summary>
    public static void Cascade(GameObject from, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (Transform? t = from.Transform; t is not null; t = t.Parent)
        {
            bool stop = false;
            List<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || g.IsDestroyed || !g.Enabled) continue;
                alpha *= g._alpha;
                interactable &= g.Interactable;
                blocksRaycasts &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
    }

    /// <summary>Whether the groups on an object and its ancestors let its widgets take input.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        Cascade(go, out _, out bool interactable, out _);
        return interactable;
    }
}
