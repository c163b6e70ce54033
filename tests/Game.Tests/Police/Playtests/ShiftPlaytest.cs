using System.Numerics;
using Content;
using TamberGames.Shared;

namespace Game.Tests.Police.Playtests;

/// <summary>
/// A level of the shift played from its start through input only, as a player plays it: the
/// briefing and (on the first level) the step tutorial clicked through, the walk into the
/// station's hall to the shift machine, the click once the crosshair lights, the offer's
/// ACCEPT, the walk to the mission's site by the city's streets and the acts there, and then the
/// level's end panel. What the test checks is what the player sees and what the save file holds.
/// </summary>
public abstract class ShiftPlaytest(bool touch) : PoliceSceneTest(touch)
{
    /// <summary>Where the officer stands to use the shift machine: before its screen, facing it.</summary>
    static readonly Vector3 BeforeTheMachine = PoliceStation.ShiftMachine + new Vector3(0f, 0f, 1.1f);

    Walker? _walker;
    PlayerBehaviour? _walking;

    protected PlayerBehaviour Player => Level.MainPlayer!.GetComponent<PlayerBehaviour>()!;

    protected CameraRaycaster Ray => Player.GetComponentInChildren<CameraRaycaster>(includeInactive: true)!;

    /// <summary>The mission accepted in this scene.</summary>
    protected Mission Accepted => Shift.Missions[Shift.CurrentMission]!;

    /// <summary>The ticket mission: along the streets to the loading bay, then up to the parked car to write the ticket.</summary>
    protected void HandOutTheTicket()
    {
        GameObject car = Accepted.GetComponentInChildren<Interactable>()!.GameObject;
        GameObject ticket = car.GetComponent<Interactable>()!.Ticket!;
        Walker.WalkRoute(CityStreets.MainStreetParkingSidewalk, timeout: 150, run: true, within: 1.5f);
        Assert.False(ticket.ActiveSelf);
        ActOn(car, reach: 2.2f);
        Assert.True(ticket.ActiveSelf, "no ticket under the wiper");
    }

    /// <summary>The steering helper for the officer on duty (a new one after the scene reloads).</summary>
    protected Walker Walker
    {
        get
        {
            if (_walker is null || _walking != Player)
            {
                _walking = Player;
                _walker = Touch
                    ? new Walker(Host, Player.Transform, Player.cam!, Control("Joystick"), Control("Touchpad"))
                    : new Walker(Host, Player.Transform, Player.cam!);
            }
            return _walker;
        }
    }

    /// <summary>Loads the level, closes the briefing and clicks through the step tutorial where the level has one.</summary>
    protected void Begin(int level)
    {
        SharedUtils.ProjectID = 7;
        StartPlaying(level);
        ClickThroughStepTutorial();
    }

    protected void ClickThroughStepTutorial()
    {
        GameTutorial? steps = EngineObject.FindFirstObjectByType<GameTutorial>();
        if (steps == null) return;
        foreach (GameTutorial.Tutorial step in steps.Instructions)
            Press(step.Instruction!.GetComponentInChildren<Button>(includeInactive: true)!);
        Assert.True(Host.RunUntil(() => Level.CompletedObjectives == 1, 3), "the step tutorial did not finish");
    }

    /// <summary>Walks into the hall, starts the shift at the machine and accepts the offer.</summary>
    protected void TakeTheMission()
    {
        StartTheShift();
        Press(Shift.MissionAcceptBtn!);
        Assert.True(Shift.MissionRunning, "the ACCEPT press did not start the mission");
    }

    /// <summary>Walks into the hall, starts the shift at the machine and waits until the offer has slid in.</summary>
    protected void StartTheShift()
    {
        Walker.WalkRoute(BeforeTheMachine, timeout: 30, run: true, within: 0.4f);
        ActOn(GameObject.FindWithTag(ShiftMachine.MachineTag)!);
        Assert.True(Host.RunUntil(() => Shift.MissionText!.Content.Length > 0 && Shift.MissionPanel!.GameObject.ActiveSelf, 3), "no mission was offered");
        Host.Run(0.6);
    }

    /// <summary>
    /// Steps up to <paramref name="target"/> until the crosshair lights on it, then clicks (keyboard)
    /// or taps USE (touch), as the hint says.
    /// </summary>
    protected void ActOn(GameObject target, float reach = 1.2f)
    {
        for (float within = reach; !Detects(target); within -= 0.25f)
        {
            Assert.True(within > 0.3f, $"the crosshair never lit on {target.Name}; the officer stands at {Player.Transform.Position}, facing {Player.transformToRotate!.Forward}");
            Walker.WalkTo(target.Transform.Position, timeout: 10, within: within);
            Walker.Run(0.3);
        }
        if (Touch) Press(Ray.InteractBtn!);
        else
        {
            InputLines.Play("0 mouse click left");
            Host.Run(0.25);
        }
    }

    bool Detects(GameObject target) => Ray.DetectedObject == target && Ray.Crosshair!.Color == InteractionHud.Detected;

    /// <summary>Runs on until the level-complete panel shows, at most <paramref name="seconds"/> later.</summary>
    protected void ExpectLevelComplete(double seconds = 5)
        => Assert.True(Host.RunUntil(() => Level.Interface.LevelComplete!.ActiveSelf, seconds), "the level-complete panel never showed");

    /// <summary>The record a new start would read now: the save file's, or a new one's when nothing was saved.</summary>
    protected SaveData SavedOrNew()
    {
        Host.WaitForWrites();
        return File.Exists(QDL_SaveSystem.GetSavePath()) ? SavedFile() : new SaveData();
    }

    /// <summary>The record the save file holds now, read the way a new start reads it.</summary>
    protected SaveData SavedFile() => Game.Tests.Support.SavedGame.Read(Host);
}
