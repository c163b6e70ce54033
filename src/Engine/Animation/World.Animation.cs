namespace Engine;

public sealed partial class World
{
    AnimationSystem? _animation;

    /// <summary>The world's animators, made (and hooked into the frame) by the first one enabled.</summary>
    internal AnimationSystem Animation => _animation ??= new AnimationSystem(this);
}
