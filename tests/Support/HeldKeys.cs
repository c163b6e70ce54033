using Engine;

namespace TestSupport;

/// <summary>
/// The keys a steering helper holds, played as input-script lines: holding a set presses what is
/// new and lets go of the rest; a press is a key down for one frame and up again, unless held.
/// </summary>
public sealed class HeldKeys
{
    readonly HashSet<Key> _held = new();

    /// <summary>Holds exactly these keys from the next frame on; the others are let go.</summary>
    public void Hold(params Key[] keys)
    {
        var lines = new List<string>();
        foreach (Key key in _held)
            if (Array.IndexOf(keys, key) < 0) lines.Add($"0 key {key} up");
        foreach (Key key in keys)
            if (!_held.Contains(key)) lines.Add($"0 key {key} down");
        _held.Clear();
        _held.UnionWith(keys);
        if (lines.Count > 0) InputLines.Play(string.Join('\n', lines));
    }

    /// <summary>Taps a key: down for the frame <paramref name="step"/> runs, then up for the next.</summary>
    public void Press(Key key, Action step)
    {
        InputLines.Play($"0 key {key} down");
        step();
        if (!_held.Contains(key)) InputLines.Play($"0 key {key} up");
        step();
    }
}
