using System.Numerics;
using Content;
using Engine;
using Kits.Vehicles;

namespace Bench.Shared;

/// <summary>
/// "GamePlay" as <see cref="OfficersOnFoot"/> builds it, with the level's officer at the wheel of
/// the patrol car instead, driving circles at full lock inside the training ground's running
/// track with the siren on (gas and right held down), and one more officer, so 20
/// people still walk their circles on the forecourt.
/// </summary>
public static class PatrolDrive
{
    /// <summary>Inside the running track's oval, clear of the lanes and the cones.</summary>
    static readonly Vector3 Field = TrainingGround.TrackStart + new Vector3(-24f, 0f, 18f);

    /// <summary>Builds the scene in the current world; returns the car, already driving.</summary>
    public static PoliceCar Start(Action runFrame)
    {
        PlayerBehaviour own = OfficersOnFoot.Start(runFrame);
        PlayerBehaviour extra = OfficerRig.Build("Bench Officer " + OfficersOnFoot.Officers, CharacterLooks.Officer);
        extra.Transform.Position = own.Transform.Position + new Vector3(3f, 0f, 9f);
        Controller input = extra.controller!;
        input.Enabled = false;
        input.yAxis = 1f;
        input.camxAxis = 0.3f;

        PoliceCar car = GameObject.Find("Patrol Car 1")!.GetComponent<PoliceCar>()!;
        car.Body.Position = Field;
        car.Body.Rotation = Quaternion.Identity;
        car.Transform.Position = Field;
        car.Transform.Rotation = Quaternion.Identity;
        runFrame();
        EnterExitManager.Instance!.EnterCar(car.GetComponent<EnterableCar>()!, guarded: false);
        car.ToggleSiren();
        // Gas and right held, as a keyboard would hold them (an input script allocates a little every frame).
        World.Current.InputSources.Add(static frame =>
        {
            frame.SetKey(Key.W, true);
            frame.SetKey(Key.D, true);
        });
        return car;
    }
}
