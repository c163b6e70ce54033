using System.Numerics;
using Engine;
using Kits.Vehicles;
using static SceneToggles;

/// <summary>
/// The driving test: the player starts beside the patrol car and drives it round the course;
/// the first time the car comes within three metres of the stop point the test is passed: the
/// car stops where it is, the flag is saved, the player is taken out of the car and the passed
/// panel shows.
/// </summary>
public sealed class DrivingTestScript : Behaviour
{
    /// <summary>The car stops this close to the stop point, metres.</summary>
    const float StopDistance = 3f;

    public GameObject? player;
    public GameObject? car;
    public GameObject? playerSpawnPoint;
    public GameObject? driveStopPoint;

    /// <summary>The passed panel.</summary>
    public GameObject? TestClearedImage;

    /// <summary>The test's board and instruction.</summary>
    public GameObject? DrivingTestImage;
    public GameObject? drivingInstruction;

    /// <summary>Seconds between two tries at getting out when there was no room: the kit says why each time.</summary>
    const float RetryAfter = 1f;

    /// <summary>Seconds the passed panel waits for the player to be out of the car.</summary>
    const float PanelWait = 3f;

    bool _passed, _shown;
    float _passedAt, _nextTry;

    protected override void Start()
    {
        Show(DrivingTestImage, true);
        Show(drivingInstruction, true);
        if (player != null && playerSpawnPoint != null)
        {
            Transform spawn = playerSpawnPoint!.Transform;
            player!.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        }
    }

    protected override void Update()
    {
        if (car == null || driveStopPoint == null) return;
        if (_passed)
        {
            if (!_shown) GetOut();
            return;
        }
        if (Vector3.Distance(car!.Transform.Position, driveStopPoint!.Transform.Position) > StopDistance) return;
        _passed = true;
        _passedAt = Time.UnscaledTime;
        if (car.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        if (car.GetComponent<CarController>() is { } controller) controller.Enabled = false;
        Show(drivingInstruction, false);
        SaveData.Instance!.DrivingCleared = true;
        QDL_SaveSystem.SaveProgress();
        GetOut();
    }

    /// <summary>
    /// Takes the player out of the stopped car, then shows the passed panel. The get-in-and-out
    /// button refuses a change within a second of the last one, so it is asked again on later
    /// frames until the player stands outside; otherwise a test passed right after getting in
    /// would leave the player in a car that can no longer be driven. The panel waits for the
    /// player to be out (play may hold behind it, and the guard's second with it), or shows after
    /// a few seconds of tries when there is no room to get out.
    /// </summary>
    void GetOut()
    {
        CarEntry? entry = EnterExitManager.Instance as CarEntry;
        bool inCar = entry != null && entry!.Player is { InCar: true };
        if (inCar && entry!.WaitTimer >= entry.SwitchGuard && Time.UnscaledTime >= _nextTry)
        {
            entry.GetInOut();
            inCar = entry.Player is { InCar: true };
            if (inCar) _nextTry = Time.UnscaledTime + RetryAfter;
        }
        if (inCar && Time.UnscaledTime - _passedAt < PanelWait) return;
        _shown = true;
        Show(TestClearedImage, true);
    }
}
