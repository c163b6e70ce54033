using System.Numerics;
using Engine;

/// <summary>
/// The head's look-at and the hands' goals on the character's animated object, set in the
/// animator's IK pass. It holds its goals and weights; the pass itself comes with the weapons
/// the hands will hold.
/// </summary>
public sealed class IKControl : Behaviour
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
}
