using Engine;

namespace Kits.Vehicles;

/// <summary>
/// The kit's on-screen info label: one short line in the lower middle of the screen ("Enter Car").
/// Whoever offers the player something shows it; it stays until hidden or replaced.
/// </summary>
public sealed class VehicleInfoLabel : Behaviour
{
    /// <summary>The text it shows.</summary>
    public Text? Text { get; set; }

    /// <summary>What appears and disappears with the text (its backing); the text's own object when not set.</summary>
    public GameObject? Panel { get; set; }

    GameObject? Shown => Panel != null ? Panel : Text != null ? Text!.GameObject : null;

    public bool IsShown => Shown is { ActiveSelf: true };

    public string Content => Text != null ? Text!.Content : "";

    public void Show(string message)
    {
        if (Text == null) return;
        if (Text!.Content != message) Text.Content = message;
        if (Shown is { ActiveSelf: false } shown) shown.SetActive(true);
    }

    public void Hide()
    {
        if (Shown is { ActiveSelf: true } shown) shown.SetActive(false);
    }
}
