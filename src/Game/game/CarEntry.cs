using Engine;
using Kits.Vehicles;
using VQ;

/// <summary>
/// The game's getting in and out of cars, on top of the kit's enter-and-exit manager: the
/// on-screen enter/exit button of touch mode, the siren key and button, the HUD map following
/// the car while the officer drives, the car's own marker hidden meanwhile, the car enter and
/// exit sounds and the swap of the touch control sets. Mission objects are never offered as
/// cars, and a car a mission hands over (<see cref="GetIn"/>) is not left with the keyboard.
/// The class is split by concern: the frame's entry logic here, the changes in the switching part.
/// </summary>
public sealed partial class CarEntry : EnterExitManager
{
    const string InteractTag = "Interact";

    /// <summary>Touch mode's enter/exit button.</summary>
    public Button? EnterExitBtn;

    /// <summary>Set once a mission has put the player into its car; never cleared.</summary>
    public bool notPlayerCar;

    /// <summary>The kit's on-screen car buttons, whose siren button the police car takes.</summary>
    public MobileCarButtons? CarButtons;

    /// <summary>Switches the siren in keyboard mode while the player drives.</summary>
    public Key SirenKey { get; set; } = Key.H;

    Action? _getInOut;

    /// <summary>The game's input mode: touch controls on devices (and with --touch), else keyboard and mouse.</summary>
    static bool Touch => VQ_GameController.Instance is { } shift ? shift.UseMobileInput : VehicleKit.IsMobile;

    /// <summary>The car the player sits in, as the game's car, or null on foot or in a car of the kit's own kind.</summary>
    PoliceCar? SeatedCar => Player != null && Player!.Car is { } car ? car.Car as PoliceCar : null;

    protected override void Start()
    {
        base.Start();
        if (EnterExitBtn == null) return;
        EnterExitBtn!.GameObject.SetActive(Touch);
        if (Touch) EnterExitBtn.OnClick.AddListener(_getInOut ??= GetInOut);
    }

    protected override void Update()
    {
        base.Update();
        if (!Touch && Player != null && Player!.InCar && Input.GetKeyDown(SirenKey)) SeatedCar?.ToggleSiren();
    }

    /// <summary>
    /// The kit's entry logic, but a car a mission handed over keeps the player (the exit key does
    /// nothing and the button keeps its state), and the game's button is usable while there is
    /// something to do.
    /// </summary>
    protected override void UpdateEntry()
    {
        if (notPlayerCar && Player != null && Player!.InCar)
        {
            ForgetTarget();
            return;
        }
        base.UpdateEntry();
        if (EnterExitBtn != null && Touch) EnterExitBtn!.Interactable = Player != null && (Player!.InCar || TargetCar != null);
    }

    /// <summary>A mission object (tagged "Interact") is never offered as a car: the story decides when the player gets into it.</summary>
    protected override EnterableCar? FindTarget(in RaycastHit hit)
        => hit.Collider != null && hit.Collider!.CompareTag(InteractTag) ? null : base.FindTarget(hit);
}
