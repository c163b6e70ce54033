namespace Engine;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>As <see cref="PhysicsScene.QueriesHitTriggers"/> says.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
