using Engine;

namespace Kits.Vehicles;

/// <summary>
/// The scene's getting in and out of cars (one per scene). Every frame it looks along the
/// character player's 1.5 m entry ray for an enterable car, offers it with the info label's hint,
/// and on the enter-and-exit key (the on-screen button in touch mode) seats the player in it or
/// lets them out again. A change within <see cref="SwitchGuard"/> of the last one is refused as a
/// whole. The game adds its own part by deriving from it (<see cref="UpdateEntry"/>,
/// <see cref="FindTarget"/>, <see cref="OnPlayerEntered"/>, <see cref="OnPlayerExited"/>) or
/// through <see cref="PlayerEntered"/> and <see cref="PlayerExited"/>.
/// </summary>
public partial class EnterExitManager : Behaviour
{
    static EnterExitManager? _instance;

    static EnterExitManager() => StaticReset.Register(static () => _instance = null);

    bool _hintShown;

    /// <summary>The scene's manager, or null when it has none.</summary>
    public static EnterExitManager? Instance => _instance != null ? _instance : null;

    /// <summary>The player on foot who gets in and out.</summary>
    public CharacterPlayer? Player { get; set; }

    /// <summary>The camera that follows the car the player drives.</summary>
    public CarChaseCamera? CarCamera { get; set; }

    /// <summary>The kit's on-screen info label, which shows the hint.</summary>
    public VehicleInfoLabel? InfoLabel { get; set; }

    /// <summary>Touch mode's on-screen enter-and-exit button.</summary>
    public Button? EnterExitButton { get; set; }

    /// <summary>Gets in and out in keyboard mode.</summary>
    public Key EnterExitKey { get; set; } = Key.F;

    /// <summary>Metres the entry ray reaches.</summary>
    public float EntryRayLength { get; set; } = 1.5f;

    /// <summary>Seconds after a change before the next one is allowed.</summary>
    public float SwitchGuard { get; set; } = 1f;

    /// <summary>The info label's text while a car is offered.</summary>
    public string EnterHintText { get; set; } = "Enter Car";

    /// <summary>The engine keeps running when the driver gets out (off: it stops).</summary>
    public bool KeepEngineRunningOnExit { get; set; }

    // ---- what the manager sees now ----

    /// <summary>The enterable car the player looks at, found afresh every frame.</summary>
    public EnterableCar? TargetCar { get; protected set; }

    /// <summary>A car is offered: the info label shows <see cref="EnterHintText"/>.</summary>
    public bool EntryHint { get; protected set; }

    /// <summary>Seconds since the last get-in or get-out (or since the manager woke).</summary>
    public float WaitTimer { get; protected set; }

    /// <summary>The entry ray hit something this frame; <see cref="EntryHit"/> says what.</summary>
    public bool HasEntryHit { get; protected set; }

    public RaycastHit EntryHit { get; protected set; }

    // A change the events report has passed the guard already, so their handlers need none of
    // their own; they come just before the wait timer starts again from 0.

    /// <summary>The player got into a car: already seated, the car under control and its camera on.</summary>
    public event Action<CharacterPlayer, EnterableCar>? PlayerEntered;

    /// <summary>The player got out: on foot beside the car, the car stopped and the on-foot camera back.</summary>
    public event Action<CharacterPlayer, EnterableCar>? PlayerExited;

    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
            Log.Warning($"Vehicles: '{Name}' is a second enter-and-exit manager in the scene; '{other.Name}' stays the scene's.");
        else _instance = this;
        WaitTimer = SwitchGuard;
    }

    protected override void Start()
    {
        if (EnterExitButton == null) return;
        EnterExitButton!.GameObject.SetActive(VehicleKit.IsMobile);
        if (VehicleKit.IsMobile) EnterExitButton.OnClick.AddListener(EnterOrExitAction);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Update()
    {
        WaitTimer += Time.DeltaTime;
        UpdateEntry();
        ShowHint();
    }

    void ShowHint()
    {
        if (InfoLabel == null) return;
        if (EntryHint) InfoLabel!.Show(EnterHintText);
        else if (_hintShown) InfoLabel!.Hide();
        _hintShown = EntryHint;
    }

    Action? _enterOrExit;
    Action EnterOrExitAction => _enterOrExit ??= () => EnterOrExit();
}
