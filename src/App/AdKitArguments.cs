using Kits.Common;

namespace App;

/// <summary>The stand-in ad kits' fault options: taken out of the command line before the app's own options are read.</summary>
public static class AdKitArguments
{
    /// <summary>The app's usage with the kits' options after it.</summary>
    public static string Usage => AppOptions.Usage + Environment.NewLine + AdKitCommandLine.Usage;

    /// <summary>The arguments without the kits' options (whose values are kept), or null with the mistake named.</summary>
    public static string[]? Take(string[] args, out string error) => AdKitCommandLine.Apply(args, out error);
}
