using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace App;

/// <summary>
/// The game's command line: typed options with their checks, the help text and the error
/// messages, by System.CommandLine. A value is never taken from the next option
/// ("--data-dir --headless" is a missing folder), and "--headless=false" means false.
/// </summary>
public sealed partial class AppCommandLine
{
    // Values are taken as they are written: a path that starts with "@" is a path, not a file of arguments.
    static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    readonly Option<string?> _scene = Text("--scene", "NAME", "a scene name", "Start in the named scene (unknown names fall back to the first scene)");
    readonly Option<bool> _headless = new("--headless") { Description = "No window: a null backend on a virtual clock, 1/60 s per frame" };
    readonly Option<int?> _frames = new("--frames")
    {
        Description = "Quit after N frames",
        HelpName = "N",
        CustomParser = static result => ParseSingle<int?>(result, static text =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null,
            "--frames needs a whole number of frames above 0"),
    };
    readonly Option<double?> _seconds = new("--seconds")
    {
        Description = "Quit after S seconds (real time; virtual time with --headless)",
        HelpName = "S",
        CustomParser = static result => ParseSingle<double?>(result, static text => TryParseSeconds(text) is > 0 and var s ? s : null,
            "--seconds needs a number of seconds above 0"),
    };
    readonly Option<List<(double Time, string Path)>> _screenshots = new("--screenshot")
    {
        Description = "Save a PNG of the frame at T seconds to PATH, creating its folder (repeatable; needs a window)",
        HelpName = "T:PATH",
        Arity = ArgumentArity.OneOrMore,
        CustomParser = ParseScreenshots,
    };
    readonly Option<string?> _inputScript = Text("--input-script", "FILE", "a file", "Replay timed input events from FILE (format in README.md)");
    readonly Option<string?> _dataDirectory = Text("--data-dir", "DIR", "a folder", "Folder for saves, preferences and the log (default: the XDG data folder)");
    readonly Option<bool> _touch = new("--touch") { Description = "On-screen touch controls instead of keyboard and mouse" };
    readonly Option<bool> _dev = new("--dev") { Description = "Developer mode: the diagnostics kept for the engine's editor, and the demo hooks" };
    readonly Option<bool?> _msaa = new("--msaa")
    {
        Description = "Multisampled edges: --msaa for on, --msaa false for off (default: on, off under software rendering such as Xvfb)",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public AppCommandLine()
    {
        Command = new RootCommand("Patrol Duty: work shifts as a police officer.");
        // The documented options only: the version is in the first line of the log.
        Command.Options.Remove(Command.Options.OfType<VersionOption>().Single());
        foreach (Option option in (Option[])[_scene, _headless, _frames, _seconds, _screenshots, _inputScript, _dataDirectory, _touch, _dev, _msaa])
            Command.Options.Add(option);
        AddAdKitOptions();
    }

    public RootCommand Command { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Command.Parse(args, Parsing);

    /// <summary>The options of a parse without errors.</summary>
    public AppOptions Read(ParseResult parsed) => new()
    {
        Scene = parsed.GetValue(_scene),
        Headless = parsed.GetValue(_headless),
        Frames = parsed.GetValue(_frames),
        Seconds = parsed.GetValue(_seconds),
        Screenshots = (parsed.GetValue(_screenshots) ?? []).OrderBy(static s => s.Time).ToArray(),
        InputScript = parsed.GetValue(_inputScript),
        DataDirectory = parsed.GetValue(_dataDirectory) is { } dir ? Path.GetFullPath(dir) : null,
        Touch = parsed.GetValue(_touch),
        Dev = parsed.GetValue(_dev),
        Msaa = parsed.GetValue(_msaa),
        AdKits = ReadAdKitOptions(parsed),
    };

    /// <summary>The options, or null with the mistakes named one a line.</summary>
    public AppOptions? TryRead(IReadOnlyList<string> args, out string errors)
    {
        ParseResult parsed = Parse(args);
        errors = string.Join(Environment.NewLine, parsed.Errors.Select(static e => e.Message));
        return parsed.Errors.Count == 0 ? Read(parsed) : null;
    }

    /// <summary>An option with one non-empty text value.</summary>
    static Option<string?> Text(string name, string helpName, string what, string description) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result => ParseSingle(result, static text => text.Length > 0 ? text : null, $"{name} needs {what}"),
    };

    /// <summary>The one value of an option through <paramref name="parse"/>, or the error when it gives null.</summary>
    static T? ParseSingle<T>(ArgumentResult result, Func<string, T?> parse, string error)
    {
        if (result.Tokens.Count == 1 && !IsOption(result.Tokens[0]) && parse(result.Tokens[0].Value) is { } value) return value;
        result.AddError(error);
        return default;
    }

    /// <summary>
    /// An option where a value belongs: the parser hands the next token to an option that needs a
    /// value even when it is another option, which would make "--data-dir --headless" a folder.
    /// </summary>
    static bool IsOption(Token token) => token.Type == TokenType.Option || token.Value.StartsWith("--", StringComparison.Ordinal);

    static List<(double, string)> ParseScreenshots(ArgumentResult result)
    {
        var shots = new List<(double, string)>(result.Tokens.Count);
        foreach (Token token in result.Tokens)
        {
            string spec = token.Value;
            int colon = IsOption(token) ? -1 : spec.IndexOf(':');
            double? at = colon > 0 && colon < spec.Length - 1 ? TryParseSeconds(spec[..colon]) : null;
            if (at is not >= 0)
            {
                result.AddError("--screenshot needs T:PATH, T in seconds since the start (for example 3:/tmp/shot.png)");
                return shots;
            }
            shots.Add((at.Value, spec[(colon + 1)..]));
        }
        return shots;
    }

    static double? TryParseSeconds(string text)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) ? s : null;
}
