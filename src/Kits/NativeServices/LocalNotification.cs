namespace Kits.NativeServices;

/// <summary>A local notification; scheduling one with the identifier of a scheduled one replaces it.</summary>
public sealed record LocalNotification(string Identifier, string Title, string Body, TimeIntervalTrigger Trigger);
