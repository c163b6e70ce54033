using Engine;

/// <summary>On a practice gunman: his death counts for the gunman practice, once.</summary>
public sealed class Killed : Behaviour
{
    bool _counted;

    /// <summary>Counts this gunman's death at the practice; later calls for the same gunman do nothing.</summary>
    public void IncrementKilled()
    {
        if (_counted || StartShoot.instance is not { } practice) return;
        _counted = true;
        practice.killed++;
    }
}
