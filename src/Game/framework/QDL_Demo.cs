using Engine;

/// <summary>Handlers for test buttons that drive the level flow and the store by hand.</summary>
public sealed class QDL_Demo : Behaviour
{
    public void TaskComplete() => GameManager.Instance.ObjectiveComplete();

    /// <summary>Loses the level with reason <paramref name="index"/>.</summary>
    public void GameLoose(int index) => GameManager.Instance.GameLoose(index);

    public void PauseTimer() => GameManager.Instance.PauseTimer();

    public void ResumeTimer() => GameManager.Instance.ResumeTimer();

    public void SwitchPlayer(int index) => GameManager.Instance.SwitchPlayer(index, true);

    /// <summary>Opens the store without stopping time.</summary>
    public void OpenStore()
    {
        if (QDL_StoreManager.Instance != null) QDL_StoreManager.Instance!.OpenStore(false);
        else Log.Warning("StoreManager Instace not found !");
    }
}
