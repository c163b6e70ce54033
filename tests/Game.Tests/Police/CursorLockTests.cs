/*
 * Checks when the cursor is locked and hidden and when it is free and visible. Each test brings
 * the level to a known state, plays scripted mouse or key input, and compares CursorNow with the
 * Locked or Free pair. Escape frees the cursor until a click lands in the city, while an open
 * panel keeps it free even then.
 */
namespace Game.Tests.Police;

/// <summary>Keyboard mode locks the cursor for mouse look, but never over a panel that needs the pointer.</summary>
public class CursorLockTests() : PoliceSceneTest(touch: false)
{
    static readonly (CursorLockMode, bool) Locked = (CursorLockMode.Locked, false);
    static readonly (CursorLockMode, bool) Free = (CursorLockMode.None, true);

    /// <summary>
    /// Pairs lock state with visibility, so a cursor that is unlocked but still hidden fails too.
    /// </summary>
    static (CursorLockMode, bool) CursorNow => (Cursor.LockState, Cursor.Visible);

    /// <summary>A click on the street right of the officer, where no HUD view sits (and no button of a centred panel).</summary>
    void ClickTheCity()
    {
        InputLines.Play($"0 mouse move {Screen.Width * 0.78f} {Screen.Height * 0.62f}\n0 mouse click left");
        Host.Run(0.25);
    }

    void PressEscape()
    {
        InputLines.Play("0 key Escape press");
        Host.Run(0.25);
    }

    [Fact]
    public void The_briefing_keeps_the_cursor_free_and_play_locks_it()
    {
        LoadLevel();
        Assert.Equal(Free, CursorNow);
        CloseBriefing();
        Assert.Equal(Locked, CursorNow);
    }

    [Fact]
    public void Escape_frees_the_cursor_until_a_click_lands_in_the_city()
    {
        StartPlaying();
        PressEscape();
        Assert.Equal(Free, CursorNow);
        // Time alone must not lock the cursor again; only the click below may.
        Host.Run(1.0);
        Assert.Equal(Free, CursorNow);
        ClickTheCity();
        Assert.Equal(Locked, CursorNow);
    }

    [Theory]
    [InlineData("Pause Button", "RESUME Button")]
    [InlineData("Settings Button", "SAVE")]
    public void A_panel_opened_after_escape_keeps_the_cursor_free_and_closing_it_locks_again(string opener, string closer)
    {
        StartPlaying();
        PressEscape();
        Press(EngineObject.FindObjectsByType<Button>().First(b => b.Name == opener));
        GameObject panel = opener == "Pause Button" ? Level.Interface.PauseScreen! : Level.Interface.SettingPanel!;
        Assert.True(panel.ActiveInHierarchy);
        // The same click locks the cursor when no panel is open, so here it shows that the panel
        // takes precedence.
        ClickTheCity();
        Assert.Equal(Free, CursorNow);

        // Closing the panel has to lock the cursor by itself, with no further click in the city,
        // although Escape had freed it earlier.
        Press(ButtonNamed(panel, closer));
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(Locked, CursorNow);
    }
}
