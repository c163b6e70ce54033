namespace Kits.NativeServices;

/// <summary>What was offered to a scripted share sheet.</summary>
public sealed record ShareRequest(string Text, string? Link);
