using System.Numerics;
using Engine;

/// <summary>
/// The over-the-shoulder orbit camera of the player on foot, on the camera rig's root next to
/// the <see cref="Controller"/>: it turns the yaw and pitch pivots from the look input, keeps
/// the camera off walls with sphere casts, takes a shoulder while aiming and swaps to the other
/// when one side is blocked, follows the hips (also while ragdolled) and shakes with the recoil.
/// </summary>
public sealed class CameraBehaviour : Behaviour
{
    const float PitchUpLimit = -60f;
    const float PitchDownLimit = 89f;
    const float AimPitchDownLimit = 70f;
    const float AimShoulder = 0.6f;

    /// <summary>How far short of a wall the camera is kept at least, metres: its near plane and a margin.</summary>
    const float WallClearance = 0.2f;

    public PlayerBehaviour? pB;
    public Controller? controller;

    /// <summary>The camera shakes with the player's recoil.</summary>
    public bool recoilInfluence = true;

    /// <summary>Divisor of the shake.</summary>
    public float recoilInfluenceFactor = 20f;

    /// <summary>x: the shoulder's side offset, its sign the side (positive right); y: height of the rig above the hips.</summary>
    public Vector2 cameraOffset = new(0.5f, 1.5f);

    /// <summary>Camera distance behind the pivot when free, metres.</summary>
    public float maxDistance = 2f;

    /// <summary>The camera comes this much closer while aiming, metres.</summary>
    public float aimDifference = 0.3f;

    /// <summary>Degrees per unit of look input.</summary>
    public float mouseSensitivity = 3f;

    public float currentCamDistance;
    public float currentAimDifference;

    /// <summary>Yaw, degrees.</summary>
    public float camAngleX;

    /// <summary>Pitch, degrees; positive looks down.</summary>
    public float camAngleZ;

    /// <summary>The downward pitch limit, eased toward 89 or, while aiming, 70 degrees.</summary>
    public float downClamp;

    /// <summary>The camera is over the right shoulder.</summary>
    public bool aimIsRightSide;

    /// <summary>The chosen shoulder offset to return to after a temporary swap.</summary>
    public float originalSide;

    public bool sideCollision;
    public bool currentSideCollision;
    public bool oppositeSideCollision;

    bool _ready;

    protected override void Start()
    {
        controller = GetComponent<Controller>();
        currentCamDistance = maxDistance;
        originalSide = cameraOffset.X;
        aimIsRightSide = cameraOffset.X >= 0f;
        _ready = CheckRig();
        if (!_ready) Enabled = false;
    }

    protected override void Update()
    {
        if (!_ready) return;
        PlayerBehaviour player = pB!;
        Transform yaw = player.camPivot[0]!, pitch = player.camPivot[1]!, view = player.cam!;
        float dt = Time.DeltaTime;

        camAngleX += controller!.camxAxis * mouseSensitivity;
        yaw.LocalRotation = Rotation.Euler(0f, camAngleX, 0f);

        camAngleZ -= controller.camyAxis * mouseSensitivity;
        if (player.aim)
        {
            currentAimDifference = aimDifference;
            downClamp = Mathf.Lerp(downClamp, AimPitchDownLimit, dt * 8f);
        }
        else
        {
            currentAimDifference = 0f;
            downClamp = Mathf.Lerp(downClamp, PitchDownLimit, dt * 5f);
        }
        camAngleZ = Mathf.Clamp(camAngleZ, PitchUpLimit, downClamp);
        pitch.LocalRotation = Rotation.Euler(camAngleZ, 0f, 0f);

        Vector3 origin = yaw.Position;
        QueryExclusion own = player.OwnColliders;
        Vector3 right = view.Right, back = -view.Forward;
        currentSideCollision = Physics.SphereCast(origin, 0.2f, right * cameraOffset.X + back, out _, maxDistance * 0.5f, exclude: own);
        oppositeSideCollision = Physics.SphereCast(origin, 0.2f, -right * cameraOffset.X + back, out _, maxDistance * 0.5f, exclude: own);

        if (Input.GetKeyDown(controller.SwitchAimSideKey) && controller.canSwitchAimSide && !oppositeSideCollision)
        {
            aimIsRightSide = !aimIsRightSide;
            cameraOffset.X = -cameraOffset.X;
            originalSide = cameraOffset.X;
        }
        sideCollision = player.aim && currentSideCollision;

        // Straight behind first; only when that is clear, along the line to the shoulder.
        if (Physics.SphereCast(origin, 0.1f, back, out RaycastHit wall, maxDistance * 0.5f, exclude: own)
            || Physics.SphereCast(origin, 0.2f, right * (cameraOffset.X * 0.5f) + back, out wall, maxDistance, exclude: own))
        {
            float toWall = Vector3.Distance(origin, wall.Point);
            currentCamDistance = Mathf.Clamp(toWall - currentAimDifference, 0.1f, maxDistance);
            GoSmooth(0f, 0.3f - currentCamDistance, 5f);
            KeepInFrontOf(toWall, view);
        }
        else
        {
            currentCamDistance = maxDistance - currentAimDifference;
            GoSmooth(cameraOffset.X, -currentCamDistance, 5f);
        }

        // The hips' shown pose, so the view moves with the drawn body between physics steps.
        player.cameraParent!.Position = player.boneRb[0].Transform.Position + Transform.Up * cameraOffset.Y;

        if (recoilInfluence) Shake(player.recoil, view, dt);
    }

    /// <summary>Eases the camera toward (x or the shoulder, 0, z) at rate <paramref name="t"/>.</summary>
    public void GoSmooth(float x, float z, float t)
    {
        if (!_ready) return;
        PlayerBehaviour player = pB!;
        float shoulder;
        if (!(sideCollision && !oppositeSideCollision))
        {
            if (!player.aim)
            {
                // Leaving the aim returns to the chosen shoulder.
                cameraOffset.X = originalSide;
                aimIsRightSide = originalSide >= 0f;
            }
            shoulder = aimIsRightSide ? AimShoulder : -AimShoulder;
        }
        else
        {
            // Aiming into a blocked shoulder with the other side free: swap for now.
            originalSide = cameraOffset.X;
            aimIsRightSide = !aimIsRightSide;
            cameraOffset.X = -cameraOffset.X;
            shoulder = aimIsRightSide ? AimShoulder : -AimShoulder;
        }

        float targetX = player.aim ? (currentSideCollision && oppositeSideCollision ? 0f : shoulder) : x;
        Transform view = player.cam!;
        view.LocalPosition = VectorMath.Lerp(view.LocalPosition, new Vector3(targetX, 0f, z), Time.DeltaTime * t);
    }

    /// <summary>
    /// The eased camera lags its target by a good part of a metre when the player backs toward
    /// a wall or the view swings onto one; it comes in at once to stay short of the wall, then
    /// eases on from there.
    /// </summary>
    static void KeepInFrontOf(float toWall, Transform view)
    {
        Vector3 local = view.LocalPosition;
        float nearest = -MathF.Max(toWall - WallClearance, 0.1f);
        if (local.Z < nearest) view.LocalPosition = local with { Z = nearest };
    }

    /// <summary>A random tilt while the recoil is strong; otherwise the camera settles back.</summary>
    void Shake(float r, Transform view, float dt)
    {
        Quaternion target = Quaternion.Identity;
        if (r > 0.1f)
        {
            float x = Chance.Range(-1f, 1f) * r / recoilInfluenceFactor;
            float y = Chance.Range(-1f, 1f) * r / recoilInfluenceFactor;
            target = new Quaternion(x, y, 0f, 1f);
        }
        view.LocalRotation = Rotation.Lerp(view.LocalRotation, target, dt * 2f);
    }

    bool CheckRig()
    {
        PlayerBehaviour? player = pB;
        string? missing = player == null ? nameof(pB)
            : controller == null ? "a Controller on its object"
            : player!.camPivot.Length < 2 || player.camPivot[0] == null || player.camPivot[1] == null ? "the player's two camera pivots"
            : player.cam == null ? "the player's camera"
            : player.cameraParent == null ? "the player's camera rig root"
            : player.boneRb.Length == 0 || player.boneRb[0] == null ? "the player's hips body"
            : null;
        if (missing is null) return true;
        Log.Error($"CameraBehaviour on '{Name}': {missing} is not set; the camera stays where it is.");
        return false;
    }
}
