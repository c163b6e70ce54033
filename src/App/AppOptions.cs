using Kits.Common;

namespace App;

/// <summary>What the command line asked for, read by <see cref="AppCommandLine"/>.</summary>
public sealed record AppOptions
{
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<(double Time, string Path)> Screenshots { get; init; } = [];

    public string? InputScript { get; init; }

    /// <summary>An absolute path.</summary>
    public string? DataDirectory { get; init; }

    public bool Touch { get; init; }
    public bool Dev { get; init; }

    /// <summary>Multisampling asked for on or off; null leaves it to the graphics (on, off under software rendering).</summary>
    public bool? Msaa { get; init; }

    /// <summary>The stand-in ad kits' faults; null when the command line set none.</summary>
    public AdKitOverrides? AdKits { get; init; }
}
