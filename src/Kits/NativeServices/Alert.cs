namespace Kits.NativeServices;

/// <summary>A modal alert: a title, a message, a cancel button and optionally a second button.</summary>
public sealed record Alert(string Title, string Message, AlertButton Cancel, AlertButton? Other = null);
