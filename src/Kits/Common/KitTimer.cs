using Engine;

namespace Kits.Common;

/// <summary>A pending piece of kit work; cancel it to drop it.</summary>
public sealed class KitTimer
{
    readonly Action _action;

    internal KitTimer(double due, Action action)
    {
        Due = due;
        _action = action;
    }

    internal double Due { get; }
    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;

    internal void Fire()
    {
        if (Cancelled) return;
        try { _action(); }
        catch (Exception e) { Log.Exception(e, "Kit callback"); }
    }
}
