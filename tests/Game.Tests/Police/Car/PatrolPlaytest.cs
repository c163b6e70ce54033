using System.Numerics;
using Content;
using Kits.Vehicles;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Police.Car;

/// <summary>
/// "GamePlay" played from a level's start the way a new player plays it: close the briefing and
/// the first-play pages, walk into the station and start the shift at its machine, accept the
/// offer, walk to the patrol car and get in, drive through the city and get out again. Everything
/// goes through the keyboard and mouse, or the touch controls; the test reads the world only to
/// decide what to press, as a player reads the screen.
/// </summary>
public abstract class PatrolPlaytest(bool touch) : PoliceSceneTest(touch)
{
    /// <summary>Park Road's lanes (the north ring street): westbound on its north side, eastbound on its south.</summary>
    protected static readonly float ParkRoadWest = CityGrid.Line(3) + CityGrid.LaneWidth * 0.5f, ParkRoadEast = CityGrid.Line(3) - CityGrid.LaneWidth * 0.5f;

    /// <summary>Station Avenue's lanes: southbound on its west side, northbound on its east.</summary>
    protected static readonly float AvenueSouth = CityGrid.Line(2) - CityGrid.LaneWidth * 0.5f, AvenueNorth = CityGrid.Line(2) + CityGrid.LaneWidth * 0.5f;

    protected const float Road = CityGrid.RoadLevel;

    protected PlayerBehaviour Player => Level.MainPlayer!.GetComponent<PlayerBehaviour>()!;
    protected CameraRaycaster Ray => Player.GetComponentInChildren<CameraRaycaster>()!;
    protected CarEntry Cars => (CarEntry)EnterExitManager.Instance!;
    protected CharacterPlayer Driver => Cars.Player!;
    protected static PoliceCar PatrolCar => GameObject.Find("Patrol Car 1")!.GetComponent<PoliceCar>()!;

    Walker? _walker;

    protected Walker Walk() => _walker ??= Touch
        ? new Walker(Host, Player.Transform, Player.cam!, Control("Joystick"), Control("Touchpad"))
        : new Walker(Host, Player.Transform, Player.cam!);

    /// <summary>Loads level <paramref name="level"/>, closes its briefing and pages through the first-play tutorial.</summary>
    protected void Play(int level)
    {
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = level;
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Run(0.5);
        CloseBriefing();
        GameObject pages = Shift.GetComponent<FirstPlayTutorialCue>()!.Pages!;
        Assert.True(Host.RunUntil(() => pages.ActiveInHierarchy, 3), "the first-play tutorial never opened");
        for (int page = 1; page <= 3; page++)
        {
            Button? next = null;
            Assert.True(Host.RunUntil(() => (next = VisibleNextButton(pages)) != null, 3), $"page {page} of the first-play tutorial has no button to press");
            Press(next!);
        }
        Assert.True(Host.RunUntil(() => !pages.ActiveInHierarchy, 3), "the first-play tutorial stayed open");
    }

    static Button? VisibleNextButton(GameObject pages)
    {
        foreach (CanvasGroup page in pages.GetComponentsInChildren<CanvasGroup>())
            if (page.GameObject != pages && page.Alpha > 0.99f && page.BlocksRaycasts)
                return page.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Next Button");
        return null;
    }

    /// <summary>Walks into the hall to the shift machine, uses it, and accepts the mission it offers.</summary>
    protected void StartTheShift()
    {
        Walker walker = Walk();
        walker.WalkTo(PoliceStation.Door, timeout: 20);
        walker.WalkTo(PoliceStation.Hall, timeout: 10);
        ApproachUntilDetected(PoliceStation.ShiftMachine, "Machine");
        Use();
        Button accept = Shift.MissionAcceptBtn!;
        Assert.True(Host.RunUntil(() => Shift.MissionText!.Content.Length > 0 && Shift.MissionPanel!.GameObject.ActiveSelf, 3), "no mission was offered");
        // The offer slides in over half a second.
        Host.Run(0.6);
        Press(accept);
        Assert.True(Host.RunUntil(() => Shift.MissionRunning, 2), "the mission did not start");
        Host.Run(0.6);
        walker.WalkTo(PoliceStation.Hall, timeout: 10);
        walker.WalkTo(PoliceStation.Door, timeout: 10);
        walker.WalkTo(PoliceStation.Forecourt, timeout: 10);
    }

    /// <summary>Walks straight at <paramref name="target"/> a little at a time until the crosshair rests on something tagged <paramref name="tag"/>.</summary>
    protected void ApproachUntilDetected(Vector3 target, string tag)
    {
        Walker walker = Walk();
        for (int i = 0; i < 40; i++)
        {
            if (Ray.DetectedObject is { } seen && seen.CompareTag(tag)) return;
            Vector3 to = target - walker.Position;
            to.Y = 0f;
            if (to.Length() < 0.4f) break;
            walker.WalkTo(walker.Position + Vector3.Normalize(to) * 0.35f, timeout: 4, within: 0.15f);
            Host.Run(0.1);
        }
        Assert.Fail($"the crosshair never rested on the {tag} at {target}: the officer stands at {walker.Position}, seeing {Ray.DetectedObject?.Name ?? "nothing"}");
    }

    /// <summary>Acts on what the crosshair shows: a click into the city, or the USE button.</summary>
    protected void Use()
    {
        if (Touch) InputLines.Play($"0 touch tap 0 {InputLines.At((RectTransform)Ray.InteractBtn!.Transform)}");
        else InputLines.Play("0 mouse click left");
        Host.Run(0.3);
    }

    /// <summary>Walks up to the car's left side and gets in with F or the CAR button.</summary>
    protected void GetInto(CarController car)
    {
        Vector3 side = car.Transform.Position - car.Transform.Right * 1.9f;
        Walker walker = Walk();
        walker.WalkTo(side - car.Transform.Right * 2f, timeout: 30);
        walker.WalkTo(side, timeout: 10, within: 0.25f);
        Assert.True(Host.RunUntil(() => Cars.EntryHint, 2), $"the car was never offered: the officer stands at {walker.Position} facing {Player.transformToRotate!.Forward}");
        GetInOrOut();
        Assert.True(Driver.InCar, "the officer did not get into the car");
    }

    /// <summary>F, or a tap on the CAR button.</summary>
    protected void GetInOrOut()
    {
        if (Touch) InputLines.Play($"0 touch tap 5 {InputLines.At((RectTransform)Cars.EnterExitBtn!.Transform)}");
        else
        {
            InputLines.Play("0 key F down");
            Host.Step();
            InputLines.Play("0 key F up");
        }
        Host.Run(0.3);
    }

    /// <summary>Stops the car with the brake, gets out and walks round the car's nose, clear of it.</summary>
    protected void StopAndGetOut(CarDriver driver)
    {
        driver.Hold(Key.S);
        Assert.True(driver.RunUntil(() => MathF.Abs(driver.Speed) < 2f, 10), "the car would not stop");
        driver.Hold();
        driver.Run(0.5);
        CarController car = Driver.Car!.Car!;
        GetInOrOut();
        Assert.False(Driver.InCar, $"the officer could not get out at {Driver.Transform.Position}");
        Walk().WalkTo(car.Transform.Position + car.Transform.Forward * 3.5f - car.Transform.Right * 1.7f, timeout: 10);
        Walk().WalkTo(car.Transform.Position + car.Transform.Forward * 4f, timeout: 10);
    }

    /// <summary>A driver at the wheel of <paramref name="car"/>, on the keys or on the on-screen car buttons.</summary>
    protected CarDriver DriverOf(CarController car)
    {
        if (!Touch) return new CarDriver(Host, car.Transform);
        RectTransform Button(string name) => (RectTransform)Kits.TouchControls.TouchInput.Find(name)!.Transform;
        return new CarDriver(Host, car.Transform, new Dictionary<Key, RectTransform>
        {
            [Key.W] = Button(MobileCarButtons.Gas),
            [Key.S] = Button(MobileCarButtons.Brake),
            [Key.A] = Button(MobileCarButtons.Left),
            [Key.D] = Button(MobileCarButtons.Right),
            [Key.Space] = Button(MobileCarButtons.Handbrake),
        });
    }

    /// <summary>Out of the station car park onto Park Road, westbound.</summary>
    protected static Vector3[] OutOfTheStation =>
    [
        PoliceStation.DrivewayKerb + new Vector3(0f, 0f, -6f),
        PoliceStation.DrivewayKerb with { Y = Road, Z = ParkRoadWest },
        new(PoliceStation.DrivewayKerb.X - 15f, Road, ParkRoadWest),
    ];

    /// <summary>
    /// Drives through the points in turn, slowing for each corner, and keeps to the lane between
    /// them by aiming at a point at most 20 m ahead on the line, as a driver looks down the road.
    /// </summary>
    protected static void DriveThrough(CarDriver driver, float cruiseKmh, params Vector3[] points)
    {
        const float LookAhead = 20f;
        Vector3 from = driver.Position;
        foreach (Vector3 point in points)
        {
            Vector3 leg = point - from;
            leg.Y = 0f;
            int steps = Math.Max(1, (int)MathF.Ceiling(leg.Length() / LookAhead));
            for (int i = 1; i <= steps; i++)
            {
                Vector3 aim = from + leg * (i / (float)steps);
                driver.DriveTo(aim with { Y = point.Y }, cruiseKmh, arrive: i == steps ? 3f : 6f, timeout: 30);
            }
            from = point;
        }
    }
}
