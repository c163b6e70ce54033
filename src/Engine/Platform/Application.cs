namespace Engine;

/// <summary>The running application: identity, platform, data folder, frame rate, links and quitting.</summary>
public static class Application
{
    static ApplicationState S => World.Current.Application;

    public static string ProductName => S.Options.ProductName;
    public static string CompanyName => S.Options.CompanyName;
    public static string Version => S.Options.Version;
    public static string Identifier => S.Options.Identifier;
    public static RuntimePlatform Platform => S.Options.Platform;

    /// <summary>True with --dev: the diagnostics that the game keeps for the engine's editor.</summary>
    public static bool IsEditor => S.Options.IsEditor;

    /// <summary>True with --touch: on-screen touch controls instead of keyboard and mouse.</summary>
    public static bool TouchMode => S.Options.TouchMode;

    public static bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>Folder for saves and caches; created on first read.</summary>
    public static string PersistentDataPath
    {
        get
        {
            string path = S.Options.DataDirectory;
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static bool IsFocused => S.IsFocused;

    /// <summary>Frames per second to aim for; -1 for the platform default.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.Time.TargetFrameRate;
        set => World.Current.Time.TargetFrameRate = value;
    }

    public static void OpenURL(string url)
    {
        IBackend? backend = World.Current.Backend;
        if (backend is null)
        {
            Log.Warning($"No platform to open '{url}'.");
            return;
        }
        backend.OpenUrl(url);
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => S.QuitRequested = true;
    public static bool QuitRequested => S.QuitRequested;

    public static string? Clipboard
    {
        get => World.Current.Backend?.Clipboard;
        set { if (World.Current.Backend is { } b) b.Clipboard = value; }
    }
}
