using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The officer the player walks: a body (tagged "Player") with a rigid body kept upright, its
/// capsule and the footstep source; under it the animated character that turns to face the walk,
/// with its ragdoll of kinematic, jointed bone bodies whose colliders never touch the capsule; and the camera rig, whose
/// root holds the input and the shoulder camera, with the yaw pivot, the pitch pivot and the camera.
/// </summary>
public static class OfficerRig
{
    public const string PlayerTag = "Player";

    /// <summary>Kilograms: heavy enough that a pushed crate gives way rather than the officer.</summary>
    const float BodyMass = 80f;

    const float CapsuleRadius = 0.3f;

    /// <summary>Metres above the feet of the point carried weapons hang from.</summary>
    const float AimHelperHeight = 1.35f;

    /// <summary>The city's sky, behind everything the camera sees.</summary>
    public static readonly Color Sky = new(0.48f, 0.62f, 0.82f);

    /// <summary>Where the camera rig's pivot sits above the hips: about eye height.</summary>
    static readonly Vector2 ShoulderOffset = new(0.5f, 0.75f);

    /// <summary>
    /// An officer in <paramref name="look"/>. The input and the camera are made before the
    /// player controller, so every frame the controller samples the input and the camera turns
    /// before the body steers by them.
    /// </summary>
    public static PlayerBehaviour Build(string name, CharacterLook look, Transform? parent = null)
    {
        var body = new GameObject(name, parent) { Tag = PlayerTag };
        Rigidbody rb = body.AddComponent<Rigidbody>();
        rb.Mass = BodyMass;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.Interpolation = RigidbodyInterpolation.Interpolate;
        CapsuleCollider capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        AudioSource steps = body.AddComponent<AudioSource>();
        steps.PlayOnAwake = false;
        steps.OutputGroup = ContentCatalog.EffectsGroup();
        TransformPathMaker path = body.AddComponent<TransformPathMaker>();

        Animator animator = Characters.Build("Character", look, PlayerAnimatorController.Controller, body.Transform);
        // The climb's points are given in the frame of the character, which faces the way the officer goes.
        path.reference = animator.Transform;
        animator.GameObject.AddComponent<PlayerAnimationListener>();
        RagdollHelper ragdoll = animator.GameObject.AddComponent<RagdollHelper>();
        IKControl ik = animator.GameObject.AddComponent<IKControl>();
        ik.animator = animator;
        ik.head = animator.GetBoneTransform(HumanBone.Head);
        // On the spine the aim pose turns, at the base of the neck: a carried weapon and the hands
        // on its grips then turn with the chest as one, so the hands stay on the grips.
        Transform spine = animator.GetBoneTransform(HumanBone.Spine)!;
        var aimHelper = new GameObject("Aim Helper", spine);
        aimHelper.Transform.Position = animator.Transform.TransformPoint(new Vector3(0f, AimHelperHeight, 0f));

        (Transform rigRoot, Transform yaw, Transform pitch, Transform view) = CameraRig(body.Transform);
        Controller input = rigRoot.GameObject.AddComponent<Controller>();
        CameraBehaviour camera = rigRoot.GameObject.AddComponent<CameraBehaviour>();
        camera.cameraOffset = ShoulderOffset;

        PlayerBehaviour player = body.AddComponent<PlayerBehaviour>();
        player.aimHelper = aimHelper.Transform;
        player.aimHelperSpine = animator.GetBoneTransform(HumanBone.Spine);
        player.playerAnimator = animator;
        player.ragdollh = ragdoll;
        player.rb = rb;
        player.capsuleC = capsule;
        player.ikControll = ik;
        player.pathMaker = path;
        player.controller = input;
        player.cameraBehaviour = camera;
        player.transformToRotate = animator.Transform;
        player.boneRb = CharacterRagdoll.Rig(animator, capsule: capsule);
        player.hipsParent = animator.Transform;
        player.cameraParent = rigRoot;
        player.cam = view;
        player.camPivot = [yaw, pitch];
        // Ledges are walked up to, to be climbed; walls stop the walk.
        player.layerToDetectInFront = Physics.DefaultRaycastLayers & ~(1 << Cover.ClimbableLayer);
        player.footStepAudio = Footsteps();
        player.audioSource = steps;
        player.leftFoot = animator.GetBoneTransform(HumanBone.LeftFoot);
        player.rightFoot = animator.GetBoneTransform(HumanBone.RightFoot);
        ragdoll.pB = ik.pB = camera.pB = player;
        return player;
    }

    /// <summary>The camera rig under the body: root, yaw pivot, pitch pivot, and the camera behind the right shoulder.</summary>
    static (Transform Root, Transform Yaw, Transform Pitch, Transform View) CameraRig(Transform body)
    {
        var root = new GameObject("Camera Rig", body);
        root.Transform.LocalPosition = new Vector3(0f, HumanoidRig.HipsRest.Y + ShoulderOffset.Y, 0f);
        var yaw = new GameObject("Yaw Pivot", root.Transform);
        var pitch = new GameObject("Pitch Pivot", yaw.Transform);
        var view = new GameObject("Camera", pitch.Transform);
        view.Transform.LocalPosition = new Vector3(ShoulderOffset.X, 0f, -2f);
        Camera camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.05f;
        camera.FarClip = 220f;
        camera.ClearColor = Sky;
        // Drawn over any camera the scene has for when no officer is on duty.
        camera.Depth = 1f;
        return (root.Transform, yaw.Transform, pitch.Transform, view.Transform);
    }

    static AudioClip?[] Footsteps()
    {
        var clips = new AudioClip?[4];
        for (int i = 0; i < clips.Length; i++) clips[i] = Resources.Load<AudioClip>(ContentCatalog.FootstepPath + (i + 1));
        return clips;
    }
}
