namespace Kits.NativeServices;

/// <summary>What a scripted permission request asked for.</summary>
public sealed record PermissionRequest(NotificationPermissionOptions Options, bool ExplainFirst);
