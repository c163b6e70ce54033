/*
 * Takes the game from its arguments to an exit code. Main parses the command line, prepares the
 * data folder, starts the log, registers the content, picks a scene and loads any input script,
 * then hands it all to HeadlessRun or WindowedRun. Problems found before the log exists go to the
 * error stream, later ones to the log. Each early return leaves with the exit code for its kind of
 * failure.
 */
using System.CommandLine;
using Content;
using Engine;
using Engine.Desktop;
using Kits.Common;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new AppCommandLine();
        ParseResult parsed = commandLine.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (System.CommandLine.Parsing.ParseError e in parsed.Errors) Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Try --help.");
            return ExitCodes.BadArguments;
        }
        // The only action of the command line is its help.
        if (parsed.Action is not null) return parsed.Invoke() == 0 ? ExitCodes.Ok : ExitCodes.Failed;

        AppOptions options = commandLine.Read(parsed);
        AdKitCommandLine.Use(options.AdKits);
        var engine = new EngineOptions { IsEditor = options.Dev, TouchMode = options.Touch };
        // Without --data-dir the engine's own default folder stands.
        if (options.DataDirectory is { } dir) engine = engine with { DataDirectory = dir };
        // Must come before AppLogging, which puts its file in this folder.
        if (!DataFolder.TryPrepare(engine.DataDirectory, out string folderError))
        {
            Console.Error.WriteLine($"The data folder '{engine.DataDirectory}' cannot be used: {folderError}");
            return ExitCodes.BadArguments;
        }

        // Declared outside the try, so the log is still open when the catch below writes the
        // exception.
        using var logging = new AppLogging(engine.DataDirectory);
        try
        {
            Log.Info($"{engine.ProductName} {engine.Version}; data folder {engine.DataDirectory}");
            TemporaryFiles.RemoveStale(engine.DataDirectory);
            if (!options.Headless && !DisplayCheck.HasDisplay())
            {
                Log.Error(DisplayCheck.NoDisplayMessage);
                return ExitCodes.NoWindow;
            }

            // Has to run before ChooseScene, which picks from the registered names.
            ContentCatalog.RegisterAll();
            string? scene = ChooseScene(options.Scene);
            if (scene is null) return ExitCodes.Failed;

            InputScript? script = null;
            if (options.InputScript is { } scriptPath)
            {
                // Caught here so that an unreadable or malformed script counts as a bad argument;
                // the outer catch would report it as Failed.
                try
                {
                    script = InputScript.Load(scriptPath);
                    Log.Info($"Input script {scriptPath}: {script.Count} events.");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
                {
                    Log.Error($"Input script '{scriptPath}' could not be used: {e.Message}");
                    return ExitCodes.BadArguments;
                }
            }

            var limit = new RunLimit(options.Frames, options.Seconds);
            var screenshots = new ScreenshotPlan(options.Screenshots);
            // Disposed before the log, as it belongs to the inner block.
            using var stop = new StopSignal();
            return options.Headless
                ? HeadlessRun.Run(engine, scene, script, limit, screenshots, stop)
                : WindowedRun.Run(engine, scene, script, limit, screenshots, stop, options.Msaa);
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped on an unexpected error");
            return ExitCodes.Failed;
        }
    }

    /// <summary>The asked-for scene when it exists, else the first registered one.</summary>
    static string? ChooseScene(string? asked)
    {
        IReadOnlyList<string> names = SceneRegistry.Names;
        // The only case that gives null, which Main turns into Failed. Past this check names[0]
        // exists.
        if (names.Count == 0)
        {
            Log.Error("No scenes are registered; nothing to run.");
            return null;
        }
        if (asked is null) return names[0];
        if (SceneRegistry.Contains(asked)) return asked;
        Log.Error($"Scene '{asked}' is not registered; starting in '{names[0]}'. Scenes: {string.Join(", ", names)}.");
        return names[0];
    }
}
