using Engine;

namespace TestSupport;

/// <summary>
/// The keys a steering helper holds, played as input-script lines: holding a set presses what is
/// new and lets go of the rest; a press is a key down for one frame and up again, unless held.
/// A helper may play a key as something else (a finger on an on-screen button) by its own lines.
/// </summary>
public sealed class HeldKeys(Func<Key, string>? down = null, Func<Key, string>? up = null)
{
    readonly HashSet<Key> _held = new();
    readonly Func<Key, string> _down = down ?? (key => $"0 key {key} down");
    readonly Func<Key, string> _up = up ?? (key => $"0 key {key} up");

    /// <summary>Holds exactly these keys from the next frame on; the others are let go.</summary>
    public void Hold(params Key[] keys)
    {
        var lines = new List<string>();
        foreach (Key key in _held)
            if (Array.IndexOf(keys, key) < 0) lines.Add(_up(key));
        foreach (Key key in keys)
            if (!_held.Contains(key)) lines.Add(_down(key));
        _held.Clear();
        _held.UnionWith(keys);
        if (lines.Count > 0) InputLines.Play(string.Join('\n', lines));
    }

    /// <summary>Taps a key: down for the frame <paramref name="step"/> runs, then up for the next.</summary>
    public void Press(Key key, Action step)
    {
        InputLines.Play(_down(key));
        step();
        if (!_held.Contains(key)) InputLines.Play(_up(key));
        step();
    }
}
