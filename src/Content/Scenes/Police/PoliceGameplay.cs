using Engine;
using Kits.HudNavigation;
using TamberInteractive.Quadrel.Controllers;
using VQ;

namespace Content;

/// <summary>
/// The police gameplay's side of "GamePlay": the shift controller with its HUD and offer panel,
/// the shift machine in the station's hall, the missions of the ten levels at their sites (each
/// hidden until accepted), the interaction ray on every officer with its crosshair, hint and USE
/// button, the on-foot touch controls wired into every officer's input, the patrol cars with the
/// getting in and out and the touch car controls, the first-play tutorial and the game's sounds. Built after the framework's officers and navigation, before its panels;
/// <see cref="Finish"/> then hands the shift the panels that need the pointer.
/// </summary>
internal static class PoliceGameplay
{
    /// <summary>Under the framework's gameplay canvas (10), so its panels cover the controls and take the pointer first.</summary>
    public const int HudSortOrder = 8;

    public static VQ_GameController Build(QDL_GameController level, Transform city, GamePlayNavigation.Views navigation)
    {
        bool touch = Application.TouchMode;
        Canvas canvas = UiFactory.Canvas("Police HUD Canvas", HudSortOrder, ScreenChrome.Reference);
        OnFootControls.Set controls = OnFootControls.Build(canvas);
        InteractionHud.Views interaction = InteractionHud.Build(canvas, controls.Group, touch);
        WeaponHud.Widgets weaponHud = WeaponHud.Build(canvas);

        VQ_GameController shift = new GameObject("Shift Controller").AddComponent<VQ_GameController>();
        ShiftHud.Build(canvas, shift);
        OfferPanel.Build(canvas, shift);
        MinimapGivesWay makeWay = shift.GameObject.AddComponent<MinimapGivesWay>();
        makeWay.Offer = shift.MissionPanel as RectTransform;
        makeWay.Minimap = navigation.Minimap;
        shift.LockCursor = true;
        shift.PlayerControls = controls.Group.GameObject;
        shift.HomeMM = navigation.Home;
        ShiftMachine.Build(out GameObject marker);
        shift.Marker = marker;
        shift.Missions = Missions();
        shift.PlayerWeapon = CityWeapons.DutyPistol();
        CityWeapons.PlaceLoose(city);
        FirstPlayTutorialCue cue = shift.GameObject.AddComponent<FirstPlayTutorialCue>();
        cue.Level = level;
        cue.Pages = FirstPlayTutorial.Build(canvas, touch);
        cue.StepTutorialLevels = StepTutorialLevels();
        cue.FirstTrainingLevel = TrainingCatalog.FirstLevel;

        CarEntry cars = CarHooks.Build(canvas, shift, OfficerRig.Sky);
        CarHooks.HideWhileDriving(cars, interaction.Crosshair.Transform.Parent!.GameObject);
        PoliceCars.PatrolCars(city);

        foreach (PlayerAttributes character in level.Players)
        {
            if (character.PlayerObject == null) continue;
            InteractionRay(character.PlayerObject!, interaction);
            if (character.PlayerObject!.GetComponent<PlayerBehaviour>() is not { } officer) continue;
            OnDuty(officer, controls, navigation.Navigation, shift, cars);
            WeaponHud.Attach(officer, weaponHud);
        }

        GameSounds.Build();
        return shift;
    }

    /// <summary>The framework's panels, the store and both tutorials: while one shows, the cursor stays free.</summary>
    public static void Finish(VQ_GameController shift, QDL_GameController level)
    {
        GamePlayUI ui = level.Interface;
        QDL_StoreManager? store = EngineObject.FindFirstObjectByType<QDL_StoreManager>(includeInactive: true);
        GameTutorial? tutorial = EngineObject.FindFirstObjectByType<GameTutorial>(includeInactive: true);
        shift.PointerPanels =
        [
            ui.PauseScreen, ui.LevelBrief, ui.LevelComplete, ui.LevelFailed, ui.GameComplete, ui.SettingPanel,
            store?.StorePanel, tutorial?.TutorialPanel, shift.GetComponent<FirstPlayTutorialCue>()?.Pages,
        ];
    }

    /// <summary>The shift's missions in level order; a level whose mission is not open yet leaves its slot empty.</summary>
    static Mission?[] Missions()
    {
        Transform group = Props.Group("Missions", null, System.Numerics.Vector3.Zero);
        LevelCatalog.Level[] levels = LevelCatalog.Levels;
        var missions = new Mission?[levels.Length];
        for (int i = 0; i < levels.Length; i++)
            missions[i] = levels[i].Mission.Site?.Invoke(group, levels[i].Mission);
        return missions;
    }

    static int[] StepTutorialLevels()
    {
        var levels = new List<int>();
        for (int i = 0; i < LevelCatalog.Levels.Length; i++)
            if (LevelCatalog.Levels[i].Tutorial) levels.Add(i + 1);
        return levels.ToArray();
    }

    /// <summary>The on-foot touch controls into the officer's input; whenever the level shows the officer, it is the one on duty.</summary>
    static void OnDuty(PlayerBehaviour officer, OnFootControls.Set controls, NavigationManager navigation, VQ_GameController shift, CarEntry cars)
    {
        Controller input = officer.controller!;
        input.Joystick = controls.Stick;
        input.Equip = controls.Equip;
        input.Shooting = controls.Shooting;
        OfficerOnDuty duty = officer.GameObject.AddComponent<OfficerOnDuty>();
        duty.Officer = officer;
        duty.Navigation = navigation;
        duty.Shift = shift;
        duty.Cars = cars;
        duty.Driver = CarHooks.Driver(officer);
    }

    /// <summary>The interaction ray on the part of the officer that faces the way it walks, with the HUD views it drives.</summary>
    static void InteractionRay(GameObject officer, InteractionHud.Views views)
    {
        Animator? character = officer.GetComponentInChildren<Animator>(includeInactive: true);
        CameraRaycaster ray = (character != null ? character!.GameObject : officer).AddComponent<CameraRaycaster>();
        ray.InteractBtn = views.Interact;
        ray.Crosshair = views.Crosshair;
        ray.NormalColor = InteractionHud.Normal;
        ray.DetectedColor = InteractionHud.Detected;
        ray.Hint = views.Hint;
        ray.HintText = views.HintText;
    }
}
