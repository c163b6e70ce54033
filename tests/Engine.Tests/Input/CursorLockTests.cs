/*
 * Checks that the pointer jump caused by locking or freeing the cursor does not count as mouse
 * movement, while real moves under lock do.
 */
namespace Engine.Tests.Input;

using Input = global::Engine.Input;

public class CursorLockTests : EngineTest
{
    [Fact]
    public void The_pointer_jump_of_locking_or_freeing_the_cursor_is_no_mouse_movement()
    {
        InputLines.Play("0 mouse move 100 100");
        Host.Frames(2);

        // Locking warps the pointer to the window's centre in the same frame the lock applies.
        Cursor.LockState = CursorLockMode.Locked;
        InputLines.Play("0 mouse move 640 360");
        Host.Step();
        Assert.Equal(Vector2.Zero, Input.MouseDelta);

        InputLines.Play("0 mouse move 650 350");
        Host.Step();
        // Script positions count y downwards, so going from 360 to 350 is a move of +10 up.
        Assert.Equal(new Vector2(10f, 10f), Input.MouseDelta);

        Cursor.LockState = CursorLockMode.None;
        InputLines.Play("0 mouse move 100 100");
        Host.Step();
        Assert.Equal(0f, Input.GetAxisRaw("Mouse X"));
    }
}
