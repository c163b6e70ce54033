using Engine;

/// <summary>The fitness run's start button.</summary>
public sealed class StartRace : Behaviour
{
    /// <summary>Starts the run, when the scene has a runner.</summary>
    public void StartRun()
    {
        if (RaceRunScript.instance is { } race) race.run = true;
    }
}
