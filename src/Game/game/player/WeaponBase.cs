using System.Numerics;
using Engine;

/// <summary>
/// One carried gun of the player: an object with a rigid body, a box collider and a sound
/// source, whose first child is the animated model holding the grips "LeftHand" and
/// "RightHand", the "Barrel" and the visible "Mesh". It fires hit-scan rays from the camera or
/// launches a projectile, counts its clip and reserve, reloads on a timer, kicks the player's
/// camera and spine, and eases toward its pose under the player's aim helper. The class is split
/// by concern: firing, reloading and positioning; this file holds the fields and the frame.
/// </summary>
public sealed partial class WeaponBase : Behaviour
{
    public enum ShootingMode
    {
        Raycast = 0,
        Projectile = 1,
    }

    public enum UseLeftHand
    {
        /// <summary>The left hand grips the weapon only while aiming or reloading.</summary>
        No = 0,

        /// <summary>Two-handed always.</summary>
        Yes = 1,
    }

    public enum PositioningPresets
    {
        PistolPreset = 0,
        RiflePreset = 1,
        RPGPreset = 2,
        Custom = 3,
    }

    /// <summary>The model's child "Mesh": what is shown or hidden.</summary>
    public GameObject? mesh;

    /// <summary>Removed when the weapon is picked up.</summary>
    public Rigidbody? rb;

    /// <summary>Disabled when picked up; its depth sizes the muzzle check.</summary>
    public BoxCollider? bc;

    /// <summary>The model's child "Barrel": where the muzzle check starts and projectiles leave.</summary>
    public Transform? barrel;

    /// <summary>The left hand grips the weapon (read by the hand IK).</summary>
    public bool usingLeftHand;

    public bool canShoot;

    /// <summary>The owner, set when the weapon is picked up or given.</summary>
    public PlayerBehaviour? pB;

    /// <summary>Grip points of the model for the hand IK.</summary>
    public Transform? leftHand;

    public Transform? rightHand;

    /// <summary>Hand meshes an editor draws at the grips; the game never shows them.</summary>
    public Mesh? leftHandMesh;

    public Mesh? rightHandMesh;

    /// <summary>The model's animator, with its states "Shoot" and "Reload".</summary>
    public Animator? animator;

    /// <summary>A shot is in progress: until <see cref="fireRate"/> has passed, or its wait for the aim ends.</summary>
    public bool shootProgress;

    /// <summary>The muzzle is inside or behind geometry: no firing.</summary>
    public bool isColliding;

    public bool reloadProgress;

    /// <summary>Kind name: copies of one kind merge their ammunition on pick-up.</summary>
    public string weapon = "";

    /// <summary>More than one gives a shotgun-like spread.</summary>
    public int raysPerShot = 1;

    public ShootingMode shootingMode = ShootingMode.Raycast;

    /// <summary>Launched in <see cref="ShootingMode.Projectile"/> mode.</summary>
    public Template? projectile;

    public int maxInClipBullets;

    /// <summary>Reserve bullets, beyond the clip.</summary>
    public int reloadBullets;

    /// <summary>Seconds a shot blocks the next.</summary>
    public float fireRate;

    /// <summary>Kick size and spread cap.</summary>
    public float recoil;

    /// <summary>Seconds a reload takes.</summary>
    public float reloadTime;

    /// <summary>Bullets in the clip; the clip starts full.</summary>
    public int currentAmmo;

    public bool previewHands;
    public UseLeftHand useLeftHand = UseLeftHand.Yes;

    /// <summary>Copies <see cref="PositioningPreset"/> into <see cref="currentPositioning"/> once.</summary>
    public bool updatePreset;

    public PositioningPresets PositioningPreset = PositioningPresets.PistolPreset;

    /// <summary>Stowed local pose.</summary>
    public Vector3 inventoryPos = new(0f, -0.5f, 0.2f);

    public Quaternion inventoryRot = new(0.5f, -0.35f, 0f, 1f);

    public CurrentPositioning currentPositioning = CurrentPositioning.defaultSettings;

    /// <summary>Rest local poses of the grips: [0] left, [1] right.</summary>
    public Vector3[] startPos = new Vector3[2];

    public Quaternion[] startRot = [Quaternion.Identity, Quaternion.Identity];

    /// <summary>Current spread, also the crosshair's size.</summary>
    public float currentRecoil;

    public AudioSource? audioS;
    public AudioClip? pickUpAudio;
    public AudioClip? shotAudio;
    public AudioClip? noAmmoAudio;
    public AudioClip? reloadAudio;
    public AudioClip? aimAudio;
    public AudioClip? switchAudio;

    /// <summary>The HUD's icon and crosshair of this weapon.</summary>
    public Sprite? icon;

    public Sprite? centerCross;

    /// <summary>The reserve the weapon was made with: what a top-up brings it back to.</summary>
    int _startReserve;

    bool _started;

    protected override void Start() => EnsureParts();

    /// <summary>
    /// Finds the model's parts once. Runs at start, or earlier when the weapon is handed over
    /// before its first frame (a weapon given in the frame it was made).
    /// </summary>
    void EnsureParts()
    {
        if (_started) return;
        _started = true;
        usingLeftHand = useLeftHand == UseLeftHand.Yes;
        Transform? model = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (model is null) Log.Error($"Weapon '{Name}' has no model under it; it cannot be shown or fired.");
        animator = model?.GetComponent<Animator>();
        leftHand = model?.Find("LeftHand");
        rightHand = model?.Find("RightHand");
        mesh = model?.Find("Mesh")?.GameObject;
        barrel = model?.Find("Barrel");
        currentAmmo = maxInClipBullets;
        _startReserve = reloadBullets;
        rb = GetComponent<Rigidbody>();
        bc = GetComponent<BoxCollider>();
        audioS = GetComponent<AudioSource>();
        if (leftHand != null)
        {
            startPos[0] = leftHand!.LocalPosition;
            startRot[0] = leftHand.LocalRotation;
        }
        if (rightHand != null)
        {
            startPos[1] = rightHand!.LocalPosition;
            startRot[1] = rightHand.LocalRotation;
        }
    }

    protected override void Update()
    {
        if (updatePreset)
        {
            ApplyPreset(PositioningPreset);
            updatePreset = false;
            Log.Info("Preset Updated");
        }
        AdvanceTimers();
    }

    protected override void FixedUpdate()
    {
        bool multiRay = raysPerShot != 1;
        float rest = multiRay ? 0.025f : 0f;
        currentRecoil += (rest - currentRecoil) * (multiRay ? 0.03f : 0.02f);

        if (pB == null || pB!.currentWeapon != this) return;
        if (useLeftHand == UseLeftHand.No) usingLeftHand = pB.aim;
        isColliding = MuzzleBlocked();
    }

    /// <summary>
    /// Something stands between the owner's body and the muzzle: the weapon is poked into or
    /// through a wall. The line runs from the aim helper the weapon hangs from, inside the body,
    /// to the weapon's depth ahead of it, so a wall behind the officer never silences the gun.
    /// </summary>
    bool MuzzleBlocked()
    {
        float depth = bc != null ? bc!.Size.Z : 0f;
        Transform? holder = pB!.aimHelper;
        Vector3 from = holder != null ? holder!.Position : Transform.Position;
        return Physics.Linecast(from, Transform.Position + Transform.Forward * depth, exclude: pB.OwnColliders);
    }

    /// <summary>Plays a clip on the weapon's own source; a clip the weapon was not given is skipped.</summary>
    void Play(AudioClip? clip)
    {
        if (clip is null || audioS == null) return;
        audioS!.PlayOneShot(clip);
    }

    /// <summary>The model back to rest: both grips where they were made.</summary>
    void GripsToRest()
    {
        if (leftHand != null)
        {
            leftHand!.LocalPosition = startPos[0];
            leftHand.LocalRotation = startRot[0];
        }
        if (rightHand != null)
        {
            rightHand!.LocalPosition = startPos[1];
            rightHand.LocalRotation = startRot[1];
        }
    }

    /// <summary>The poses the weapon takes relative to the player's aim helper.</summary>
    public struct CurrentPositioning
    {
        public Vector3 defaultPosition;
        public Quaternion defaultRotation;
        public Vector3 aimingPosition;
        public Quaternion aimingRotation;

        public static CurrentPositioning defaultSettings => new()
        {
            defaultPosition = Vector3.Zero,
            defaultRotation = Quaternion.Identity,
            aimingPosition = Vector3.Zero,
            aimingRotation = Quaternion.Identity,
        };
    }
}
