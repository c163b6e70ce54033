using System.Numerics;
using Engine;

/// <summary>
/// The officer on foot: a rigid body with an upright capsule moved by velocity, an animated
/// character whose animator it drives, and a body transform that turns to face the walk or the
/// aim. The class is split by concern: locomotion (walking, running, crouching, jumping, the
/// ground check, footsteps), health, the controls it polls, climbing, the ragdoll, aiming and the
/// weapon inventory. This file holds the fields and the frame's order.
/// </summary>
public sealed partial class PlayerBehaviour : Behaviour
{
    public enum Direction
    {
        Forward = 0,
        Back = 1,
        Up = 2,
        Down = 3,
        Left = 4,
        Right = 5,
    }

    /// <summary>Parent of every carried weapon; turned toward the aim each frame.</summary>
    public Transform? aimHelper;

    /// <summary>The spine bone that the aim pose turns.</summary>
    public Transform? aimHelperSpine;

    public Animator? playerAnimator;
    public RagdollHelper? ragdollh;
    public Rigidbody? rb;
    public CapsuleCollider? capsuleC;
    public IKControl? ikControll;
    public TransformPathMaker? pathMaker;
    public Controller? controller;
    public CameraBehaviour? cameraBehaviour;

    /// <summary>The body transform that turns to face the movement or the aim: the animated character.</summary>
    public Transform? transformToRotate;

    /// <summary>Desired horizontal direction this frame (y always 0).</summary>
    public Vector3 moveAxis;

    /// <summary>The ragdoll's bone bodies; element 0 is the hips.</summary>
    public Rigidbody[] boneRb = [];

    /// <summary>The hips' parent while animated.</summary>
    public Transform? hipsParent;

    /// <summary>The capsule's physics material, taken at start.</summary>
    public PhysicsMaterial? pM;

    /// <summary>Root of the camera rig; follows the hips.</summary>
    public Transform? cameraParent;

    public Transform? cam;

    /// <summary>[0] the yaw pivot, [1] the pitch pivot.</summary>
    public Transform?[] camPivot = new Transform?[2];

    /// <summary>Damage is ignored; kept only in developer builds.</summary>
    public bool Invincible;

    public float life = 100f;

    /// <summary>Metres per second while crouching.</summary>
    public float crouchSpeed = 1.0f;

    public float walkSpeed = 2.3f;
    public float runSpeed = 4.6f;
    public float aimWalkSpeed = 1.5f;
    public bool dead;
    public bool crouch;
    public bool aim;

    /// <summary>Jump take-off speed, metres per second.</summary>
    public float jumpForce = 7f;

    public int bagLimit = 5;

    /// <summary>Seconds a weapon switch takes.</summary>
    public float switchWeaponTime = 0.5f;

    public bool ragdollWhenFall = true;

    /// <summary>Standing capsule size factor; also scales the climb probe.</summary>
    public float characterHeight = 1.0f;

    public float crouchHeight = 0.75f;

    /// <summary>Forward offset added to carried weapon positions.</summary>
    public float bellyOffset;

    /// <summary>Which axis of the spine bone counts as its facing when not aiming.</summary>
    public Direction spineFacingDirection = Direction.Forward;

    /// <summary>Layers the forward probe sees.</summary>
    public LayerMask layerToDetectInFront;

    public AudioClip?[] footStepAudio = [];
    public AudioSource? audioSource;
    public Transform? leftFoot;
    public Transform? rightFoot;

    /// <summary>A footstep is armed: the feet were apart.</summary>
    public bool leftCanStep;

    public bool rightCanStep;

    /// <summary>Distance between the feet, metres, beyond which a step is armed.</summary>
    public float factor = 0.45f;

    /// <summary>Raised on equip, holster and switch.</summary>
    public event Action? OnWeaponSwitch;

    /// <summary>A weapon was held when a climb began.</summary>
    public bool equippedbefore;

    /// <summary>Height of the ledge under the climb probe.</summary>
    public float climbY;

    /// <summary>This frame's copy of the controller's movement axes.</summary>
    public float xAxis;

    public float yAxis;

    /// <summary>Facing target of <see cref="transformToRotate"/>.</summary>
    public Quaternion rotationAux = Quaternion.Identity;

    public Quaternion aimRotationSpineAux = Quaternion.Identity;
    public Quaternion aimRotationAux = Quaternion.Identity;
    public float lean;

    /// <summary>Camera and spine kick, raised by shots and decaying.</summary>
    public float recoil;

    /// <summary>Current capsule size factor, eased toward the standing or crouching factor.</summary>
    public float _capsuleSize;

    /// <summary>The animator's "State" this frame: 0 crouching, 1 standing, 2 aiming.</summary>
    public float currentMovementState;

    /// <summary>The run blend: 1 walking, 2 running.</summary>
    public float runKeyPressed;

    public AnimatorStateInfo currentAnimatorState;

    /// <summary>Feet on the ground, by the ground check.</summary>
    public bool grounded;

    /// <summary>The animator's base layer is in its "Grounded" state, where locomotion is allowed.</summary>
    public bool inMoveState;

    public bool climbing;
    public bool climbHit;
    public bool switchingWeapons;
    public bool halfSwitchingWeapons;

    /// <summary>The object the body touches now.</summary>
    public GameObject? collidedWith;

    public List<WeaponBase> weapons = new();
    public WeaponBase? currentWeapon;
    public int currentWeaponID;

    /// <summary>The selected weapon is in the hands.</summary>
    public bool equippedWeapon;

    /// <summary>Grip points of the equipped weapon for the hand IK.</summary>
    public Transform? leftHandInWeapon;

    public Transform? rightHandInWeapon;
    public Quaternion startSpineRot = Quaternion.Identity;

    /// <summary>Set when the rig is complete; the frame's steps run only then.</summary>
    bool _ready;

    protected override void Start()
    {
        _ready = CheckRig();
        if (!_ready)
        {
            // Even a rig that cannot play keeps its limbs from shoving its body about.
            if (capsuleC != null) IgnoreOwnCapsule();
            Enabled = false;
            return;
        }
        StartUp();
    }

    /// <summary>The start-up state; <see cref="Revive"/> runs it again.</summary>
    void StartUp()
    {
        factor = 0.45f;
        StartAimPose();
        // The facing the officer was placed with: from the identity it would turn to face the
        // world's +Z wherever the level put it.
        rotationAux = transformToRotate!.Rotation;
        life = 100f;
        dead = crouch = false;
        halfSwitchingWeapons = true;
        IgnoreOwnCapsule();
        pM = capsuleC!.Material;
        if (!Application.IsEditor) Invincible = false;
        // The first frame's animator parameters come before its ground check: without this the
        // officer would start in the air as far as the animator knows, and play a fall and a landing.
        GroundCheck();
    }

    /// <summary>
    /// The bones' colliders never touch the capsule around them: a limb swinging inside it would
    /// shove the body. Every bone collider is left out, whatever its shape.
    /// </summary>
    void IgnoreOwnCapsule()
    {
        for (int i = 0; i < boneRb.Length; i++)
        {
            if (boneRb[i] == null) continue;
            Collider[] colliders = boneRb[i].GetComponents<Collider>();
            for (int c = 0; c < colliders.Length; c++) Physics.IgnoreCollision(colliders[c], capsuleC!);
        }
    }

    protected override void Update()
    {
        if (!_ready) return;
        MovementStep();
        GroundCheck();
        ExtraGravity();
        Footsteps();
    }

    protected override void LateUpdate()
    {
        if (!_ready) return;
        AimPose();
    }

    /// <summary>The references the frame's steps rely on; a rig without them logs what is missing and stays still.</summary>
    bool CheckRig()
    {
        string? missing = playerAnimator == null ? nameof(playerAnimator)
            : rb == null ? nameof(rb)
            : capsuleC == null ? nameof(capsuleC)
            : controller == null ? nameof(controller)
            : cameraBehaviour == null ? nameof(cameraBehaviour)
            : transformToRotate == null ? nameof(transformToRotate)
            : cam == null ? nameof(cam)
            : leftFoot == null || rightFoot == null ? "the foot bones"
            : null;
        if (missing is null) return true;
        Log.Error($"PlayerBehaviour on '{Name}': {missing} is not set; the player stays still.");
        return false;
    }
}
