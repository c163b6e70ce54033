namespace Engine;

public sealed partial class World
{
    PhysicsScene? _physics;

    /// <summary>
    /// The world's physics, made by the first collider, body or query; a world that never uses
    /// physics pays nothing for it in its frames.
    /// </summary>
    public PhysicsScene Physics => _physics ??= new PhysicsScene();
}
