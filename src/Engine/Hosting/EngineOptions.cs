namespace Engine;

/// <summary>How a world runs: identity, data folder and the modes chosen on the command line.</summary>
public sealed record EngineOptions
{
    public string ProductName { get; init; } = "Patrol Duty";
    public string CompanyName { get; init; } = "TamberGames";
    public string Version { get; init; } = "1.0.0";
    public string Identifier { get; init; } = "com.tambergames.patrolduty";

    /// <summary>Folder of preferences, saves and logs.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory("TamberGames", "Patrol Duty");

    /// <summary>The platform the game code sees: the desktop build runs the Android branch.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Turns on what is reserved for the engine's editor (diagnostics, demo hooks).</summary>
    public bool IsEditor { get; init; }

    /// <summary>Touch controls instead of keyboard and mouse.</summary>
    public bool TouchMode { get; init; }

    /// <summary>Seed of the world's random values (<see cref="Chance"/>); none draws a new one each run.</summary>
    public int? RandomSeed { get; init; }

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public float ScreenDpi { get; init; } = 96f;

    public static EngineOptions Default { get; } = new() { DataDirectory = Path.Combine(Path.GetTempPath(), "engine-default") };

    /// <summary>$XDG_DATA_HOME/company/product, else ~/.local/share/company/product (AppData on Windows).</summary>
    public static string DefaultDataDirectory(string company, string product)
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : OperatingSystem.IsWindows()
                ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, company, product);
    }
}
