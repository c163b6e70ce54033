namespace Kits.NativeServices;

/// <summary>A button of an alert and what it does when chosen (after the alert has closed).</summary>
public sealed record AlertButton(string Label, Action? OnPressed = null);
