using Content;
using TamberInteractive.Quadrel.Generic;
using VQ;

namespace Game.Tests.Police;

/// <summary>
/// "GamePlay", by default on its second level (no step tutorial), in touch or keyboard mode,
/// played by input only: the briefing's START is tapped or clicked like a player would.
/// </summary>
public abstract class PoliceSceneTest(bool touch) : GameTest(new EngineOptions { TouchMode = touch })
{
    protected readonly bool Touch = touch;

    protected QDL_GameController Level => GameManager.Instance.GC!;
    protected VQ_GameController Shift => VQ_GameController.Instance!;
    protected Controller Officer => Controller.instance!;

    /// <summary>Loads level 2 (or another) for a player who has seen the first-play tutorial, with the save as <paramref name="save"/> leaves it.</summary>
    protected void LoadLevel(int level = 2, Action<SaveData>? save = null)
    {
        SaveData.Instance = new SaveData { Tutorial = false };
        save?.Invoke(SaveData.Instance);
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = level;
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Run(0.5);
    }

    /// <summary>Loads the level and closes its briefing with START.</summary>
    protected void StartPlaying(int level = 2, Action<SaveData>? save = null)
    {
        LoadLevel(level, save);
        CloseBriefing();
    }

    protected void CloseBriefing()
    {
        Press(ButtonNamed(Level.Interface.LevelBrief!, "START Button"));
        Assert.False(Level.Interface.LevelBrief!.ActiveSelf, "the briefing did not take the START press");
    }

    /// <summary>
    /// A tap (touch mode) or a click (keyboard mode) on the button's centre once it shows there
    /// (scenes fade in, panels pop up) and, with the mouse, once the pointer is free to reach it;
    /// then a few frames.
    /// </summary>
    protected void Press(Button target)
    {
        Assert.True(Host.RunUntil(() => UiSystem.Raycast(((RectTransform)target.Transform).GetScreenRect().Center)?.GetComponentInParent<Button>() == target
            && (Touch || Cursor.LockState != CursorLockMode.Locked), 5),
            $"{target.Name} never came within reach");
        string at = InputLines.At((RectTransform)target.Transform);
        InputLines.Play(Touch ? $"0 touch tap 0 {at}" : $"0 mouse move {at}\n0 mouse click left");
        Host.Run(0.25);
    }

    /// <summary>The look input of the frame with the strongest turn to the right over the next frames.</summary>
    protected (float Yaw, float Pitch) StrongestLook(int frames)
    {
        (float Yaw, float Pitch) most = (0f, 0f);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            if (Officer.camxAxis > most.Yaw) most = (Officer.camxAxis, Officer.camyAxis);
        }
        return most;
    }

    protected Button ButtonNamed(GameObject panel, string name) => panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);

    protected RectTransform Control(string name) => (RectTransform)Kits.TouchControls.TouchInput.Find(name)!.Transform;
}
