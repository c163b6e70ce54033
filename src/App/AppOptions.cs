using System.Globalization;

namespace App;

/// <summary>The command line of the game.</summary>
public sealed record AppOptions
{
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public IReadOnlyList<(double Time, string Path)> Screenshots { get; init; } = [];
    public string? InputScript { get; init; }
    public string? DataDirectory { get; init; }
    public bool Touch { get; init; }
    public bool Dev { get; init; }
    public bool Help { get; init; }

    public const string Usage = """
        Usage: dotnet run --project src/App -- [options]

          --scene NAME          start in the named scene (unknown names fall back to the first scene)
          --headless            no window: a null backend on a virtual clock, 1/60 s per frame
          --frames N            quit after N frames
          --seconds S           quit after S seconds (real time; virtual time with --headless)
          --screenshot T:PATH   save a PNG of the frame at T seconds to PATH (repeatable)
          --input-script FILE   replay timed input events from FILE (format in README.md)
          --data-dir DIR        folder for saves, preferences and the log (default: XDG data folder)
          --touch               on-screen touch controls instead of keyboard and mouse
          --dev                 developer mode: the diagnostics kept for the engine's editor
          --help                show this text
        """;

    /// <summary>Parses the arguments; on a mistake returns null with a message naming it.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var options = new AppOptions();
        var shots = new List<(double, string)>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            string? Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--touch":
                    options = options with { Touch = true };
                    break;
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene) return Fail(out error, "--scene needs a scene name");
                    options = options with { Scene = scene };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                        return Fail(out error, "--frames needs a whole number of frames above 0");
                    options = options with { Frames = frames };
                    break;
                case "--seconds":
                    if (!TryParseSeconds(Value(), out double seconds) || seconds <= 0)
                        return Fail(out error, "--seconds needs a number of seconds above 0");
                    options = options with { Seconds = seconds };
                    break;
                case "--screenshot":
                    string? spec = Value();
                    int colon = spec?.IndexOf(':') ?? -1;
                    if (spec is null || colon <= 0 || colon == spec.Length - 1
                        || !TryParseSeconds(spec[..colon], out double at) || at < 0)
                        return Fail(out error, "--screenshot needs T:PATH, T in seconds since the start (for example 3:/tmp/shot.png)");
                    shots.Add((at, spec[(colon + 1)..]));
                    break;
                case "--input-script":
                    if (Value() is not { Length: > 0 } script) return Fail(out error, "--input-script needs a file");
                    options = options with { InputScript = script };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail(out error, "--data-dir needs a folder");
                    options = options with { DataDirectory = Path.GetFullPath(dir) };
                    break;
                default:
                    return Fail(out error, $"unknown option '{args[i]}'");
            }
        }
        shots.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return options with { Screenshots = shots };
    }

    static bool TryParseSeconds(string? text, out double seconds)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds);

    static AppOptions? Fail(out string error, string message)
    {
        error = message;
        return null;
    }
}
