using Engine;
using Kits.Vehicles;

namespace VQ;

// The police car's side of the shift: the kit reads the scene's input mode, the touch control
// sets swap as the player gets in and out, and a mission's end shuts the car down.
public partial class VQ_GameController
{
    /// <summary>The kit drives by the on-screen car buttons in touch mode and by the keyboard otherwise; the car buttons follow.</summary>
    void ApplyCarControllerType()
    {
        VehicleKit.ControllerType = UseMobileInput ? CarControllerType.Mobile : CarControllerType.Keyboard;
        MobileCarButtons? buttons = CarControls != null ? CarControls!.GetComponentInChildren<MobileCarButtons>(includeInactive: true) : null;
        buttons?.ReadControllerType();
    }

    /// <summary>Touch mode: the car controls replace the on-foot controls as the player gets in, and the other way round as the player gets out.</summary>
    public void ToggleControls()
    {
        if (!UseMobileInput) return;
        toggle = !toggle;
        Show(PlayerControls, toggle);
        Show(CarControls, !toggle);
    }

    /// <summary>Stops the car the player sits in, half a second after a mission ends; on foot there is nothing to stop.</summary>
    public void TurnOffEverything()
    {
        CarController? car = Player != null ? Player!.GetComponentInParent<CarController>(includeInactive: true) : null;
        if (car == null) return;
        car!.CanControl = false;
        car.EngineRunning = false;
        AudioSource[] sources = car.GetComponentsInChildren<AudioSource>(includeInactive: true);
        for (int i = 0; i < sources.Length; i++) sources[i].Enabled = false;
    }
}
