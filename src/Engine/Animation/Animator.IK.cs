using System.Numerics;

namespace Engine;

// The IK pass: receivers on the animator's object set goals, then the humanoid solvers place the
// head and limbs. Goals last one pass, so a receiver that stops setting them lets the pose be.
public sealed partial class Animator
{
    struct LimbGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight, RotationWeight;
    }

    readonly LimbGoal[] _goals = new LimbGoal[4];
    Vector3 _lookAtPosition;
    float _lookAtWeight, _lookAtBody, _lookAtHead = 1f, _lookAtClamp = 0.5f;

    public void SetIKPosition(IKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;
    public void SetIKRotation(IKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;
    public void SetIKPositionWeight(IKGoal goal, float weight) => _goals[(int)goal].PositionWeight = Mathf.Clamp01(weight);
    public void SetIKRotationWeight(IKGoal goal, float weight) => _goals[(int)goal].RotationWeight = Mathf.Clamp01(weight);
    public Vector3 GetIKPosition(IKGoal goal) => _goals[(int)goal].Position;
    public Quaternion GetIKRotation(IKGoal goal) => _goals[(int)goal].Rotation;
    public float GetIKPositionWeight(IKGoal goal) => _goals[(int)goal].PositionWeight;
    public float GetIKRotationWeight(IKGoal goal) => _goals[(int)goal].RotationWeight;

    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    /// <summary>
    /// How much the head looks at the look-at position: overall, by the spine and chest, by the
    /// head itself (eyes are not modelled), and how far it may turn from its animated facing
    /// (clamp 0 is free, 0.5 a quarter turn, 1 not at all).
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        _lookAtWeight = Mathf.Clamp01(weight);
        _lookAtBody = Mathf.Clamp01(bodyWeight);
        _lookAtHead = Mathf.Clamp01(headWeight);
        _lookAtClamp = Mathf.Clamp01(clampWeight);
    }

    /// <summary>Calls the IK receivers on this object, then solves their goals (the animation system's call, after every animator has posed).</summary>
    internal void RunIKPass()
    {
        List<Component> components = GameObject.Components;
        bool any = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorIK receiver || components[i].IsDestroyed) continue;
            if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            if (!any) ClearGoals();
            any = true;
            try { receiver.OnAnimatorIK(0); }
            catch (Exception e) { Log.Exception(e, $"{components[i].GetType().Name}.OnAnimatorIK"); }
        }
        if (any && _boneMap is not null) SolveGoals();
    }

    void ClearGoals()
    {
        for (int i = 0; i < _goals.Length; i++) _goals[i].PositionWeight = _goals[i].RotationWeight = 0f;
        _lookAtWeight = 0f;
    }

    void SolveGoals()
    {
        if (_lookAtWeight > 0f && GetBoneTransform(HumanBone.Head) is { } head)
            LookAtIK.Solve(head, _lookAtPosition, _lookAtWeight, 180f * (1f - _lookAtClamp),
                GetBoneTransform(HumanBone.Spine), GetBoneTransform(HumanBone.Chest), _lookAtBody, _lookAtHead);
        Vector3 forward = Transform.Forward;
        Solve(IKGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, -forward);
        Solve(IKGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, -forward);
        Solve(IKGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, forward);
        Solve(IKGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, forward);
    }

    void Solve(IKGoal goal, HumanBone upper, HumanBone middle, HumanBone end, Vector3 bendHint)
    {
        ref LimbGoal g = ref _goals[(int)goal];
        if (g.PositionWeight <= 0f && g.RotationWeight <= 0f) return;
        Transform? a = GetBoneTransform(upper), b = GetBoneTransform(middle), c = GetBoneTransform(end);
        if (a is null || b is null || c is null) return;
        TwoBoneIK.Solve(a, b, c, g.Position, g.PositionWeight, bendHint);
        TwoBoneIK.Orient(c, g.Rotation, g.RotationWeight);
    }
}
