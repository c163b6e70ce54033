using System.Numerics;
using Game.Tests.Framework.Levels;
using Kits.HudNavigation;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;
using VQ;

namespace Game.Tests.Police.Shift;

/// <summary>
/// The level controller's small scene with the shift on top: an instruction line, a countdown
/// and a cash text, the offer panel off screen at the left (x -400) with its texts and accept
/// button, the machine's marker, the station's map element, and three missions (a ticket of 2
/// minutes paying 200, a quarrel of 3 paying 300, an evidence hunt of 1 paying 400 for 3 pieces),
/// each with its own map element. Every level has one objective, no level timer and no rewards of its own.
/// </summary>
public abstract class ShiftTest : LevelTest
{
    protected static VQ_GameController Shift => VQ_GameController.Instance!;

    protected ShiftTest() => SharedUtils.ProjectID = 7;

    /// <summary>Loads the scene at <paramref name="level"/> (or in free patrol) with the save as <paramref name="save"/> leaves it.</summary>
    protected void StartShiftScene(int level = 1, GameMode mode = GameMode.LevelMode, Action<SaveData>? save = null, Action<VQ_GameController>? shift = null)
    {
        SaveData.Instance = new SaveData();
        save?.Invoke(SaveData.Instance);
        StartLevel(c =>
        {
            c.Levels = [Level(objectives: 1, timer: false, rewards: false), Level(objectives: 1, timer: false, rewards: false), Level(objectives: 1, timer: false, rewards: false)];
            c.SurvivalLevel = Level(objectives: 1, timer: false, rewards: false);
            Build(shift);
        }, from: Scenes.LevelSelection, level: level, mode: mode);
        Host.Step();
    }

    static void Build(Action<VQ_GameController>? configure)
    {
        Canvas canvas = UiFactory.Canvas("Shift HUD");
        VQ_GameController shift = new GameObject("Shift").AddComponent<VQ_GameController>();
        shift.InstructionText = UiFactory.Label(canvas, "", name: "Instruction");
        shift.TimerText = UiFactory.Label(canvas, "", name: "Timer");
        shift.CashText = UiFactory.Label(canvas, "", name: "Cash");
        Image panel = UiFactory.Panel(canvas, "Offer", Color.Gray, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(600f, 400f), new Vector2(-400f, 0f)));
        shift.MissionPanel = panel.RectTransform;
        shift.MissionText = UiFactory.Label(panel, "", name: "Mission Text");
        shift.DueTimeText = UiFactory.Label(panel, "", name: "Due Time");
        shift.RewardText = UiFactory.Label(panel, "", name: "Reward");
        shift.MissionAcceptBtn = UiFactory.Button(panel, "ACCEPT", UiLayout.Center(200f, 80f));
        shift.Marker = new GameObject("Machine Marker");
        shift.HomeMM = new GameObject("Station").AddComponent<MapElement>();
        shift.Missions =
        [
            Mission("Ticket the parked car", reward: 200, minutes: 2),
            Mission("Break up the quarrel", reward: 300, minutes: 3),
            Mission("Collect the evidence", reward: 400, minutes: 1, evidence: 3),
        ];
        configure?.Invoke(shift);
    }

    protected static Mission Mission(string text, int reward, int minutes, int evidence = 0)
    {
        var root = new GameObject(text);
        root.AddComponent<MapElement>();
        Mission mission = root.AddComponent<Mission>();
        mission.Instruction = text;
        mission.Reward = reward;
        mission.Time = minutes;
        mission.Evidence = evidence > 0;
        mission.EvidenceCount = evidence;
        return mission;
    }

    protected static Mission Offered(int index) => Shift.Missions[index]!;

    protected static float PanelX => ((RectTransform)Shift.MissionPanel!).AnchoredPosition.X;

    /// <summary>Starts the shift as the machine does and waits for the offer to slide in.</summary>
    protected void OfferNext()
    {
        Shift.StartShift();
        Host.Run(1.1);
    }

    /// <summary>Offers and accepts, then lets the panel slide out.</summary>
    protected void AcceptNext()
    {
        OfferNext();
        Shift.AcceptMission();
        Host.Run(0.6);
    }

    /// <summary>The record the save file holds now, read the way a new start reads it.</summary>
    protected SaveData SavedFile() => Game.Tests.Support.SavedGame.Read(Host);
}
