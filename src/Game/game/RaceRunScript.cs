using System.Globalization;
using System.Numerics;
using Engine;
using VQ;
using static SceneToggles;

/// <summary>
/// The fitness run, on the runner with its navigation agent and animator: after the start
/// button the runner flees to its end point while the race bar fills; the player catches it by
/// coming within a metre (or by touching it, <see cref="CaughtScript"/>), which passes the test
/// and saves its flag, and a full bar loses the level. The shift's clock and instruction line
/// and the touch buttons that have nothing to do here are hidden meanwhile.
/// </summary>
public sealed class RaceRunScript : Behaviour
{
    const string RunningParameter = "GO";

    /// <summary>Share of the bar that fills per second of the run.</summary>
    const float BarFillRate = 0.07f;

    /// <summary>The runner is caught this close, metres.</summary>
    const float CatchDistance = 1f;

    static RaceRunScript? _instance;

    static RaceRunScript() => StaticReset.Register(() => _instance = null);

    /// <summary>The race of the scene, set when it wakes.</summary>
    public static RaceRunScript? instance => _instance;

    /// <summary>The race is on.</summary>
    public bool run;

    public GameObject? player;

    /// <summary>Where the runner runs to.</summary>
    public GameObject? endPoint;

    /// <summary>Where the player is put at the start.</summary>
    public GameObject? playerSpawnPoint;

    /// <summary>The race bar, from its minimum to its maximum (0 to 1).</summary>
    public Slider? raceSlider;

    /// <summary>The passed panel.</summary>
    public GameObject? TestClearedImage;

    // Held for the scene; nothing here reads it.
    public GameObject? FitnessTestImage;

    /// <summary>Touch buttons hidden during the run.</summary>
    public GameObject? enterExitButton;
    public GameObject? equipButton;
    public GameObject? interactButton;

    /// <summary>The run's instruction and start button.</summary>
    public GameObject? fitnessInstructionButton;
    public GameObject? StartButton;

    NavAgent? _agent;
    Animator? _animator;

    protected override void Awake()
    {
        _instance = this;
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        if (player != null && playerSpawnPoint != null)
        {
            Transform spawn = playerSpawnPoint!.Transform;
            player!.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        }
        ShowTouchButtons(false);
        Show(fitnessInstructionButton, true);
        Show(StartButton, true);
        VQ_GameController? shift = VQ_GameController.Instance;
        if (shift != null)
        {
            Show(shift!.Timer, false);
            Show(shift.Instructions, false);
        }
    }

    protected override void Update()
    {
        // The bar fills, and the level can be lost, only while the run is on: a full bar loses once.
        if (run && raceSlider != null && raceSlider!.Value >= raceSlider.MaxValue)
        {
            run = false;
            Stand();
            GameManager.Instance.GameLoose(0);
            return;
        }
        if (!run)
        {
            Stand();
            return;
        }
        if (raceSlider != null) raceSlider!.Value += BarFillRate * Time.DeltaTime;
        _animator?.SetBool(RunningParameter, true);
        if (endPoint != null) _agent?.SetDestination(endPoint!.Transform.Position);
        CatchTest();
    }

    /// <summary>Starts the run; the start button's handler does the same. Nothing calls it in the game.</summary>
    public void runStart() => run = true;

    void CatchTest()
    {
        if (player == null) return;
        float distance = Vector3.Distance(Transform.Position, player!.Transform.Position);
        // The distance every frame is a developer's diagnostic.
        if (Application.IsEditor) Log.Info("mmmmmm" + distance.ToString(CultureInfo.InvariantCulture));
        if (distance <= CatchDistance) Caught();
    }

    /// <summary>
    /// The runner is caught, by distance or by contact: the run stops, the player's run latch is
    /// released, the passed panel shows, the flag is saved and the buttons come back. Only a run
    /// that is on can be caught, and only once.
    /// </summary>
    public void Caught()
    {
        if (!run) return;
        run = false;
        Stand();
        if (Controller.instance is { } input) input.toggleRun = false;
        Show(TestClearedImage, true);
        SaveData.Instance!.FitnessCleared = true;
        QDL_SaveSystem.SaveProgress();
        Show(fitnessInstructionButton, false);
        Show(StartButton, false);
        ShowTouchButtons(true);
    }

    /// <summary>The runner stands where it is.</summary>
    void Stand()
    {
        _animator?.SetBool(RunningParameter, false);
        _agent?.SetDestination(Transform.Position);
    }

    void ShowTouchButtons(bool shown)
    {
        Show(enterExitButton, shown);
        Show(equipButton, shown);
        Show(interactButton, shown);
    }

}
