namespace Kits.Common;

/// <summary>
/// The stand-in kits' fault options as the app's command line gave them. The values belong to
/// the process, so they hold in every world of the run, and win over the kits' settings file.
/// </summary>
public static class AdKitCommandLine
{
    /// <summary>What the command line set; null when it set nothing.</summary>
    public static AdKitOverrides? Overrides { get; private set; }

    /// <summary>Keeps the command line's values (null for none) and applies them from the next read of the faults on.</summary>
    public static void Use(AdKitOverrides? overrides)
    {
        Overrides = overrides;
        AdKitFaults.Reload();
    }

    /// <summary>Forgets the command line's values.</summary>
    public static void Clear() => Use(null);
}
