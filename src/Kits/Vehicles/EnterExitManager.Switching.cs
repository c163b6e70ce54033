using System.Numerics;
using Engine;

namespace Kits.Vehicles;

// Getting in and out. Each change is checked whole before anything moves, so the player, the
// car, the cameras and the game's handlers of the events always agree on where the player is.
public partial class EnterExitManager
{
    /// <summary>Gets out of the car the player sits in, or else into the target car.</summary>
    public bool EnterOrExit()
    {
        if (Player == null) return false;
        if (Player!.InCar) return ExitCar();
        return TargetCar != null && EnterCar(TargetCar!);
    }

    /// <summary>
    /// Seats the player in <paramref name="car"/>, gives the car control and its engine and
    /// switches to the car's camera. Refused within <see cref="SwitchGuard"/> of the last change
    /// (unless <paramref name="guarded"/> is off: a car handed over by the story, not a second
    /// tap of the player's), without a player on foot, or when the car is taken.
    /// </summary>
    public bool EnterCar(EnterableCar car, bool guarded = true)
    {
        if ((guarded && WaitTimer < SwitchGuard) || Player == null || Player!.InCar) return false;
        if (car == null || !car.IsActiveAndEnabled || car.IsOccupied || car.Car is not { } controller) return false;

        Player.SitIn(car);
        controller.CanControl = true;
        controller.EngineRunning = true;
        SwitchCameras(controller);
        ForgetTarget();
        OnPlayerEntered(Player, car);
        WaitTimer = 0f;
        return true;
    }

    /// <summary>
    /// Lets the player out at the car's first get-out place with room (the get-out point, 2 m to
    /// the left, 2 m to the right), stops the car and switches back to the on-foot camera.
    /// Refused within <see cref="SwitchGuard"/> of the last change, faster than the player's
    /// get-out speed limit, or with every place blocked.
    /// </summary>
    public bool ExitCar()
    {
        if (WaitTimer < SwitchGuard || Player == null || Player!.Car is not { } car || car.Car is not { } controller) return false;
        if (MathF.Abs(controller.Speed) > Player.GetOutSpeedLimit) return false;
        if (!Player.FindGetOutSpot(car, out Vector3 spot))
        {
            Log.Info($"Vehicles: no room to get out of '{car.Name}'.");
            return false;
        }

        controller.OnDriverLeaving();
        Player.StepOut(spot);
        controller.CanControl = false;
        if (!KeepEngineRunningOnExit) controller.EngineRunning = false;
        SwitchCameras(null);
        OnPlayerExited(Player, car);
        WaitTimer = 0f;
        return true;
    }

    /// <summary>Raises <see cref="PlayerEntered"/>; a derived manager adds the game's handling here.</summary>
    protected virtual void OnPlayerEntered(CharacterPlayer player, EnterableCar car) => PlayerEntered?.Invoke(player, car);

    /// <summary>Raises <see cref="PlayerExited"/>; a derived manager adds the game's handling here.</summary>
    protected virtual void OnPlayerExited(CharacterPlayer player, EnterableCar car) => PlayerExited?.Invoke(player, car);

    /// <summary>The chase camera follows <paramref name="car"/>, or, on foot, rests while the player's camera is back.</summary>
    void SwitchCameras(CarController? car)
    {
        if (CarCamera == null) return;
        CarCamera!.Follow(car);
    }
}
