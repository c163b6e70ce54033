using System.Numerics;
using Engine;
using Kits.Vehicles;
using static SceneToggles;

/// <summary>
/// The driving test: the player starts beside the patrol car and drives it round the course;
/// the first time the car comes within three metres of the stop point the test is passed: the
/// car stops where it is, the flag is saved and the player is taken out of the car.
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

    bool _passed;
    float _nextTry;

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
            GetOut();
            return;
        }
        if (Vector3.Distance(car!.Transform.Position, driveStopPoint!.Transform.Position) > StopDistance) return;
        _passed = true;
        Show(TestClearedImage, true);
        if (car.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        if (car.GetComponent<CarController>() is { } controller) controller.Enabled = false;
        Show(drivingInstruction, false);
        SaveData.Instance!.DrivingCleared = true;
        QDL_SaveSystem.SaveProgress();
        GetOut();
    }

    /// <summary>
    /// Takes the player out of the stopped car. The get-in-and-out button refuses a change within
    /// a second of the last one, so it is asked again on later frames until the player stands
    /// outside; otherwise a test passed right after getting in would leave the player in a car
    /// that can no longer be driven.
    /// </summary>
    void GetOut()
    {
        if (EnterExitManager.Instance is not CarEntry entry || entry.Player is not { InCar: true }) return;
        if (entry.WaitTimer < entry.SwitchGuard || Time.UnscaledTime < _nextTry) return;
        entry.GetInOut();
        if (entry.Player is { InCar: true }) _nextTry = Time.UnscaledTime + RetryAfter;
    }
}
