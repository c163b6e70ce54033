using Engine;

namespace Kits.TouchControls;

/// <summary>The controls of the current world that have woken and are not destroyed, in waking order.</summary>
internal static class TouchControlRegistry
{
    static readonly List<TouchControl> Controls = new(16);

    static TouchControlRegistry() => StaticReset.Register(Controls.Clear);

    public static void Add(TouchControl control)
    {
        if (!Controls.Contains(control)) Controls.Add(control);
    }

    public static void Remove(TouchControl control) => Controls.Remove(control);

    /// <summary>The first control of that name; names are read at every call, so a control renamed after waking is found by its new name.</summary>
    public static TouchControl? Find(string name)
    {
        for (int i = 0; i < Controls.Count; i++)
        {
            TouchControl control = Controls[i];
            if (control != null && string.Equals(control.ControlName, name, StringComparison.Ordinal)) return control;
        }
        return null;
    }
}
