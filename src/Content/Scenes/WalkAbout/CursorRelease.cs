using Engine;

namespace Content;

/// <summary>Esc gives the locked cursor back (to reach the window); a click into the scene locks it again.</summary>
internal sealed class CursorRelease : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Lock(false);
        else if (Cursor.LockState != CursorLockMode.Locked && Input.GetMouseButtonDown(MouseButton.Left)) Lock(true);
    }

    static void Lock(bool locked)
    {
        Cursor.LockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
        Cursor.Visible = !locked;
    }
}
