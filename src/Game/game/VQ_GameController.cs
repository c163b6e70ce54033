using Engine;
using Kits.HudNavigation;
using Kits.Tweening;

namespace VQ;

/// <summary>
/// The police shift of the game scene: it decides the scene's input mode, types short
/// instructions into the HUD's instruction line, lets the player start a shift at the station's
/// machine, offers the next mission on a sliding panel, runs its countdown and turns the end of
/// the mission into the level's win or loss while keeping the progress in the save. Every game
/// component reaches it through <see cref="Instance"/>. The class is split by concern: the input
/// mode and cursor, the instruction line, the shift and its offer, the countdown, the mission's
/// end, the evidence count and the car.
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

    /// <summary>The weapon handed to the player for armed missions.</summary>
    public GameObject? PlayerWeapon;

    /// <summary>The touch car controls.</summary>
    public GameObject? CarControls;

    public Camera? PlayerCamera;
    public Camera? CarCamera;

    // Held for the scene (the training levels' views); nothing here reads them.
    public GameObject? FitnessTestImage;
    public GameObject? FitnessTestObj;
    public GameObject? DrivingTestObj;
    public GameObject? ShootingTestObj;

    /// <summary>The countdown display.</summary>
    public GameObject? Timer;

    /// <summary>The instruction display.</summary>
    public GameObject? Instructions;

    public Text? CashText;
    public Text? InstructionText;
    public Text? TimerText;

    /// <summary>The offer panel; it slides between its x and the mirror image of it.</summary>
    public Transform? MissionPanel;

    public Text? MissionText;
    public Text? DueTimeText;
    public Text? RewardText;
    public Button? MissionAcceptBtn;

    /// <summary>The marker over the shift machine, hidden when the shift starts.</summary>
    public GameObject? Marker;

    /// <summary>The police station on the HUD map, switched off when a mission is accepted; may be empty.</summary>
    public MapElement? HomeMM;

    public MapElement? PlayerCarMM;
    public int ShiftTime = 1;

    /// <summary>Seconds left of the running mission.</summary>
    public int GameTime;

    /// <summary>Index into <see cref="Missions"/> of the mission selected in this scene.</summary>
    public int CurrentMission;

    /// <summary>The ordered mission list; level n plays entry n - 1, free patrol goes through them in order. An empty slot is a mission the scene does not have.</summary>
    public Mission?[] Missions = [];

    /// <summary>Which touch control set is shown: true on foot, false in the car.</summary>
    public bool toggle = true;

    public int minutes;
    public int seconds;

    /// <summary>A mission was accepted and has not ended.</summary>
    public bool MissionRunning;

    public int EvidenceToCollect;
    public int EvidenceCount;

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
        MissionAcceptBtn?.OnClick.AddListener(AcceptMission);
    }

    protected override void Start()
    {
        ApplyInputMode();
        if (InstructionText != null) InstructionText!.Content = "";
        DisplayInstruction("Go to police station and start your Shift !");
        if (TimerText != null) TimerText!.Content = "00:00";
        for (int i = 0; i < Missions.Length; i++)
            if (Missions[i] != null) Missions[i]!.GameObject.SetActive(false);
        UpdateCash();
    }

    protected override void Update() => UpdateCursor();

    /// <summary>Shows the saved cash in the HUD.</summary>
    public void UpdateCash()
    {
        if (CashText != null) CashText!.Content = (SaveData.Instance?.Cash ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ToggleObject(GameObject? K, bool Toggle)
    {
        if (K != null) K!.SetActive(Toggle);
    }
}
