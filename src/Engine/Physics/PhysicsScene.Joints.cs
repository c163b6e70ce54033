namespace Engine;

public sealed partial class PhysicsScene
{
    void MarkJointsDirty() { }
    void UpdateJoints() { }
}
