using Engine;

namespace Content;

/// <summary>
/// Opens the first-play tutorial once the level's own screens are done with: the briefing
/// closed and, on a level with the step tutorial, its steps finished (the step tutorial stands
/// the game still and lifts HUD views onto its panel, so the two must not share the screen).
/// Training levels keep them back: the pages teach the shift, which the training ground does
/// not have, and would cover the test's own instructions; they wait for the first shift played.
/// </summary>
public sealed class FirstPlayTutorialCue : Behaviour
{
    public QDL_GameController? Level;

    /// <summary>The tutorial's pages, inactive until now.</summary>
    public GameObject? Pages;

    /// <summary>The levels (from 1) that open with the step tutorial, whose completion counts as their first objective.</summary>
    public int[] StepTutorialLevels = [];

    /// <summary>The first training level (from 1); it and the levels after it never open the pages.</summary>
    public int FirstTrainingLevel = int.MaxValue;

    protected override void Update()
    {
        if (Level == null || Pages == null)
        {
            Enabled = false;
            return;
        }
        QDL_GameController level = Level!;
        if (!level.IsSurvivalMode() && level.currentLevel >= FirstTrainingLevel)
        {
            Enabled = false;
            return;
        }
        if (level.Interface.LevelBrief is { ActiveSelf: true }) return;
        bool stepTutorial = !level.IsSurvivalMode() && Array.IndexOf(StepTutorialLevels, level.currentLevel) >= 0;
        if (stepTutorial && level.CompletedObjectives < 1) return;
        Pages!.SetActive(true);
        Enabled = false;
    }
}
