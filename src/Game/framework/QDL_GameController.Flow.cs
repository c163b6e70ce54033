using System.Globalization;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

// The running level: objectives with their markers, the count-down, the level check, and the
// pause, settings and briefing panels.
public partial class QDL_GameController
{
    const string TimerTick = nameof(LevelTimer);
    const int CountDownFrom = 15;
    static readonly Color TimerWarning = new(1f, 0f, 0f, 1f);

    enum LevelOutcome
    {
        Playing,
        Won,
        Lost,
    }

    LevelOutcome _outcome;
    GameState _stateAtWin;

    void StartTimer(LevelData level)
    {
        LevelTime = level.TotalSeconds;
        if (!level.EnableTimer)
        {
            Show(Interface.GameTimer, false);
            return;
        }
        Show(Interface.GameTimer, true);
        ShowTime(level.Minutes, level.Seconds);
        InvokeRepeating(TimerTick, 0f, 1f);
    }

    /// <summary>
    /// One second of the count-down. The time runs while the level is neither lost nor done and
    /// stops at 0: the tick that reaches 0 loses the level (completes the survival objective).
    /// </summary>
    void LevelTimer()
    {
        GameManager manager = GameManager.Instance;
        bool running = LevelTime > 0 && manager.CurrentGameState != GameState.GameLoose && manager.Objectives >= 1;
        if (running) LevelTime--;
        ShowTime(LevelTime / 60, LevelTime % 60);
        if (LevelTime >= 1 && LevelTime <= CountDownFrom)
        {
            if (Interface.TimerText != null) Interface.TimerText!.Color = TimerWarning;
            PlaySound(SoundType.CountDown);
        }
        if (!running || LevelTime != 0) return;
        if (IsSurvivalMode()) manager.ObjectiveComplete();
        else manager.GameLoose(0);
    }

    void ShowTime(int shownMinutes, int shownSeconds)
    {
        minutes = shownMinutes;
        seconds = shownSeconds;
        currentTime = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        if (Interface.TimerText != null) Interface.TimerText!.Content = currentTime;
    }

    /// <summary>Adds 30 seconds to the time left.</summary>
    public void IncreaseTime() => LevelTime += 30;

    /// <summary>Moves the markers and the instruction on to the objective after the ones shown so far.</summary>
    void UpdateObjective()
    {
        ObjectivesInfo[] objectives = ChosenLevel?.Objectives ?? [];
        int k = ObjectiveMarkerCount;
        int count = objectives.Length;
        if (count == 0 || k > count) return;
        if (k == 0)
        {
            Show(objectives[0].ObjectiveMarker, true);
            ShowInstruction(objectives, 0);
        }
        else if (k == count)
        {
            Show(objectives[count - 1].ObjectiveMarker, false);
        }
        else
        {
            Show(objectives[k - 1].ObjectiveMarker, false);
            Show(objectives[k].ObjectiveMarker, true);
            ShowInstruction(objectives, k);
        }
    }

    void ShowInstruction(ObjectivesInfo[] objectives, int k)
    {
        if (Interface.ObjectiveText != null) Interface.ObjectiveText!.Content = objectives[k].Instruction;
        ObjectiveMarkerCount++;
        if (EnableBriefing && CompletedObjectives == 0) ShowBriefing(ChosenLevel!);
    }

    /// <summary>
    /// The level check after a completed objective or a loss: raises the objective's event, then
    /// moves on to the next objective or ends the level. A repeated win runs the win again; a
    /// loss after the win, anything after a loss, and reports while the scene is being left are
    /// ignored, so a level ends once as won or once as lost.
    /// </summary>
    public virtual void CheckLevelStatus(int ReasonIndex)
    {
        GameManager manager = GameManager.Instance;
        bool lost = manager.CurrentGameState == GameState.GameLoose;
        if (StartLoadNextScene)
        {
            Log.Warning("The level is being left; the level check is ignored.");
            return;
        }
        if (_outcome == LevelOutcome.Lost)
        {
            Log.Warning("The level has already been lost; the level check is ignored.");
            return;
        }
        if (lost && _outcome == LevelOutcome.Won)
        {
            Log.Warning("The level has already been won; the loss is ignored.");
            manager.CurrentGameState = _stateAtWin;
            return;
        }

        ObjectivesInfo[] objectives = ChosenLevel?.Objectives ?? [];
        if (CompletedObjectives != TotalObjectives)
        {
            if (CompletedObjectives >= 0 && CompletedObjectives < objectives.Length)
                objectives[CompletedObjectives].OnObjectiveComplete.Invoke();
            CompletedObjectives++;
        }

        if (lost)
        {
            _outcome = LevelOutcome.Lost;
            if (EnableReason) ShowReason(ReasonIndex);
            WithMusic(static sound => sound.StopMusicLoop());
            PlaySound(SoundType.LevelFailed);
            StartCoroutine(EndSequence(lost: true));
            return;
        }

        int open = manager.Objectives;
        if (open < 0) return;
        RemainingObjectives = open;
        if (objectives.Length > 0) UpdateObjective();
        else Log.Warning("No Objectives have been defined in the inspector !");
        if (open >= 1) return;

        if (ChosenLevel?.EnableRewards == true) GiveRewards();
        WithMusic(static sound => sound.StopMusicLoop());
        PlaySound(SoundType.LevelComplete);
        _outcome = LevelOutcome.Won;
        _stateAtWin = manager.CurrentGameState;
        StartCoroutine(EndSequence(lost: false));
    }

    public void PauseGame()
    {
        ButtonPressedSFX();
        Plexa.Instance.ShowAd(AdType.Interstitial, PlacementNames.PauseScreen);
        Plexa.Instance.ShowAd(AdType.MediumRectangle, PlacementNames.MediumRectangle);
        GameManager.Instance.CurrentGameState = GameState.GamePaused;
        Show(Interface.PauseScreen, true);
        WithMusic(static sound => sound.PauseMusicLoop());
        SetTimeScale(QDLSettings.GetPauseTimeScale());
    }

    public void ResumeGame()
    {
        SetTimeScale(QDLSettings.GetDefaultTimeScale());
        ButtonPressedSFX();
        Plexa.Instance.ShowAd(AdType.Banner, PlacementNames.Banner);
        Plexa.Instance.HideAd(AdType.MediumRectangle);
        GameManager.Instance.CurrentGameState = GameState.GameResumed;
        WithMusic(static sound => sound.ResumMusicLoop());
        Show(Interface.PauseScreen, false);
    }

    public void OpenSettings()
    {
        ButtonPressedSFX();
        GameManager.Instance.CurrentGameState = GameState.GamePaused;
        Show(Interface.SettingPanel, true);
        WithMusic(static sound => sound.PauseMusicLoop());
        SetTimeScale(QDLSettings.GetPauseTimeScale());
    }

    public void CloseSettings()
    {
        SetTimeScale(QDLSettings.GetDefaultTimeScale());
        ButtonPressedSFX();
        GameManager.Instance.CurrentGameState = GameState.GameResumed;
        WithMusic(static sound => sound.ResumMusicLoop());
        Show(Interface.SettingPanel, false);
    }

    public void HideLevelBrief()
    {
        SetTimeScale(QDLSettings.GetDefaultTimeScale());
        ButtonPressedSFX();
        GameManager.Instance.CurrentGameState = GameState.GameResumed;
        Show(Interface.LevelBrief, false);
    }
}
