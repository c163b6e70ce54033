using System.Numerics;
using Engine;

/// <summary>
/// The head's look-at and the hands' goals on the character's animated object, set in the
/// animator's IK pass every frame: the head turns to where the player looks (the camera, or
/// the aim while aiming) whenever the officer is in its grounded state, and the hands take the
/// grips of the weapon in them. Unarmed, the hands are left to the animation.
/// </summary>
public sealed class IKControl : Behaviour, IAnimatorIK
{
    /// <summary>How much the head follows the look, in the grounded state; it eases there at this rate.</summary>
    const float LookWeight = 0.5f;
    const float LookRate = 5f;
    const float RightHandRate = 5f;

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

    protected override void Start()
    {
        rightHandWeight = 0f;
        lookAtWeight = 0f;
        leftHandWeight = 0f;
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (animator == null || pB == null) return;
        Animator body = animator!;
        PlayerBehaviour player = pB!;
        float dt = Time.DeltaTime;

        // In the air, climbing or getting up the head keeps to the animation.
        lookAtWeight = Mathf.Lerp(lookAtWeight, player.inMoveState ? LookWeight : 0f, dt * LookRate);
        Transform? looking = player.aim && player.aimHelper != null ? player.aimHelper : player.cam;
        if (head != null && looking != null)
        {
            body.SetLookAtPosition(head!.Position + looking!.Forward);
            body.SetLookAtWeight(lookAtWeight);
        }

        if (!player.equippedWeapon || player.rightHandInWeapon == null || player.leftHandInWeapon == null)
        {
            leftHandWeight = rightHandWeight = 0f;
            Hand(body, IKGoal.RightHand, 0f, rightHandPos, Quaternion.Identity);
            Hand(body, IKGoal.LeftHand, 0f, leftHandPos, Quaternion.Identity);
            return;
        }
        Transform right = player.rightHandInWeapon!, left = player.leftHandInWeapon!;
        Hand(body, IKGoal.RightHand, 1f, right.Position, right.Rotation);
        Hand(body, IKGoal.LeftHand, leftHandWeight, left.Position, left.Rotation);
        // The left hand's grip follows from the next pass, as the weapon in the hands says.
        leftHandWeight = player.currentWeapon != null && player.currentWeapon!.usingLeftHand ? 1f : 0f;
        rightHandWeight = Mathf.Lerp(rightHandWeight, 1f, dt * RightHandRate);
    }

    public void LerpLookAtWeight(float to, float t) => lookAtWeight = Mathf.Lerp(lookAtWeight, to, Time.DeltaTime * t);

    public void LerpRightHandWeight(float to, float t) => rightHandWeight = Mathf.Lerp(rightHandWeight, to, Time.DeltaTime * t);

    public void LerpHandWeight(float to, float t) => leftHandWeight = Mathf.Lerp(leftHandWeight, to, Time.DeltaTime * t);

    static void Hand(Animator body, IKGoal goal, float weight, Vector3 position, Quaternion rotation)
    {
        body.SetIKPositionWeight(goal, weight);
        body.SetIKRotationWeight(goal, weight);
        body.SetIKPosition(goal, position);
        body.SetIKRotation(goal, rotation);
    }
}
