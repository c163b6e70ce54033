namespace Kits.Common;

/// <summary>Fault settings given on the command line; a null value leaves the file's value.</summary>
public sealed record AdKitOverrides
{
    public float? FillRate { get; init; }
    public float? LoadLatency { get; init; }
    public float? ShowFailRate { get; init; }
    public string? InitFail { get; init; }
    public string? Consent { get; init; }
}
