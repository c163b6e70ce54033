using Engine;

namespace Content;

/// <summary>Gives a level button its locked look (muted face, lock shown) whenever the screen makes it not interactable.</summary>
public sealed class LockedLook : Behaviour
{
    public Button? Button;
    public Image? Face;
    public GameObject? LockIcon;
    public Color OpenColor;
    public Color LockedColor;

    bool? _shownLocked;

    protected override void LateUpdate()
    {
        if (Button == null) return;
        bool locked = !Button!.Interactable;
        if (_shownLocked == locked) return;
        _shownLocked = locked;
        if (Face != null) Face!.Color = locked ? LockedColor : OpenColor;
        if (LockIcon != null) LockIcon!.SetActive(locked);
    }
}
