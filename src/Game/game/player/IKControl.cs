using System.Numerics;
using Engine;

/// <summary>
/// The head's look-at and the hands' goals on the character's animated object, set in the
/// animator's IK pass: the head looks where the player looks (along the aim while aiming), and
/// with a weapon in the hands the right hand holds its grip and the left hand its other grip
/// when the weapon is held two-handed. Unarmed, the hands are left to the animation.
/// </summary>
public sealed class IKControl : Behaviour, IAnimatorIK
{
    public PlayerBehaviour? pB;
    public Animator? animator;

    /// <summary>Hand goals while unarmed, written by the climb.</summary>
    public Vector3 rightHandPos;

    public Vector3 leftHandPos;
    public float rightHandWeight;
    public float lookAtWeight;
    public float leftHandWeight;
    public bool useleftHand;
    public Transform? head;

    protected override void Start() => lookAtWeight = rightHandWeight = leftHandWeight = 0f;

    public void OnAnimatorIK(int layerIndex)
    {
        if (animator == null || pB == null) return;
        Animator a = animator!;
        PlayerBehaviour player = pB!;
        float dt = Time.DeltaTime;

        lookAtWeight = Mathf.Lerp(lookAtWeight, player.inMoveState ? 0.5f : 0f, dt * 5f);
        if (head != null)
        {
            Transform? along = player.aim ? player.aimHelper : player.cam;
            if (along != null) a.SetLookAtPosition(head!.Position + along!.Forward);
            a.SetLookAtWeight(lookAtWeight);
        }

        if (!player.equippedWeapon || player.rightHandInWeapon == null)
        {
            leftHandWeight = rightHandWeight = 0f;
            Goal(a, IKGoal.RightHand, rightHandPos, Quaternion.Identity, 0f);
            Goal(a, IKGoal.LeftHand, leftHandPos, Quaternion.Identity, 0f);
            return;
        }
        Transform right = player.rightHandInWeapon!;
        Goal(a, IKGoal.RightHand, right.Position, right.Rotation, 1f);
        if (player.leftHandInWeapon != null)
            Goal(a, IKGoal.LeftHand, player.leftHandInWeapon!.Position, player.leftHandInWeapon.Rotation, leftHandWeight);
        // Read in the next pass: the left hand lets go or takes hold one frame after the weapon says so.
        leftHandWeight = player.currentWeapon != null && player.currentWeapon!.usingLeftHand ? 1f : 0f;
        rightHandWeight = Mathf.Lerp(rightHandWeight, 1f, dt * 5f);
    }

    static void Goal(Animator a, IKGoal goal, Vector3 position, Quaternion rotation, float weight)
    {
        a.SetIKPositionWeight(goal, weight);
        a.SetIKRotationWeight(goal, weight);
        a.SetIKPosition(goal, position);
        a.SetIKRotation(goal, rotation);
    }

    public void LerpLookAtWeight(float to, float t) => lookAtWeight = Mathf.Lerp(lookAtWeight, to, Time.DeltaTime * t);

    public void LerpRightHandWeight(float to, float t) => rightHandWeight = Mathf.Lerp(rightHandWeight, to, Time.DeltaTime * t);

    public void LerpHandWeight(float to, float t) => leftHandWeight = Mathf.Lerp(leftHandWeight, to, Time.DeltaTime * t);
}
