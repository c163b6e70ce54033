using Engine;

namespace Kits.NativeServices;

/// <summary>
/// Alerts drawn in the game window (see <see cref="AlertDialogView"/>), one at a time; alerts
/// shown meanwhile queue. The view is made at the first alert and survives scene loads.
/// </summary>
public sealed class DesktopAlertService : IAlertService
{
    readonly Queue<Alert> _queue = new();
    AlertDialogView? _view;

    /// <summary>The alert on screen, or null.</summary>
    public Alert? Current { get; private set; }

    public bool IsShowing => Current is not null;

    /// <summary>Alerts waiting behind the one on screen.</summary>
    public int QueuedCount => _queue.Count;

    internal AlertDialogView? View => _view;

    public void Show(Alert alert)
    {
        ArgumentNullException.ThrowIfNull(alert);
        _queue.Enqueue(alert);
        if (Current is null) ShowNext();
        else if (_view == null)
        {
            // Someone destroyed the view under the alert on screen: show that one again rather than wait forever.
            _view = AlertDialogView.Create(this);
            _view.Present(Current);
        }
    }

    /// <summary>Chooses a button of the alert on screen, as a click on it would.</summary>
    public void Press(AlertChoice choice)
    {
        Alert? alert = Current;
        if (alert is null) return;
        Current = null;
        AlertButton button = choice == AlertChoice.Other && alert.Other is not null ? alert.Other : alert.Cancel;
        Log.Info($"Alert \"{alert.Title}\": \"{button.Label}\" chosen.");
        if (button.OnPressed is { } action)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, $"Alert \"{alert.Title}\" button \"{button.Label}\""); }
        }
        // The button's action may have shown an alert already; it waits behind the older ones.
        if (Current is null) ShowNext();
    }

    /// <summary>Enter: the second button when there is one, else the cancel button.</summary>
    public void PressDefault() => Press(Current?.Other is not null ? AlertChoice.Other : AlertChoice.Cancel);

    void ShowNext()
    {
        if (!_queue.TryDequeue(out Alert? next))
        {
            if (_view != null) _view!.Hide();
            return;
        }
        Current = next;
        if (_view == null) _view = AlertDialogView.Create(this);
        _view!.Present(next);
        Log.Info($"Alert \"{next.Title}\": {next.Message}");
    }
}
