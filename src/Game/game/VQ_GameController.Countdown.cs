using Engine;
using TamberInteractive.Quadrel.Generic;

namespace VQ;

// The running mission's countdown: one tick a second of scaled time, red with a warning sound
// over its last fifteen seconds, and the mission lost at zero.
public partial class VQ_GameController
{
    const int CountDownFrom = 15;
    static readonly Color TimerWarning = new(1f, 0f, 0f, 1f);

    /// <summary>The countdown's texts, one per second left, made when the mission is accepted so its ticks allocate nothing.</summary>
    string[] _clockTexts = [];

    void PrepareClockTexts(int seconds)
    {
        _clockTexts = new string[seconds + 1];
        for (int t = 0; t <= seconds; t++) _clockTexts[t] = Clock(t / 60, t % 60);
    }

    /// <summary>One second of the mission's countdown.</summary>
    public void GameTimer()
    {
        GameTime--;
        minutes = GameTime / 60;
        seconds = GameTime % 60;
        if (TimerText != null) TimerText!.Content = GameTime >= 0 && GameTime < _clockTexts.Length ? _clockTexts[GameTime] : Clock(minutes, seconds);
        if (GameTime >= 1 && GameTime <= CountDownFrom)
        {
            if (TimerText != null) TimerText!.Color = TimerWarning;
            if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.PlaySingleSFX(SoundType.CountDown);
        }
        if (GameTime == 0 && MissionRunning)
        {
            MissionFail();
            CancelInvoke(nameof(GameTimer));
            PrintMessage("Shift Ended !");
        }
    }
}
