using Engine;

namespace Kits.Common;

/// <summary>
/// What the platform has on screen over the app right now: consent forms, full-screen ads and
/// native alerts (each registers itself through <see cref="KitModalView"/>). A device keeps its
/// alerts waiting behind a consent form or a full-screen ad, and the app gets no keys while any
/// of them is up; the kits and the game ask here. One record per world.
/// </summary>
public static class KitModals
{
    static readonly int[] Open = new int[3];

    static KitModals() => StaticReset.Register(() =>
    {
        Array.Clear(Open);
        Closed = null;
    });

    /// <summary>Raised when a screen of the kind has gone; the kind may still be up when another of it is.</summary>
    public static event Action<KitModal>? Closed;

    public static bool IsOpen(KitModal kind) => Open[(int)kind] > 0;

    /// <summary>Any platform screen is over the app: it takes the pointer and the keys.</summary>
    public static bool AnyOpen => Open[0] + Open[1] + Open[2] > 0;

    /// <summary>A consent form or a full-screen ad is up: native alerts wait until it has gone.</summary>
    public static bool HoldsAlerts => IsOpen(KitModal.ConsentForm) || IsOpen(KitModal.FullScreenAd);

    internal static void Add(KitModal kind) => Open[(int)kind]++;

    internal static void Remove(KitModal kind)
    {
        if (Open[(int)kind] == 0) return;
        Open[(int)kind]--;
        Closed?.Invoke(kind);
    }
}
