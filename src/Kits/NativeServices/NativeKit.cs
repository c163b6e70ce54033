using Engine;

namespace Kits.NativeServices;

/// <summary>
/// The native mobile services of the running world: alerts, the share sheet, the store's review
/// prompt and local notifications. The desktop's own implementations unless others were
/// installed; every new world starts with the desktop ones again.
/// <code>
/// NativeKit.Alerts.Show("Uhh Ohh !", "You don't have enough Coins.", "Ok");
/// ScriptedNativeKit kit = NativeKit.InstallScripted(); // in a test, once its world is running
/// </code>
/// </summary>
public static class NativeKit
{
    static World? _world;
    static IAlertService? _alerts;
    static IShareService? _shareSheet;
    static IReviewService? _storeReview;
    static INotificationService? _notifications;

    static NativeKit() => StaticReset.Register(Reset);

    public static IAlertService Alerts
    {
        get
        {
            EnsureCurrentWorld();
            return _alerts ??= new DesktopAlertService();
        }
    }

    public static IShareService ShareSheet
    {
        get
        {
            EnsureCurrentWorld();
            return _shareSheet ??= new DesktopShareService(Alerts);
        }
    }

    public static IReviewService StoreReview
    {
        get
        {
            EnsureCurrentWorld();
            return _storeReview ??= new DesktopReviewService();
        }
    }

    public static INotificationService Notifications
    {
        get
        {
            EnsureCurrentWorld();
            return _notifications ??= new DesktopNotificationService(Alerts);
        }
    }

    /// <summary>Replaces the services given, for the current world; the others stay as they are.</summary>
    public static void Install(IAlertService? alerts = null, IShareService? shareSheet = null,
        IReviewService? storeReview = null, INotificationService? notifications = null)
    {
        EnsureCurrentWorld();
        if (alerts is not null) _alerts = alerts;
        if (shareSheet is not null) _shareSheet = shareSheet;
        if (storeReview is not null) _storeReview = storeReview;
        if (notifications is not null) _notifications = notifications;
    }

    /// <summary>Makes a scripted kit in the current world and installs all of its services.</summary>
    public static ScriptedNativeKit InstallScripted()
    {
        var kit = new ScriptedNativeKit();
        Install(kit.Alerts, kit.ShareSheet, kit.StoreReview, kit.Notifications);
        return kit;
    }

    static void Reset()
    {
        _world = null;
        _alerts = null;
        _shareSheet = null;
        _storeReview = null;
        _notifications = null;
    }

    /// <summary>Services belong to the world they were made for; in another world they start over.</summary>
    static void EnsureCurrentWorld()
    {
        World current = World.Current;
        if (ReferenceEquals(_world, current)) return;
        Reset();
        _world = current;
    }
}
