namespace Kits.NativeServices;

/// <summary>What was asked of a scripted review prompt.</summary>
public sealed record ReviewRequest(bool ConfirmFirst);
