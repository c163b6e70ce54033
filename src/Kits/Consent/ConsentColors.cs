/*
 * Carries optional colours that ConsentDialogView.Open reads once while building the form, so
 * later changes don't reach an open dialog. Those it reads pass through Pick, which uses a
 * built-in colour when the text is null or Color.FromHex returns null.
 */
namespace Kits.Consent;

/// <summary>One colour set of the consent screen, as "#RRGGBB" texts; an unset colour keeps the platform's own.</summary>
public sealed class ConsentColors
{
    public string? Divider { get; set; }
    public string? TabBackground { get; set; }
    public string? SearchBarBackground { get; set; }
    public string? SearchBarForeground { get; set; }
    public string? InfoButtonForeground { get; set; }
    public string? ToggleActive { get; set; }
    public string? ToggleInactive { get; set; }
    public string? GlobalBackground { get; set; }
    public string? TitleText { get; set; }
    public string? BodyText { get; set; }
    public string? TabText { get; set; }
    public string? MenuText { get; set; }
    public string? LinkText { get; set; }
    public string? ButtonText { get; set; }
    public string? ButtonDisabledText { get; set; }
    /// <summary>
    /// Painted on both Refuse and Accept, so the two answers look alike.
    /// </summary>
    public string? ButtonBackground { get; set; }
    public string? ButtonDisabledBackground { get; set; }
}
