using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Keeps the window in step with what the game asks for: fullscreen (F11 or
/// <see cref="Screen.FullScreen"/>), cursor lock and visibility, vertical sync and the target
/// frame rate. Each is applied only when it changes.
/// </summary>
internal sealed class WindowControl
{
    bool _fullscreen;
    CursorLockMode _lock = CursorLockMode.None;
    bool _cursorVisible = true;
    int _vsync = -1;
    int _targetFps = int.MinValue;

    /// <summary>After the frame: F11 as the engine saw it (input scripts included) flips fullscreen.</summary>
    public void ReadHotkeys()
    {
        if (Input.GetKeyDown(Key.F11)) Screen.FullScreen = !Screen.FullScreen;
    }

    public void Update()
    {
        if (Screen.FullScreen != _fullscreen)
        {
            // Borderless at desktop size: no mode switch, and alt-tab keeps working.
            Raylib.ToggleBorderlessWindowed();
            _fullscreen = Screen.FullScreen;
        }

        CursorLockMode lockState = Cursor.LockState;
        bool visible = Cursor.Visible;
        if (lockState != _lock || visible != _cursorVisible)
        {
            if (lockState == CursorLockMode.Locked) Raylib.DisableCursor();
            else
            {
                // raylib cannot confine the pointer to the window; Confined behaves as None.
                Raylib.EnableCursor();
                if (!visible) Raylib.HideCursor();
            }
            _lock = lockState;
            _cursorVisible = visible;
        }
    }

    public void ApplyPacing()
    {
        int vsync = QualitySettings.VSyncCount;
        if (vsync != _vsync)
        {
            if (vsync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsync = vsync;
        }
        int target = Application.TargetFrameRate;
        if (target != _targetFps)
        {
            Raylib.SetTargetFPS(target > 0 ? target : MonitorRate());
            _targetFps = target;
        }
    }

    /// <summary>The platform default: the monitor's refresh rate, 60 when it is unknown (as under Xvfb).</summary>
    static int MonitorRate()
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate is > 0 and <= 500 ? rate : 60;
    }
}
