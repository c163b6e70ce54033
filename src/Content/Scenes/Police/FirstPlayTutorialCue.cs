using Engine;

namespace Content;

/// <summary>
/// Opens the first-play tutorial once the level's own screens are done with: the briefing
/// closed and, on a level with the step tutorial, its steps finished (the step tutorial stands
/// the game still and lifts HUD views onto its panel, so the two must not share the screen).
/// </summary>
public sealed class FirstPlayTutorialCue : Behaviour
{
    public QDL_GameController? Level;

    /// <summary>The tutorial's pages, inactive until now.</summary>
    public GameObject? Pages;

    /// <summary>The levels (from 1) that open with the step tutorial, whose completion counts as their first objective.</summary>
    public int[] StepTutorialLevels = [];

    protected override void Update()
    {
        if (Level == null || Pages == null)
        {
            Enabled = false;
            return;
        }
        QDL_GameController level = Level!;
        if (level.Interface.LevelBrief is { ActiveSelf: true }) return;
        bool stepTutorial = !level.IsSurvivalMode() && Array.IndexOf(StepTutorialLevels, level.currentLevel) >= 0;
        if (stepTutorial && level.CompletedObjectives < 1) return;
        Pages!.SetActive(true);
        Enabled = false;
    }
}
