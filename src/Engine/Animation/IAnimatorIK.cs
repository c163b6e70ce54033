namespace Engine;

/// <summary>
/// The IK pass: components on an animator's object that implement this are called after
/// every animator of the world has posed its object and fired its events this frame.
/// Look-at and limb goals set from here are where a humanoid solver plugs in.
/// </summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(int layerIndex);
}
