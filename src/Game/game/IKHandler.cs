using Engine;

/// <summary>
/// Puts an arrested person's hands on the cuff positions behind the back in the animator's IK
/// pass, and shows the handcuffs. Until the arrest it leaves the pose alone.
/// </summary>
public sealed class IKHandler : Behaviour, IAnimatorIK
{
    /// <summary>Hand targets, empty until the arrest.</summary>
    public Transform? lhandIK;

    public Transform? rhandIK;

    /// <summary>The cuff positions; the first among the children when the scene sets none.</summary>
    public ArrestPos? arrestPos;

    public Animator? anim;
    public float weightIK = 1f;

    protected override void Start()
    {
        weightIK = 1f;
        anim = GetComponent<Animator>();
        if (arrestPos == null) arrestPos = GetComponentInChildren<ArrestPos>(includeInactive: true);
        if (arrestPos != null && arrestPos!.HandCuffs != null) arrestPos.HandCuffs!.SetActive(false);
    }

    /// <summary>The hands go to the cuff positions and the handcuffs show.</summary>
    public void SetJailIK()
    {
        if (arrestPos == null) return;
        ArrestPos cuffs = arrestPos!;
        if (cuffs.JailRight != null && cuffs.JailLeft != null)
        {
            lhandIK = cuffs.JailLeft;
            rhandIK = cuffs.JailRight;
        }
        if (cuffs.HandCuffs != null) cuffs.HandCuffs!.SetActive(true);
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (anim == null || lhandIK == null || rhandIK == null) return;
        Hand(IKGoal.LeftHand, lhandIK!);
        Hand(IKGoal.RightHand, rhandIK!);
    }

    void Hand(IKGoal goal, Transform target)
    {
        anim!.SetIKPositionWeight(goal, weightIK);
        anim.SetIKRotationWeight(goal, weightIK);
        anim.SetIKPosition(goal, target.Position);
        anim.SetIKRotation(goal, target.Rotation);
    }
}
