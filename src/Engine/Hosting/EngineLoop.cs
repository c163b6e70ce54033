namespace Engine;

/// <summary>Registers work at a point of the current world's frame.</summary>
public static class EngineLoop
{
    public static void AddHook(FramePhase phase, Action hook) => World.Current.Hooks.Add(phase, hook);
    public static void RemoveHook(FramePhase phase, Action hook) => World.Current.Hooks.Remove(phase, hook);
}
