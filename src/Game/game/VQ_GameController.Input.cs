using Engine;
using Kits.NativeServices;

namespace VQ;

public partial class VQ_GameController
{
    /// <summary>
    /// Scene objects that need the pointer while they are shown (pause, settings, level end,
    /// tutorials, store): keyboard mode leaves the cursor free over them, over the mission offer
    /// and over the native alert dialogs.
    /// </summary>
    public GameObject?[] PointerPanels = [];

    // Esc hands the cursor back until the player clicks into the game again.
    bool _cursorFreed;

    /// <summary>Whether the on-foot touch controls take touches; they stay visible either way.</summary>
    public void TogglePlayerControls(bool toggle)
    {
        CanvasGroup? group = PlayerControls != null ? PlayerControls!.GetComponent<CanvasGroup>() : null;
        if (group != null) group!.BlocksRaycasts = toggle;
    }

    /// <summary>Touch mode shows the on-foot controls and never locks the cursor; keyboard mode hides both control sets.</summary>
    void ApplyInputMode()
    {
        ApplyCarControllerType();
        if (UseMobileInput)
        {
            Show(PlayerControls, true);
            Show(CarControls, false);
            LockCursor = false;
            return;
        }
        Show(PlayerControls, false);
        Show(CarControls, false);
    }

    /// <summary>
    /// Keyboard mode with <see cref="LockCursor"/>: the cursor is locked and hidden for mouse
    /// look, except while a panel needs the pointer or after Esc, until a click lands in the game.
    /// </summary>
    void UpdateCursor()
    {
        if (UseMobileInput || !LockCursor) return;
        bool panel = PanelNeedsPointer();
        if (panel) _cursorFreed = false;
        else if (Input.GetKeyDown(Key.Escape)) _cursorFreed = true;
        else if (_cursorFreed && Input.GetMouseButtonDown(MouseButton.Left) && !UiSystem.IsPointerOverUi()) _cursorFreed = false;

        bool free = panel || _cursorFreed;
        Cursor.LockState = free ? CursorLockMode.None : CursorLockMode.Locked;
        Cursor.Visible = free;
    }

    bool PanelNeedsPointer()
    {
        // The offer panel waits active but off screen, so its own flag says when it shows.
        if (_offerShowing || NativeKit.Alerts.IsShowing) return true;
        for (int i = 0; i < PointerPanels.Length; i++)
        {
            GameObject? panel = PointerPanels[i];
            if (panel != null && panel!.ActiveInHierarchy) return true;
        }
        return false;
    }

    static void Show(GameObject? target, bool shown)
    {
        if (target != null) target!.SetActive(shown);
    }
}
