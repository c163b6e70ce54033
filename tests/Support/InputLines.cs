using System.Globalization;
using Engine;

namespace TestSupport;

/// <summary>
/// Input-script lines for tests that play on from where they are: the times count from now,
/// and <see cref="At"/> gives a UI object's centre in the script's pixels (from the top left).
/// Tests that run worlds run one at a time, so one script per world is enough.
/// </summary>
public static class InputLines
{
    static InputScript? _script;
    static World? _world;

    /// <summary>
    /// Feeds the lines to the current world from this frame on. Every call adds to one script per
    /// world, so a finger or key put down by one call is lifted by a later one.
    /// </summary>
    public static void Play(string lines)
    {
        if (_script is null || !ReferenceEquals(_world, World.Current))
        {
            _world = World.Current;
            _script = InputScript.Parse("");
            _script.Attach(_world);
        }
        double now = Time.RealtimeSinceStartupPrecise + 1e-6;
        var shifted = new List<string>();
        foreach (string raw in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int space = raw.IndexOf(' ');
            double at = double.Parse(raw[..space], CultureInfo.InvariantCulture) + now;
            shifted.Add(at.ToString("R", CultureInfo.InvariantCulture) + raw[space..]);
        }
        _script.Append(string.Join('\n', shifted));
    }

    /// <summary>The centre of a UI rectangle as "x y" in the script's pixels.</summary>
    public static string At(RectTransform rect, float dx = 0f, float dy = 0f)
    {
        System.Numerics.Vector2 centre = rect.GetScreenRect().Center;
        return string.Create(CultureInfo.InvariantCulture, $"{centre.X + dx:0.##} {Screen.Height - centre.Y - dy:0.##}");
    }
}
