using Engine;

/// <summary>
/// An armed gunman of the shoot-out. Only what the player's weapons call so far: a hit that
/// lands on him kills him. His aim, his fire and his fall come with the shoot-out.
/// </summary>
public sealed class Shooter : Behaviour
{
    /// <summary>The gunman is killed; the player's weapon calls it when a hit lands on a collider tagged "Shooter".</summary>
    public void Die() { }
}
