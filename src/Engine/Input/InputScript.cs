using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Timed input events replayed through the input layer, one per line:
/// <code>
/// # comment
/// 1.5 key Space down        (down, up, or press = down then up 0.1 s later)
/// 2.0 mouse move 640 360     (pixels from the top-left corner)
/// 2.1 mouse click left       (down, up or click; left, right or middle)
/// 3.0 text hello world
/// 4.0 touch down 1 200 600   (finger 1 at pixels from the top-left corner; move, up, or tap = down then up 0.1 s later)
/// 9.0 quit
/// </code>
/// Times are seconds of real time since the start of the run. Keys go by their names only.
/// A script larger than <see cref="MaxBytes"/> is refused.
/// </summary>
public sealed class InputScript
{
    readonly record struct Step(double Time, Action<InputFrame> Apply, string Source);

    readonly List<Step> _steps = new();
    int _next;
    readonly HashSet<Key> _held = new();
    readonly bool[] _buttons = new bool[MouseButton.Count];
    Vector2? _mouse;
    // Fingers the script holds on the screen, by id, in pixels from the top-left corner.
    readonly Vector2?[] _fingers = new Vector2?[InputFrame.MaxFingers];

    /// <summary>Far above any hand-written script; keeps a runaway file (or a device) from filling the memory.</summary>
    public const int MaxBytes = 1 << 20;

    // By name only: Enum.TryParse also takes numbers, and a number is no key of the keyboard.
    static readonly FrozenDictionary<string, Key> KeysByName = Enum.GetValues<Key>()
        .Where(static k => k is not (Key.None or Key.Count))
        .ToFrozenDictionary(static k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    public int Count => _steps.Count;
    public bool Finished => _next >= _steps.Count;

    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        script.Append(text);
        return script;
    }

    /// <summary>
    /// Adds lines to the script, also while it plays (times still count from the start of the
    /// run); a malformed line adds nothing. The events not played yet stay in time order, lines
    /// given for the same moment in the order they came.
    /// </summary>
    public void Append(string text)
    {
        int first = _steps.Count;
        int lineNo = 0;
        foreach (string raw in text.Split('\n'))
        {
            lineNo++;
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try { ParseLine(line); }
            catch (FormatException e)
            {
                _steps.RemoveRange(first, _steps.Count - first);
                throw new FormatException($"input script line {lineNo}: {e.Message} ('{line}')");
            }
        }
        List<Step> ordered = _steps.Skip(_next).OrderBy(step => step.Time).ToList();
        _steps.RemoveRange(_next, _steps.Count - _next);
        _steps.AddRange(ordered);
    }

    /// <summary>Reads and parses the file; one over <see cref="MaxBytes"/> is refused with its size, unread.</summary>
    public static InputScript Load(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        if (file.CanSeek && file.Length > MaxBytes)
            throw new FormatException($"the input script is {file.Length} bytes, more than the {MaxBytes} allowed");
        // A file of unknown length (a pipe, a device) is read only as far as the limit.
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = file.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaxBytes)
                throw new FormatException($"the input script is more than the {MaxBytes} bytes allowed");
            buffer.Write(chunk, 0, read);
        }
        return Parse(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length).TrimStart('\uFEFF'));
    }

    void ParseLine(string line)
    {
        string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException("expected '<seconds> <action> ...'");
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double t) || !double.IsFinite(t) || t < 0)
            throw new FormatException("time must be a finite, non-negative number of seconds");
        switch (parts[1])
        {
            case "key":
                Need(parts, 4);
                if (!KeysByName.TryGetValue(parts[2], out Key key))
                    throw new FormatException($"unknown key '{parts[2]}'");
                AddPress(t, parts[3], f => _held.Add(key), f => _held.Remove(key), line);
                break;
            case "mouse":
                Need(parts, 3);
                if (parts[2] == "move")
                {
                    Need(parts, 5);
                    float x = ParseFloat(parts[3]), y = ParseFloat(parts[4]);
                    _steps.Add(new Step(t, f => _mouse = new Vector2(x, y), line));
                    break;
                }
                Need(parts, 4);
                int button = parts[3] switch
                {
                    "left" => MouseButton.Left,
                    "right" => MouseButton.Right,
                    "middle" => MouseButton.Middle,
                    _ => throw new FormatException($"unknown mouse button '{parts[3]}'"),
                };
                AddPress(t, parts[2] == "click" ? "press" : parts[2], f => _buttons[button] = true, f => _buttons[button] = false, line);
                break;
            case "touch":
                ParseTouch(t, parts, line);
                break;
            case "text":
                string typed = line[(line.IndexOf("text", StringComparison.Ordinal) + 4)..].TrimStart();
                _steps.Add(new Step(t, f => { foreach (char c in typed) f.AddText(c); }, line));
                break;
            case "quit":
                _steps.Add(new Step(t, f => f.CloseRequested = true, line));
                break;
            default:
                throw new FormatException($"unknown action '{parts[1]}'");
        }
    }

    void ParseTouch(double t, string[] parts, string line)
    {
        Need(parts, 4);
        if (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int finger) || finger >= InputFrame.MaxFingers)
            throw new FormatException($"finger must be a number from 0 to {InputFrame.MaxFingers - 1}, not '{parts[3]}'");
        string how = parts[2];
        if (how == "up")
        {
            _steps.Add(new Step(t, f => _fingers[finger] = null, line));
            return;
        }
        Need(parts, 6);
        var at = new Vector2(ParseFloat(parts[4]), ParseFloat(parts[5]));
        switch (how)
        {
            // A move of a finger that is not down does nothing, as on a real screen.
            case "move": _steps.Add(new Step(t, f => { if (_fingers[finger] is not null) _fingers[finger] = at; }, line)); break;
            case "down": _steps.Add(new Step(t, f => _fingers[finger] = at, line)); break;
            case "tap":
                _steps.Add(new Step(t, f => _fingers[finger] = at, line));
                _steps.Add(new Step(t + 0.1, f => _fingers[finger] = null, line));
                break;
            default: throw new FormatException($"expected down, move, up or tap, not '{how}'");
        }
    }

    void AddPress(double t, string how, Action<InputFrame> down, Action<InputFrame> up, string line)
    {
        switch (how)
        {
            case "down": _steps.Add(new Step(t, down, line)); break;
            case "up": _steps.Add(new Step(t, up, line)); break;
            case "press":
                _steps.Add(new Step(t, down, line));
                _steps.Add(new Step(t + 0.1, up, line));
                break;
            default: throw new FormatException($"expected down, up or press, not '{how}'");
        }
    }

    static void Need(string[] parts, int count)
    {
        if (parts.Length < count) throw new FormatException("missing arguments");
    }

    static float ParseFloat(string s)
        => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"'{s}' is not a finite number");

    /// <summary>Applies the events due by <paramref name="now"/> and the script's held state.</summary>
    public void Apply(InputFrame frame, double now, int screenHeight)
    {
        while (_next < _steps.Count && _steps[_next].Time <= now)
        {
            _steps[_next].Apply(frame);
            _next++;
        }
        foreach (Key k in _held) frame.SetKey(k, true);
        for (int b = 0; b < _buttons.Length; b++)
            if (_buttons[b]) frame.SetMouseButton(b, true);
        if (_mouse is { } m) frame.MousePosition = new Vector2(m.X, screenHeight - m.Y);
        for (int i = 0; i < _fingers.Length; i++)
            if (_fingers[i] is { } at) frame.SetFinger(i, new Vector2(at.X, screenHeight - at.Y));
    }

    /// <summary>Feeds the script into the current world's input at every frame.</summary>
    public void Attach(World world)
    {
        // The script releases what it pressed. The release comes after this frame's events, so an
        // "up" due now lets go at once; held input persists in the frame, and a source that does
        // not rewrite it every frame (the headless backend) would otherwise keep it pressed.
        var previouslyHeld = new HashSet<Key>();
        var previousButtons = new bool[MouseButton.Count];
        var previousFingers = new bool[InputFrame.MaxFingers];
        world.InputSources.Add(frame =>
        {
            Apply(frame, world.Time.Clock.Now - world.Time.StartReal, world.Application.ScreenHeight);
            foreach (Key k in previouslyHeld)
                if (!_held.Contains(k)) frame.SetKey(k, false);
            for (int b = 0; b < previousButtons.Length; b++)
                if (previousButtons[b] && !_buttons[b]) frame.SetMouseButton(b, false);
            previouslyHeld.Clear();
            // Added one by one: UnionWith takes the set as an interface and boxes its enumerator every frame.
            foreach (Key k in _held) previouslyHeld.Add(k);
            Array.Copy(_buttons, previousButtons, _buttons.Length);
            for (int i = 0; i < _fingers.Length; i++)
            {
                if (previousFingers[i] && _fingers[i] is null) frame.LiftFinger(i);
                previousFingers[i] = _fingers[i] is not null;
            }
        });
    }
}
