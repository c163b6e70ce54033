using Engine;
using Kits.HudNavigation;
using Kits.Vehicles;
using VQ;

// Getting in and out: the button, the mission's hand-over and the game's part of every change.
public sealed partial class CarEntry
{
    const string PlayerCarTag = "PlayerCar";

    /// <summary>
    /// The enter/exit button: out of the car the player sits in, or into the car looked at.
    /// Nothing within a second of the last change.
    /// </summary>
    public void GetInOut()
    {
        if (WaitTimer < SwitchGuard || Player == null) return;
        if (Player!.InCar) ExitCar();
        else if (TargetCar is { } car) EnterCar(car);
    }

    /// <summary>
    /// Puts the player into <paramref name="car"/>, handed over by a mission (the stolen car):
    /// the one-second guard does not hold the story up, the siren button goes, and the keyboard
    /// does not get the player out again.
    /// </summary>
    public void GetIn(EnterableCar? car)
    {
        if (car == null || !EnterCar(car!, guarded: false))
        {
            Log.Warning($"Vehicles: the mission's car '{(car != null ? car!.Name : "none")}' could not take the player.");
            return;
        }
        notPlayerCar = true;
        HideSirenButton();
    }

    /// <summary>The kit's interaction button: into the car looked at, or out of the one the player sits in.</summary>
    public void Interact() => EnterOrExit();

    /// <summary>In touch mode the police car takes the siren button; any other car has none.</summary>
    void OfferSirenButton(EnterableCar car)
    {
        if (!Touch || !car.CompareTag(PlayerCarTag) || car.Car is not PoliceCar police || CarButtons?.SirenButton is not { } siren)
        {
            HideSirenButton();
            return;
        }
        siren.GameObject.SetActive(true);
        siren.OnClick.RemoveAllListeners();
        siren.OnClick.AddListener(police.ToggleSiren);
        Log.Info("Listener Added");
    }

    void HideSirenButton()
    {
        if (CarButtons?.SirenButton is { } siren) siren.GameObject.SetActive(false);
    }

    /// <summary>
    /// The player is seated: the map follows the car and turns with the car camera, the car's own
    /// marker goes, the police car takes the siren button and the controls swap.
    /// </summary>
    protected override void OnPlayerEntered(CharacterPlayer player, EnterableCar car)
    {
        base.OnPlayerEntered(player, car);
        ShowMarker(car, false);
        OfferSirenButton(car);
        if (NavigationManager.Instance is { } navigation)
        {
            navigation.TrackPlayer(car.Transform);
            navigation.TrackCamera(ShiftCarCamera);
        }
        VQ_GameController? shift = VQ_GameController.Instance;
        shift?.PrintMessage("Player Named " + player.Name + " Entered vehicle named " + car.Name + " ~ Called by " + GetType().Name);
        SFX_Controller.Instance?.PlayCarEnterSound();
        shift?.ToggleControls();
    }

    /// <summary>The player is on foot again: the map follows the officer and the on-foot camera, the car shows on it, the controls swap back.</summary>
    protected override void OnPlayerExited(CharacterPlayer player, EnterableCar car)
    {
        base.OnPlayerExited(player, car);
        ShowMarker(car, true);
        VQ_GameController? shift = VQ_GameController.Instance;
        if (NavigationManager.Instance is { } navigation)
        {
            navigation.ReturnToDefaultPlayer();
            navigation.TrackCamera(shift?.PlayerCamera);
        }
        shift?.PrintMessage("Player Named " + player.Name + " Exited from vehicle named " + car.Name + " ~ Called by " + GetType().Name);
        SFX_Controller.Instance?.PlayCarExitSound();
        shift?.ToggleControls();
    }

    Camera? ShiftCarCamera => VQ_GameController.Instance?.CarCamera is { } camera ? camera : CarCamera?.Camera;

    static void ShowMarker(EnterableCar car, bool shown)
    {
        if (car.MapElement is { } marker) marker.Enabled = shown;
    }
}
