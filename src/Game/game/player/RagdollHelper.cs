using System.Numerics;
using Engine;

/// <summary>
/// The player's ragdoll state, on the character's animated object next to its animator:
/// animated, limp, or blending back. Going limp hands the bones to physics; getting up stores
/// the fallen pose, picks the get-up animation by whether the chest faces the ground, and over a
/// fraction of a second blends the bones from where they fell into the animation, with the body
/// placed under the fallen skeleton first.
/// </summary>
public sealed class RagdollHelper : Behaviour
{
    public enum RagdollState
    {
        animated = 0,
        ragdolled = 1,
        blendToAnim = 2,
    }

    /// <summary>A bone with a body and the pose it held when the get-up began.</summary>
    public sealed class BodyPart
    {
        public Transform transform = null!;
        public Vector3 storedPosition;
        public Quaternion storedRotation = Quaternion.Identity;
        internal Rigidbody body = null!;

        /// <summary>Where the bone sits on its parent in the rig, which the animation never moves (only the hips').</summary>
        internal Vector3 restLocalPosition;
    }

    public const string GetUpFront = "Get Up Front";
    public const string GetUpBack = "Get Up Back";

    public PlayerBehaviour? pB;

    /// <summary>Every transform of the character, taken at start.</summary>
    public Transform[] components = [];

    public RagdollState state = RagdollState.animated;

    /// <summary>Seconds of the blend from the fallen pose into the animation.</summary>
    public float ragdollToAnimBlendTime = 0.3f;

    /// <summary>Seconds after getting up before the blend starts, while the body is placed under the skeleton.</summary>
    public float animToGetUpTransitionTime = 0.05f;

    /// <summary>Scaled time at which the get-up began.</summary>
    public float ragdollingEndTime = -100f;

    public Vector3 ragdolledHipPosition, ragdolledHeadPosition, ragdolledFeetPosition;
    public List<BodyPart> bodyParts = new();
    public Animator? anim;

    Transform? _hips, _head, _leftFoot, _rightFoot, _leftToes, _rightToes;
    readonly RaycastHit[] _groundHits = new RaycastHit[16];

    /// <summary>True while limp or blending back.</summary>
    public bool ragdolled
    {
        get => state != RagdollState.animated;
        set
        {
            if (value) GoLimp();
            else BeginGetUp();
        }
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        components = GetComponentsInChildren<Transform>(includeInactive: true);
        for (int i = 0; i < components.Length; i++)
        {
            Rigidbody? body = components[i].GetComponent<Rigidbody>();
            if (body != null) bodyParts.Add(new BodyPart { transform = components[i], body = body!, restLocalPosition = components[i].LocalPosition });
        }
        setKinematic(true);
        if (anim != null)
        {
            _hips = anim!.GetBoneTransform(HumanBone.Hips);
            _head = anim.GetBoneTransform(HumanBone.Head);
            _leftFoot = anim.GetBoneTransform(HumanBone.LeftFoot);
            _rightFoot = anim.GetBoneTransform(HumanBone.RightFoot);
            _leftToes = anim.GetBoneTransform(HumanBone.LeftToes);
            _rightToes = anim.GetBoneTransform(HumanBone.RightToes);
        }
        if (anim == null || _hips == null || _head == null || _leftFoot == null || _rightFoot == null || _leftToes == null || _rightToes == null)
            Log.Error($"RagdollHelper on '{Name}' needs a humanoid animator that names the hips, head, feet and toes.");
    }

    /// <summary>
    /// Every body of the character is kinematic or not. The bodies are those found at start:
    /// while limp the hips hang from no parent, and their bones are no longer the character's
    /// descendants.
    /// </summary>
    public void setKinematic(bool newValue)
    {
        for (int i = 0; i < bodyParts.Count; i++) bodyParts[i].body.IsKinematic = newValue;
    }

    void GoLimp()
    {
        if (state != RagdollState.animated) return;
        setKinematic(false);
        if (anim != null) anim!.Enabled = false;
        state = RagdollState.ragdolled;
    }

    void BeginGetUp()
    {
        if (state != RagdollState.ragdolled || _hips == null) return;
        setKinematic(true);
        ragdollingEndTime = Time.TimeSinceStart;
        anim!.Enabled = true;
        state = RagdollState.blendToAnim;
        for (int i = 0; i < bodyParts.Count; i++)
        {
            BodyPart part = bodyParts[i];
            part.storedPosition = part.transform.Position;
            part.storedRotation = part.transform.Rotation;
            // The joints let a limb off its socket by a little while limp; the animation, which
            // turns the bones but places only the hips, would keep it there.
            if (part.transform != _hips) part.transform.LocalPosition = part.restLocalPosition;
        }
        ragdolledFeetPosition = (_leftToes!.Position + _rightToes!.Position) * 0.5f;
        ragdolledHeadPosition = _head!.Position;
        ragdolledHipPosition = _hips.Position;
        anim.Play(ChestFacesGround() ? GetUpFront : GetUpBack, 0, 0f);
    }

    /// <summary>
    /// The chest faces the ground when its facing points lower than a fifth up: where a ball cast
    /// along the facing and a little down, from behind the chest, would meet open ground. Taken
    /// from the facing itself, as such a cast starts inside the floor under a body on its back and
    /// catches any wall beside it.
    /// </summary>
    bool ChestFacesGround() => pB != null && pB!.aimHelperSpine != null && pB.SpineFacing().Y < FacingDownSlope;

    const float FacingDownSlope = 0.2f;

    protected override void LateUpdate()
    {
        if (state != RagdollState.blendToAnim || _hips == null) return;
        if (pB != null && pB!.dead)
        {
            // Shot down while getting up: the blend is dropped and the body falls where it is.
            pB.FallWhileGettingUp();
            return;
        }
        float now = Time.TimeSinceStart;
        if (now <= ragdollingEndTime + animToGetUpTransitionTime) PlaceUnderFallenSkeleton();

        float blend = Mathf.Clamp01(1f - (now - ragdollingEndTime - animToGetUpTransitionTime) / ragdollToAnimBlendTime);
        for (int i = 0; i < bodyParts.Count; i++)
        {
            BodyPart part = bodyParts[i];
            if (part.transform == Transform) continue;
            if (part.transform == _hips) part.transform.Position = VectorMath.Lerp(part.transform.Position, part.storedPosition, blend);
            part.transform.Rotation = Rotation.Lerp(part.transform.Rotation, part.storedRotation, blend);
        }
        if (pB != null && pB!.rb != null)
        {
            Rigidbody body = pB.rb!;
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.UseGravity = true;
        }
        if (blend <= 0f) state = RagdollState.animated;
    }

    /// <summary>
    /// Moves the character so that the animated hips come where the fallen ones lie, on the
    /// highest surface under them that is not the character's own, and turns it so that the
    /// animated body points from feet to head as the fallen one did.
    /// </summary>
    void PlaceUnderFallenSkeleton()
    {
        Transform self = Transform;
        Vector3 position = self.Position + (ragdolledHipPosition - _hips!.Position);
        position.Y = HighestGroundUnder(position, position.Y);
        self.Position = position;

        Vector3 fallen = Flat(ragdolledHeadPosition - ragdolledFeetPosition);
        Vector3 standing = Flat(_head!.Position - (_leftFoot!.Position + _rightFoot!.Position) * 0.5f);
        if (fallen.LengthSquared() > 1e-8f && standing.LengthSquared() > 1e-8f)
            self.Rotation = self.Rotation * Rotation.FromToRotation(Vector3.Normalize(standing), Vector3.Normalize(fallen));
    }

    /// <summary>
    /// The height of the highest hit straight down from the fallen hips that is not part of the
    /// character; with none, <paramref name="fallback"/>. The ray starts at the hips, as from
    /// the feet's height it would start inside the floor they lie on.
    /// </summary>
    float HighestGroundUnder(Vector3 position, float fallback)
    {
        Vector3 from = position with { Y = MathF.Max(position.Y, ragdolledHipPosition.Y) };
        QueryExclusion? own = pB?.OwnColliders;
        int count = Physics.RaycastNonAlloc(from, VectorMath.Down, _groundHits, exclude: own);
        float best = float.NegativeInfinity;
        for (int i = 0; i < count; i++) best = MathF.Max(best, _groundHits[i].Point.Y);
        return count > 0 ? best : fallback;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
