using Engine;
using Kits.HudNavigation;
using TamberInteractive.Quadrel.Controllers;
using VQ;

namespace Content;

/// <summary>
/// The police gameplay's side of "GamePlay": the shift controller with its HUD, the on-foot touch
/// controls wired into every officer's input, and the game's sounds. Built after the framework's
/// side, whose officers and panels it needs to know.
/// </summary>
internal static class PoliceGameplay
{
    /// <summary>Under the framework's gameplay canvas (10), so its panels cover the controls and take the pointer first.</summary>
    public const int HudSortOrder = 8;

    public static VQ_GameController Build(QDL_GameController level, NavigationManager navigation)
    {
        Canvas canvas = UiFactory.Canvas("Police HUD Canvas", HudSortOrder, ScreenChrome.Reference);
        OnFootControls.Set controls = OnFootControls.Build(canvas);
        WeaponHud.Widgets weaponHud = WeaponHud.Build(canvas);

        VQ_GameController shift = new GameObject("Shift Controller").AddComponent<VQ_GameController>();
        ShiftHud.Build(canvas, shift);
        shift.LockCursor = true;
        shift.PlayerControls = controls.Group.GameObject;
        shift.PointerPanels = PointerPanels(level);

        foreach (PlayerAttributes character in level.Players)
        {
            PlayerBehaviour? officer = character.PlayerObject != null ? character.PlayerObject!.GetComponent<PlayerBehaviour>() : null;
            if (officer == null) continue;
            Controller input = officer!.controller!;
            input.Joystick = controls.Stick;
            input.Equip = controls.Equip;
            input.Shooting = controls.Shooting;
            OfficerOnDuty duty = officer.GameObject.AddComponent<OfficerOnDuty>();
            duty.Officer = officer;
            duty.Navigation = navigation;
            duty.Shift = shift;
            WeaponHud.Attach(officer, weaponHud);
        }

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
