using Engine;

/// <summary>Removes its object <see cref="time"/> seconds after the object is left without a parent (a trail a projectile let go).</summary>
public sealed class DestroyAfterTime : Behaviour
{
    /// <summary>Seconds.</summary>
    public float time;

    bool _scheduled;

    protected override void Update()
    {
        // The first schedule wins; scheduling again every frame would change nothing.
        if (_scheduled || Transform.Parent != null) return;
        _scheduled = true;
        Destroy(GameObject, time);
    }
}
