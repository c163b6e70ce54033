/*
 * Holds one hook list per frame phase and runs a phase's hooks in the order added.
 */
namespace Engine;

internal sealed class FrameHooks
{
    readonly List<Action>[] _byPhase = Enumerable.Range(0, Enum.GetValues<FramePhase>().Length).Select(_ => new List<Action>()).ToArray();

    public void Add(FramePhase phase, Action hook) => _byPhase[(int)phase].Add(hook);
    public void Remove(FramePhase phase, Action hook) => _byPhase[(int)phase].Remove(hook);

    public void Run(FramePhase phase)
    {
        List<Action> hooks = _byPhase[(int)phase];
        // Count is reread each pass, so a hook added to this phase meanwhile still runs.
        for (int i = 0; i < hooks.Count; i++)
        {
            try { hooks[i](); }
            catch (Exception e) { Log.Exception(e, $"Frame hook ({phase})"); }
        }
    }
}
