namespace Engine;

/// <summary>Points of the frame where engine modules and kits plug in their own work.</summary>
public enum FramePhase
{
    /// <summary>After input is latched (step 1): pointer events of the UI.</summary>
    Input,
    /// <summary>Inside each physics step, after the components' physics-step hooks (step 4).</summary>
    PhysicsStep,
    /// <summary>After the per-frame hooks (step 5).</summary>
    Update,
    /// <summary>After routines and calls by name (step 6).</summary>
    Routines,
    /// <summary>Animation (step 7).</summary>
    Animation,
    /// <summary>After the late per-frame hooks (step 8).</summary>
    LateUpdate,
    /// <summary>Just before drawing (step 9): layout.</summary>
    BeforeRender,
    /// <summary>After drawing (step 9): audio mixing.</summary>
    AfterRender,
}

internal sealed class FrameHooks
{
    readonly List<Action>[] _byPhase = Enumerable.Range(0, Enum.GetValues<FramePhase>().Length).Select(_ => new List<Action>()).ToArray();

    public void Add(FramePhase phase, Action hook) => _byPhase[(int)phase].Add(hook);
    public void Remove(FramePhase phase, Action hook) => _byPhase[(int)phase].Remove(hook);

    public void Run(FramePhase phase)
    {
        List<Action> hooks = _byPhase[(int)phase];
        for (int i = 0; i < hooks.Count; i++)
        {
            try { hooks[i](); }
            catch (Exception e) { Log.Exception(e, $"Frame hook ({phase})"); }
        }
    }
}

/// <summary>Registers work at a point of the current world's frame.</summary>
public static class EngineLoop
{
    public static void AddHook(FramePhase phase, Action hook) => World.Current.Hooks.Add(phase, hook);
    public static void RemoveHook(FramePhase phase, Action hook) => World.Current.Hooks.Remove(phase, hook);
}
