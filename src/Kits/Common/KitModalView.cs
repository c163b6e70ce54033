using Engine;

namespace Kits.Common;

/// <summary>
/// A platform screen over the app: it counts as open in <see cref="KitModals"/> while its object
/// is active. A view that goes away deactivates itself before it is destroyed, so what waits for
/// it (a queued alert) follows in the same frame instead of at the frame's end.
/// </summary>
public abstract class KitModalView : Behaviour
{
    bool _counted;

    protected abstract KitModal ModalKind { get; }

    protected override void OnEnable()
    {
        if (_counted) return;
        _counted = true;
        KitModals.Add(ModalKind);
    }

    protected override void OnDisable()
    {
        if (!_counted) return;
        _counted = false;
        KitModals.Remove(ModalKind);
    }

    /// <summary>Takes the view off the screen now and destroys it at the frame's end.</summary>
    protected void Remove()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
