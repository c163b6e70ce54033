using Engine;
using Kits.Common;

namespace Kits.NativeServices;

/// <summary>
/// Alerts drawn in the game window (see <see cref="AlertDialogView"/>), one at a time; alerts
/// shown meanwhile queue. As on a device, none comes up while a consent form or a full-screen ad
/// covers the app: the queue waits until that has gone. The view is made at the first alert and
/// survives scene loads.
/// </summary>
public sealed class DesktopAlertService : IAlertService
{
    readonly Queue<Alert> _queue = new();
    AlertDialogView? _view;

    public DesktopAlertService() => KitModals.Closed += OnModalClosed;

    /// <summary>The alert on screen, or null.</summary>
    public Alert? Current { get; private set; }

    public bool IsShowing => Current is not null;

    /// <summary>Alerts waiting behind the one on screen, or for the screen over the app to go.</summary>
    public int QueuedCount => _queue.Count;

    internal AlertDialogView? View => _view;

    public void Show(Alert alert)
    {
        ArgumentNullException.ThrowIfNull(alert);
        _queue.Enqueue(alert);
        if (Current is null)
        {
            if (KitModals.HoldsAlerts) Log.Info($"Alert \"{alert.Title}\" waits until the screen over the app has gone.");
            else ShowNext();
        }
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

    void OnModalClosed(KitModal kind)
    {
        if (kind != KitModal.Alert && Current is null && _queue.Count > 0 && !KitModals.HoldsAlerts) ShowNext();
    }

    /// <summary>Enter: the second button when there is one, else the cancel button.</summary>
    public void PressDefault() => Press(Current?.Other is not null ? AlertChoice.Other : AlertChoice.Cancel);

    void ShowNext()
    {
        if (KitModals.HoldsAlerts || !_queue.TryDequeue(out Alert? next))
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
