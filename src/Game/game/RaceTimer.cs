using Engine;

/// <summary>A bar that fills on its own while the fitness run is on, on top of the run's own fill when it is the race bar.</summary>
public sealed class RaceTimer : Behaviour
{
    /// <summary>Share of the bar that fills per second.</summary>
    const float FillRate = 0.03f;

    public Slider? raceSlider;

    protected override void Update()
    {
        // Before the start and after the end the bar holds: a bar filling meanwhile would lose a run not yet begun.
        if (raceSlider == null || RaceRunScript.instance is not { run: true }) return;
        raceSlider!.Value += FillRate * Time.DeltaTime;
    }
}
