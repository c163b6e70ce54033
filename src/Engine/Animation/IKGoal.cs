namespace Engine;

/// <summary>The limb ends a humanoid animator's IK pass can place.</summary>
public enum IKGoal { LeftFoot, RightFoot, LeftHand, RightHand }
