using System.Collections;
using System.Globalization;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

// The end of a level: the loss reason, the rewards by the share of time left, and the end
// sequence with its panels and interstitials.
public partial class QDL_GameController
{
    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds HalfSecond = new(0.5f);

    /// <summary>Shows reason <paramref name="index"/>; for an index outside the list it logs the error and shows none.</summary>
    void ShowReason(int index)
    {
        if (index < 0 || index >= Reasons.Length)
        {
            Log.Error("Game over reason for index " + index + " does not exist !");
            return;
        }
        GameOverReason reason = Reasons[index];
        if (Interface.ReasonIcon != null) Interface.ReasonIcon!.Sprite = reason.Icon;
        if (Interface.ReasonText != null) Interface.ReasonText!.Content = reason.Reason;
        Show(Interface.ReasonPanel, true);
    }

    /// <summary>Pays every reward entry of the level played, shows each amount and saves what was paid at once.</summary>
    void GiveRewards()
    {
        bool survival = IsSurvivalMode();
        RewardData[] rewards = PlayedLevel?.LevelRewards ?? [];
        if (rewards.Length == 0)
        {
            Log.Error(survival
                ? "No rewards have been defined in the inspector for Survival Level !"
                : "No rewards have been defined in the inspector for Level: " + currentLevel + " !");
            return;
        }
        SaveData? save = SaveData.Instance;
        bool paid = false;
        for (int j = 0; j < rewards.Length; j++)
        {
            RewardData entry = rewards[j];
            int amount = CalculateReward(entry);
            Rewardamount = amount;
            Text? text = j < Interface.RewardsText.Length ? Interface.RewardsText[j] : null;
            if (text != null) text!.Content = amount.ToString(CultureInfo.InvariantCulture);
            else Log.Warning("Reward # " + j + " has no rewards text; its amount is not shown.");
            if (entry.RewardType == CurrencyTypes.Coins && save is not null)
            {
                save.Cash = (int)Math.Clamp((long)save.Cash + amount, int.MinValue, int.MaxValue);
                paid = true;
            }
            Log.Info("Reward # " + j + "-> " + amount + " " + entry.RewardType);
        }
        if (paid) QDL_SaveSystem.SaveProgress();
    }

    /// <summary>
    /// The amount of one reward entry: the last condition whose range holds the percentage of
    /// time left (rounded toward zero), or 0 when none does.
    /// </summary>
    int CalculateReward(RewardData entry)
    {
        int total = PlayedLevel?.TotalSeconds ?? 0;
        TimePerct = total == 0 ? 0 : (int)((long)LevelTime * 100 / total);
        reward = 0;
        foreach (RewardInfo condition in entry.RewardConditions)
        {
            if (TimePerct >= condition.MinMaxTime.X && TimePerct <= condition.MinMaxTime.Y) reward = condition.RewardAmount;
        }
        return reward;
    }

    /// <summary>
    /// Stops the count-down, waits, shows the end panels with the interstitial and the rewards,
    /// then stops play. Whether the level was lost is fixed when the sequence starts.
    /// </summary>
    IEnumerator EndSequence(bool lost)
    {
        CancelInvoke();
        GamePlayUI ui = Interface;
        if (lost)
        {
            yield return new WaitForSeconds(GameLooseDelay);
            Show(ui.LevelFailed, true);
            Plexa.Instance.ShowAd(AdType.Interstitial, PlacementNames.LevelFailed);
        }
        else
        {
            yield return new WaitForSeconds(GameWinDelay);
            bool lastLevel = currentLevel == PlayableLevels;
            Show(lastLevel ? ui.GameComplete : ui.LevelComplete, true);
            Plexa.Instance.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        }
        yield return OneSecond;

        if (!IsSurvivalMode())
        {
            Show(ui.RewardsPanel, !lost && ChosenLevel?.EnableRewards == true);
        }
        else
        {
            Show(ui.GameComplete, false);
            Show(ui.LevelComplete, true);
            yield return OneSecond;
            if (levelCompletePlacement is null)
                SharedUtils.ShowWarning_QDL("Placement not defined for " + PlacementNames.LevelComplete + " in QDLSettings !");
            Show(ui.RewardsPanel, SurvivalLevel.EnableRewards);
        }
        yield return HalfSecond;
        SetTimeScale(QDLSettings.Instance.PauseTimeScale);
    }

    /// <summary>Saves the progress.</summary>
    public void UpdateLevel() => QDL_SaveSystem.SaveProgress();

    // ---- scene changes ----

    /// <summary>Plays the level again.</summary>
    public void LoadCurrentLevel()
    {
        if (BeginSceneChange())
        {
            if (EnableLoadingScreen) SceneRoute.Load(CurrentScene, throughLoadingScreen: true);
            else SceneRoute.LoadNamed(SceneManager.GetActiveScene().Name);
        }
        Plexa.Instance.HideAd(AdType.MediumRectangle);
    }

    /// <summary>Goes on to the next level, or back after the last playable one and in survival mode.</summary>
    public void LoadNextLevel()
    {
        if (!BeginSceneChange()) return;
        GameManager manager = GameManager.Instance;
        manager.SessionStartScene = Scenes.LoadingScreen;
        Scenes target = PreviousScene;
        if (!IsSurvivalMode() && currentLevel != PlayableLevels)
        {
            manager.CurrentLevel++;
            target = NextScene;
        }
        LoadTarget(target);
    }

    public void LoadPreviousLevel()
    {
        if (BeginSceneChange()) LoadTarget(PreviousScene);
        Plexa.Instance.ShowAd(AdType.Interstitial, PlacementNames.PlayerSelection);
        Plexa.Instance.HideAd(AdType.MediumRectangle);
    }

    /// <summary>
    /// The first scene change wins: it stops the level's routines and its count-down (which would
    /// otherwise go on losing the level while the screen fades), and restores the time scale.
    /// </summary>
    bool BeginSceneChange()
    {
        if (StartLoadNextScene) return false;
        StartLoadNextScene = true;
        StopAllCoroutines();
        CancelInvoke();
        SetTimeScale(QDLSettings.GetDefaultTimeScale());
        ButtonPressedSFX();
        return true;
    }

    void LoadTarget(Scenes target) => SceneRoute.Load(target, EnableLoadingScreen);
}
