using Engine;
using Kits.Tweening;

namespace VQ;

/// <summary>
/// The police shift of the game scene: it decides the scene's input mode, types short
/// instructions into the HUD's instruction line and keeps the HUD's timer and cash texts.
/// Every game component reaches it through <see cref="Instance"/>. The class is split by
/// concern: the input mode and cursor, the instruction line.
/// </summary>
public partial class VQ_GameController : Behaviour
{
    static VQ_GameController? _instance;

    static VQ_GameController() => StaticReset.Register(() => _instance = null);

    /// <summary>The scene's controller, set when it wakes.</summary>
    public static VQ_GameController? Instance => _instance;

    /// <summary>Touch controls (true) or keyboard and mouse (false); read afresh every frame by the input, player, interaction and vehicle scripts.</summary>
    public bool UseMobileInput;

    /// <summary>Keyboard mode: lock and hide the cursor for mouse look.</summary>
    public bool LockCursor;

    public GameObject? Player;

    /// <summary>The on-foot touch controls.</summary>
    public GameObject? PlayerControls;

    public GameObject? PlayerWeapon;

    /// <summary>The touch car controls.</summary>
    public GameObject? CarControls;

    public Camera? PlayerCamera;
    public Camera? CarCamera;

    /// <summary>The countdown display.</summary>
    public GameObject? Timer;

    /// <summary>The instruction display.</summary>
    public GameObject? Instructions;

    public Text? CashText;
    public Text? InstructionText;
    public Text? TimerText;

    /// <summary>Which touch control set is shown: true on foot, false in the car.</summary>
    public bool toggle = true;

    protected override void Awake()
    {
        QualitySettings.VSyncCount = 0;
        Application.TargetFrameRate = 600;
        if (_instance != null && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        Tween.Init();
        // The desktop build plays the phone's touch controls only with --touch; the keyboard is the default.
        UseMobileInput = Application.TouchMode;
    }

    protected override void Start()
    {
        ApplyInputMode();
        if (InstructionText != null) InstructionText!.Content = "";
        DisplayInstruction("Go to police station and start your Shift !");
        if (TimerText != null) TimerText!.Content = "00:00";
    }

    protected override void Update() => UpdateCursor();
}
