using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;
using VQ;

namespace Content;

/// <summary>
/// "GamePlay", the framework's side of it: the city with the ten levels of the shift, the
/// four training levels and the survival level, the characters, the HUD map and compass, the level controller on the object tagged
/// "GameController" with every panel it drives, the store, and in developer mode the demo hooks
/// that win and lose levels by hand; and between them the police gameplay's shift controller
/// with its HUD, machine and missions, input and sounds, and the training levels' tests.
/// </summary>
public static class GamePlayScene
{
    public const string Name = nameof(Scenes.GamePlay);
    public const string ControllerTag = "GameController";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        City.Daylight();
        Transform city = City.Build();
        Resources.LoadTemplate(SoundControllerTemplate.Path)?.Instantiate();
        Resources.LoadTemplate(StoreTemplate.Path)?.Instantiate();

        var controllerObject = new GameObject("Game Controller") { Tag = ControllerTag };
        QDL_GameController controller = controllerObject.AddComponent<QDL_GameController>();
        QDL_Demo demo = controllerObject.AddComponent<QDL_Demo>();
        controller.PreviousScene = Scenes.LevelSelection;
        controller.NextScene = Scenes.GamePlay;
        controller.EnableLoadingScreen = true;
        controller.ModeType = GameMode.LevelMode;
        controller.StartLevel = 1;
        controller.DeactivateOnStart = true;
        controller.EnableBriefing = true;
        controller.EnableSurvivalBriefing = true;
        controller.EnableReason = true;
        controller.GameWinDelay = 2f;
        controller.GameLooseDelay = 2f;
        controller.Reasons =
        [
            new GameOverReason { Icon = FrameworkIcons.Warning, Reason = "Mission failed. You ran out of time, or the situation got out of hand." },
            new GameOverReason { Icon = FrameworkIcons.Heart, Reason = "Officer down. You were taken out of action before the job was done." },
            new GameOverReason { Icon = FrameworkIcons.Run, Reason = "The suspect got away. Stay closer next time." },
        ];

        controller.Players = Characters();
        int missions = LevelCatalog.Levels.Length;
        controller.Levels = new LevelData[missions + TrainingCatalog.Levels.Length];
        Transform? firstLevel = null;
        for (int i = 0; i < missions; i++)
        {
            controller.Levels[i] = GamePlayLevels.Build(i + 1, LevelCatalog.Levels[i], out Transform levelObject);
            if (LevelCatalog.Levels[i].Tutorial) firstLevel ??= levelObject;
        }
        var trainingObjects = new Transform?[TrainingCatalog.Levels.Length];
        for (int i = 0; i < trainingObjects.Length; i++)
            controller.Levels[missions + i] = GamePlayLevels.Training(missions + i + 1, TrainingCatalog.Levels[i], out trainingObjects[i]);
        controller.SurvivalLevel = GamePlayLevels.Survival();

        Canvas canvas = UiFactory.Canvas("GamePlay Canvas", 10, ScreenChrome.Reference);
        GamePlayHud.Views hud = GamePlayHud.Build(canvas, controller, demo);
        GamePlayNavigation.Views navigation = GamePlayNavigation.Build(canvas, city, controller);
        VQ_GameController shift = PoliceGameplay.Build(controller, city, navigation);
        GameObject? tutorial = firstLevel != null ? GamePlayTutorial.Build(canvas, hud, (RectTransform)shift.Timer!.Transform, firstLevel) : null;
        GamePlayPanels.Build(canvas, controller, GamePlayLevels.RewardLabels, () =>
        {
            if (tutorial != null) tutorial!.SetActive(true);
        });
        controller.Interface.SettingPanel = SettingsPanel(canvas, controller);
        PoliceGameplay.Finish(shift, controller);
        TrainingLevels.Build(controller, shift, canvas, trainingObjects);
    }

    /// <summary>
    /// The three officers, each a full rig with its own camera, waiting by the station and hidden
    /// until the level controller places and shows one (so only the one on duty ever wakes).
    /// </summary>
    static PlayerAttributes[] Characters()
    {
        PlayerRoster.Character[] roster = PlayerRoster.Characters;
        Transform group = Props.Group("Characters", null, Vector3.Zero);
        var players = new PlayerAttributes[roster.Length];
        for (int i = 0; i < roster.Length; i++)
        {
            PlayerRoster.Character c = roster[i];
            PlayerBehaviour officer = OfficerRig.Build(c.Name, c.Rig, group);
            officer.Transform.Position = PoliceStation.Forecourt + new Vector3(-2f + i * 2f, 0f, 0f);
            officer.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
            officer.GameObject.SetActive(false);
            players[i] = new PlayerAttributes
            {
                PlayerName = c.Name,
                PlayerObject = officer.GameObject,
                Attributes = c.Attributes,
                PurchaseType = c.Unlock,
                LevelRequired = c.LevelRequired,
            };
        }
        return players;
    }

    /// <summary>The framework's settings panel; closing it (save or discard) also resumes play.</summary>
    static GameObject SettingsPanel(Canvas canvas, QDL_GameController controller)
    {
        GameObject panel = Resources.LoadTemplate(SettingsPanelTemplate.Path)!.Instantiate(canvas.Transform);
        foreach (Button button in panel.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.Name is "SAVE" or "DISCARD") button.OnClick.Bind(controller.CloseSettings);
        panel.SetActive(false);
        return panel;
    }
}
