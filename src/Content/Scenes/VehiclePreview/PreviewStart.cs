using Engine;
using Kits.Vehicles;

namespace Content;

/// <summary>Seats the officer in the car at the first frame, so the preview starts driving.</summary>
internal sealed class PreviewStart : Behaviour
{
    public EnterableCar? Car;

    protected override void Start()
    {
        if (Car != null) GetComponent<EnterExitManager>()?.EnterCar(Car!);
    }
}
