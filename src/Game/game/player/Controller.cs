using System.Numerics;
using Engine;
using Kits.TouchControls;
using VQ;

/// <summary>
/// The third-person player's input source: once per frame it samples the movement and look
/// axes from the touch controls (touch mode) or from the keyboard and mouse, and it holds the
/// key bindings and the names under which the touch-controls kit knows the player's controls.
/// The player, camera and weapons poll the discrete actions themselves through these.
/// </summary>
public sealed class Controller : Behaviour
{
    public enum AimMode
    {
        Hold = 0,
        Toggle = 1,
    }

    /// <summary>
    /// The saved look sensitivity at which keyboard look turns as the raw mouse does; the settings
    /// slider scales keyboard look by its value over this one (so 8 turns twice as fast, 0 freezes).
    /// </summary>
    public const float DefaultSensitivity = 4f;

    static Controller() => StaticReset.Register(() => instance = null);

    public bool automaticPickUp = true;
    public bool automaticClimb;
    public bool canCrouch = true;
    public bool canSwitchAimSide = true;
    public AimMode aimMode = AimMode.Hold;

    /// <summary>The controller that woke last; kept when it is destroyed.</summary>
    public static Controller? instance;

    public Key JumpKey = Key.Space;
    public Key RunKey = Key.LeftShift;
    public Key CrouchKey = Key.C;
    public Key ShootKey = Key.Mouse0;
    public Key AimKey = Key.Mouse1;
    public Key SwitchAimSideKey = Key.T;
    public Key ReloadKey = Key.R;
    public Key PickUpWeaponKey = Key.E;
    public Key EquipWeaponKey = Key.Tab;

    /// <summary>Weapon slots 0 to 8: the digit keys 1 to 9 of the main row.</summary>
    public Key[] keyCodes = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9];

    /// <summary>Movement this frame: x sideways (right positive), y forward (forward positive).</summary>
    public float xAxis;
    public float yAxis;

    /// <summary>Look this frame: x yaw, y pitch.</summary>
    public float camxAxis;
    public float camyAxis;

    /// <summary>The movement stick; only whether a finger is on it is read here.</summary>
    public TouchJoystick? Joystick;

    public EquipButtons? Equip;
    public EquipButtons? Shooting;

    public string LookTouchpad = "Touchpad";
    public string MoveJoystick = "Joystick";
    public string M_Run = "Run";
    public string M_Jump = "Jump";
    public string M_Aim = "Aim";
    public string M_Shoot = "Shoot";
    public string M_Equip = "Equip";
    public string M_Reload = "Reload";

    /// <summary>Touch run latch: while set, the player runs straight ahead.</summary>
    public bool toggleRun;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        VQ_GameController? game = VQ_GameController.Instance;
        if (game != null && game!.UseMobileInput) MobileControls();
        else KeyboardControls(game);
    }

    /// <summary>Flips the touch run latch; for a scene binding.</summary>
    public void ToggleRun() => toggleRun = !toggleRun;

    /// <summary>
    /// Raw axes: no smoothing. Look follows the saved sensitivity, the default giving the raw
    /// mouse. Where the shift locks the cursor for mouse look, a free cursor (over a panel, after
    /// Esc) is pointing at buttons, not turning the view.
    /// </summary>
    void KeyboardControls(VQ_GameController? game)
    {
        xAxis = Input.GetAxisRaw("Horizontal");
        yAxis = Input.GetAxisRaw("Vertical");
        bool pointing = game != null && game!.LockCursor && Cursor.LockState != CursorLockMode.Locked;
        float look = pointing ? 0f : Sensitivity() / DefaultSensitivity;
        camxAxis = Input.GetAxisRaw("Mouse X") * look;
        camyAxis = Input.GetAxisRaw("Mouse Y") * look;
    }

    /// <summary>A control the scene lacks leaves its axes as they were.</summary>
    void MobileControls()
    {
        if (TouchInput.TryGetAxes(LookTouchpad, out Vector2 look))
        {
            float sensitivity = Sensitivity();
            camxAxis = look.X * sensitivity;
            camyAxis = look.Y * sensitivity;
        }
        if (TouchInput.TryGetAxes(MoveJoystick, out Vector2 stick))
        {
            if (toggleRun)
            {
                // Running hands-free keeps the last sideways input; touching the stick takes over again next frame.
                yAxis = 1f;
                if (Joystick != null && Joystick!.IsHeld) toggleRun = false;
            }
            else
            {
                xAxis = stick.X;
                yAxis = MathF.Sign(stick.Y);
            }
        }
        if (TouchInput.Down(M_Run)) toggleRun = !toggleRun;
    }

    static float Sensitivity() => SaveData.Instance?.Sensitivity ?? DefaultSensitivity;
}
