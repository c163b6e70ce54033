using Engine;
using TamberInteractive.Quadrel.Controllers;
using VQ;

namespace Content;

/// <summary>
/// The police gameplay's side of "GamePlay": the shift controller with its HUD, the officer's
/// input (on the camera's object) with the on-foot touch controls, and the game's sounds. Built
/// after the framework's side, whose panels it needs to know.
/// </summary>
internal static class PoliceGameplay
{
    /// <summary>Under the framework's gameplay canvas (10), so its panels cover the controls and take the pointer first.</summary>
    public const int HudSortOrder = 8;

    public static VQ_GameController Build(QDL_GameController level, Camera camera)
    {
        Canvas canvas = UiFactory.Canvas("Police HUD Canvas", HudSortOrder, ScreenChrome.Reference);
        OnFootControls.Set controls = OnFootControls.Build(canvas);

        VQ_GameController shift = new GameObject("Shift Controller").AddComponent<VQ_GameController>();
        ShiftHud.Build(canvas, shift);
        shift.LockCursor = true;
        shift.PlayerControls = controls.Group.GameObject;
        shift.PlayerCamera = camera;
        shift.PointerPanels = PointerPanels(level);

        Controller input = camera.GameObject.AddComponent<Controller>();
        input.Joystick = controls.Stick;
        input.Equip = controls.Equip;
        input.Shooting = controls.Shooting;

        GameSounds.Build();
        return shift;
    }

    /// <summary>The framework's panels, the store and the step tutorial: while one shows, the cursor stays free.</summary>
    static GameObject?[] PointerPanels(QDL_GameController level)
    {
        GamePlayUI ui = level.Interface;
        QDL_StoreManager? store = EngineObject.FindFirstObjectByType<QDL_StoreManager>(includeInactive: true);
        GameTutorial? tutorial = EngineObject.FindFirstObjectByType<GameTutorial>(includeInactive: true);
        return
        [
            ui.PauseScreen, ui.LevelBrief, ui.LevelComplete, ui.LevelFailed, ui.GameComplete, ui.SettingPanel,
            store?.StorePanel, tutorial?.TutorialPanel,
        ];
    }
}
