namespace Engine;

/// <summary>
/// Process-wide statics of the game (singleton references, event hubs) register a reset here,
/// usually from their static constructor; a new world runs every reset, so each test or run
/// starts from a fresh state the way a fresh process would.
/// </summary>
public static class StaticReset
{
    static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void RunAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (Action reset in resets)
        {
            try { reset(); }
            catch (Exception e) { Log.Exception(e, "Static reset"); }
        }
    }
}
