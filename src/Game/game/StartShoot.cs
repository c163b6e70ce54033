using System.Numerics;
using Engine;
using static SceneToggles;

/// <summary>
/// The gunman practice, on the player: within five metres of the practice gunman the test gun
/// and its fire control come up and the player faces him; with two gunmen down they go away and
/// the level's objective is counted, once. While the bottle test's object is active the
/// practice waits.
/// </summary>
public sealed class StartShoot : Behaviour
{
    /// <summary>Metres from the gunman within which the player is armed.</summary>
    const float ArmedRange = 5f;

    /// <summary>Practice gunmen down that win the practice.</summary>
    const int KillsToWin = 2;

    static StartShoot? _instance;

    static StartShoot() => StaticReset.Register(() => _instance = null);

    /// <summary>The practice of the scene, set when it wakes.</summary>
    public static StartShoot? instance => _instance;

    /// <summary>The practice gunman.</summary>
    public GameObject? shooter;

    public GameObject? shootingControls;
    public GameObject? gun;

    /// <summary>The bottle test's object: while it is active the practice waits.</summary>
    public GameObject? shootingTestObj;

    /// <summary>Practice gunmen down.</summary>
    public int killed;

    bool _won;
    Animator? _animator;
    PlayerBehaviour? _player;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        _animator = GetComponentInChildren<Animator>();
        _player = GetComponent<PlayerBehaviour>();
    }

    protected override void Update()
    {
        if (killed < KillsToWin && shooter != null && Vector3.Distance(Transform.Position, shooter!.Transform.Position) <= ArmedRange)
        {
            Show(shootingControls, true);
            Show(gun, true);
            _animator?.SetBool("Shoot", true);
            FaceTheGunman(shooter.Transform.Position);
            return;
        }
        if (shootingTestObj != null && shootingTestObj!.ActiveInHierarchy) return;
        Show(shootingControls, false);
        Show(gun, false);
        _animator?.SetBool("Shoot", false);
        if (killed >= KillsToWin && !_won)
        {
            _won = true;
            GameManager.Instance.ObjectiveComplete();
        }
    }

    /// <summary>
    /// The officer's body turns to the gunman (about the vertical only) through its own facing,
    /// which it eases toward: turning the body object would swing the camera rig on it round too.
    /// </summary>
    void FaceTheGunman(Vector3 gunman)
    {
        Vector3 toward = gunman - Transform.Position;
        toward.Y = 0f;
        if (toward.LengthSquared() < 1e-6f) return;
        Quaternion facing = Rotation.LookRotation(toward);
        if (_player != null) _player!.rotationAux = facing;
        else Transform.Rotation = facing;
    }
}
