namespace Kits.Common;

/// <summary>
/// The fault settings of the stand-in ad, consent and analytics kits, as stored in the settings
/// file at <see cref="ResourcePath"/> (fields by name). They let a person watch the mediation's
/// retries and back-off: how often a load fills, how long it takes, which network fails to
/// start and what the consent dialog answers. The command line overrides them (see
/// <see cref="AdKitCommandLine"/>); <see cref="AdKitFaults.Current"/> is the result.
/// </summary>
public sealed class AdKitSettings
{
    public const string ResourcePath = "Kits/AdKitSettings";

    /// <summary>Share of loads that fill, 0 to 1; the others fail with no fill.</summary>
    public float fillRate = 1f;

    /// <summary>Seconds of real time a load takes before it answers.</summary>
    public float loadLatency = 1.5f;

    /// <summary>Share of shows that fail, 0 to 1.</summary>
    public float showFailRate;

    /// <summary>Networks that fail to start: "levelplay", "admob" or "all", comma-separated; "name:N" fails only the first N starts.</summary>
    public string initFail = "";

    /// <summary>What the consent platform does: "ask" (the dialog), "accept", "refuse", "fail" (the form never loads) or "none" (consent rules do not apply).</summary>
    public string consent = "ask";
}
