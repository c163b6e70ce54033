namespace Kits.NativeServices;

/// <summary>
/// Modal alert dialogs. One is shown at a time; alerts shown meanwhile wait their turn in the
/// order they came. Each alert's chosen button runs once, after the alert has closed.
/// </summary>
public interface IAlertService
{
    void Show(Alert alert);

    /// <summary>An alert is on screen (or waiting for its answer).</summary>
    bool IsShowing { get; }
}
