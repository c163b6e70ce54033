using Engine;
using Kits.Vehicles;
using VQ;

// The stolen car: the officer takes it back where it was left and drives it to the finish at the
// station, which completes the mission there.
public sealed partial class Interactable
{
    /// <summary>The stolen car.</summary>
    public EnterableCar? Car;

    /// <summary>The finish trigger's object, hidden until the officer has the car.</summary>
    public GameObject? Destination;

    partial void PrepareRecoverCar()
    {
        if (Destination != null) Destination!.SetActive(false);
    }

    partial void TakeBackCar()
    {
        if (Car != null) Car!.Transform.SetParent(null, true);
        if (Destination != null) Destination!.SetActive(true);
        if (EnterExitManager.Instance is CarEntry entry) entry.GetIn(Car);
        else Log.Warning($"The stolen car '{Name}' has no enter-and-exit manager to put the player in it.");
        VQ_GameController.Instance?.DisplayInstruction("Drive Back To Police Station");
    }
}
