using Engine;

namespace VQ;

// The end of a mission: a completion pays, advances the saved progress and counts the level's
// objective; a failure loses the level and remembers the mission to offer it again.
public partial class VQ_GameController
{
    /// <summary>
    /// The running mission is done: the countdown stops, the reward is paid, the progress moves
    /// past this mission and is saved, and the level counts its objective. Outside a running
    /// mission it only clears the failed-mission mark.
    /// </summary>
    public void MissionComplete()
    {
        SaveData save = SaveData.Instance!;
        save.MisionFailed = false;
        if (!MissionRunning) return;

        TogglePlayerControls(false);
        MissionRunning = false;
        CancelInvoke(nameof(GameTimer));
        Mission? mission = SelectedMission;
        save.Cash = (int)Math.Clamp((long)save.Cash + (mission?.Reward ?? 0), int.MinValue, int.MaxValue);
        CurrentMission++;
        Log.Info(CurrentMission.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Replaying an earlier level never takes the progress back.
        save.Mission = Math.Max(save.Mission, _missionPosition + 1);
        QDL_SaveSystem.SaveProgress();
        UpdateCash();

        GameManager.Instance.ObjectiveComplete();
        Invoke(nameof(TurnOffEverything), 0.5f);
        PrintMessage("Job Completed");
    }

    /// <summary>
    /// The mission is lost: a running one is remembered to be offered again (in memory; the next
    /// save writes it), the countdown stops and the level is lost.
    /// </summary>
    public void MissionFail()
    {
        if (MissionRunning)
        {
            SaveData save = SaveData.Instance!;
            save.MisionFailed = true;
            save.FailedMisionNumber = _missionPosition;
        }
        MissionRunning = false;
        CancelInvoke(nameof(GameTimer));
        GameManager.Instance.GameLoose(0);
        Invoke(nameof(TurnOffEverything), 0.5f);
        PrintMessage("Mission Failed");
    }

    /// <summary>Tells the running mission's object that the player died, which stops its gunmen.</summary>
    public void PlayerDied()
    {
        Mission? mission = SelectedMission;
        Interactable? target = mission != null ? mission!.GetComponentInChildren<Interactable>(includeInactive: true) : null;
        target?.PlayerDied();
    }
}
