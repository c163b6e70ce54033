using Engine;
using static SceneToggles;

/// <summary>
/// The bottle-shooting test: the player stands at the range's counter with the test gun and its
/// fire control, and breaking the third bottle passes the test once: the level's objective is
/// counted, the instruction goes and the flag is saved.
/// </summary>
public sealed class ShootingTest : Behaviour
{
    /// <summary>Bottles that pass the test.</summary>
    const int BottlesToPass = 3;

    static ShootingTest? _instance;

    static ShootingTest() => StaticReset.Register(() => _instance = null);

    /// <summary>The test of the scene, set when it wakes.</summary>
    public static ShootingTest? instance => _instance;

    public GameObject? player;
    public GameObject? playerSpawnPoint;

    // Held for the scene; nothing here reads them.
    public GameObject? TestClearedImage;
    public bool bulletFired;
    public GameObject? emitter;

    /// <summary>The fire control and the test gun.</summary>
    public GameObject? shootingControls;
    public GameObject? gun;

    /// <summary>Bottles hit.</summary>
    public int hit;

    public GameObject? shootingInstruction;
    public GameObject? shootingBgImage;

    bool _passed;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        if (player != null)
        {
            Transform body = player!.Transform;
            body.SetParent(null, true);
            if (playerSpawnPoint != null) body.SetPositionAndRotation(playerSpawnPoint!.Transform.Position, playerSpawnPoint.Transform.Rotation);
            player.GetComponentInChildren<Animator>()?.SetBool("Shoot", true);
        }
        Show(shootingControls, true);
        Show(gun, true);
        hit = 0;
        Show(shootingInstruction, true);
        Show(shootingBgImage, true);
    }

    protected override void Update()
    {
        if (_passed || hit < BottlesToPass) return;
        _passed = true;
        GameManager.Instance.ObjectiveComplete();
        Show(shootingInstruction, false);
        SaveData.Instance!.ShootingCleared = true;
        QDL_SaveSystem.SaveProgress();
    }
}
