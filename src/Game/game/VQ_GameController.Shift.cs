using System.Globalization;
using Engine;
using Kits.Tweening;
using TamberInteractive.Quadrel.Generic;

namespace VQ;

// The shift: the machine starts it, a mission is picked and offered on the sliding panel, and
// the accept button starts it.
public partial class VQ_GameController
{
    const float PanelSlide = 0.5f;

    /// <summary>The offer is on screen and waits for its accept; the panel then needs the pointer.</summary>
    bool _offerShowing;

    /// <summary>Where the mission offered stands in the endless order of missions (the saved progress counts in it).</summary>
    int _missionPosition;

    /// <summary>The mission of <see cref="CurrentMission"/>, or null when the list has no such entry.</summary>
    Mission? SelectedMission => CurrentMission >= 0 && CurrentMission < Missions.Length ? Missions[CurrentMission] : null;

    /// <summary>Starts the shift at the station's machine; nothing while a mission runs.</summary>
    public void StartShift()
    {
        if (MissionRunning) return;
        PrintMessage("Shift Started !");
        DisplayInstruction("Shift Started !");
        Invoke(nameof(SelectMission), 0.5f);
    }

    /// <summary>
    /// Picks the mission to offer. A level plays its own mission (level n the entry n - 1); free
    /// patrol offers the mission after the ones done so far, or the one failed last, going round
    /// the list again after its end and passing over slots the scene has no mission for.
    /// </summary>
    public void SelectMission()
    {
        SaveData save = SaveData.Instance!;
        GameManager manager = GameManager.Instance;
        bool level = manager.CurrentGameMode == GameMode.LevelMode;
        _missionPosition = level ? manager.CurrentLevel - 1 : save.MisionFailed ? save.FailedMisionNumber : save.Mission;
        if (_missionPosition < 0) _missionPosition = 0;
        if (!level) _missionPosition = NextOpenPosition(_missionPosition);
        CurrentMission = Missions.Length == 0 ? 0 : _missionPosition % Missions.Length;

        PrintMessage("Selected Mission : " + CurrentMission);
        if (SelectedMission == null)
        {
            Log.Warning($"The shift has no mission to offer at {CurrentMission} ({Missions.Length} in the list).");
            DisplayInstruction("This mission is not open yet. Check back after the next update !");
            return;
        }
        OfferMission(CurrentMission);
    }

    /// <summary>The first position from <paramref name="from"/> on whose slot holds a mission (or <paramref name="from"/> when none does).</summary>
    int NextOpenPosition(int from)
    {
        for (int step = 0; step < Missions.Length; step++)
            if (Missions[(from + step) % Missions.Length] != null) return from + step;
        return from;
    }

    /// <summary>Slides the offer of mission <paramref name="R"/> in with its text, time and reward.</summary>
    public void OfferMission(int R)
    {
        Mission? mission = R >= 0 && R < Missions.Length ? Missions[R] : null;
        if (mission == null) return;
        TogglePlayerControls(false);
        if (MissionText != null) MissionText!.Content = mission!.Instruction;
        int allowed = mission!.Time * 60;
        if (DueTimeText != null) DueTimeText!.Content = Clock(allowed / 60, allowed % 60);
        if (RewardText != null) RewardText!.Content = mission.Reward.ToString(CultureInfo.InvariantCulture);
        if (MissionPanel != null)
        {
            MissionPanel!.GameObject.SetActive(true);
            SlidePanel();
        }
        SFX_Controller.Instance?.PlayRadioSound();
        if (mission.Evidence) EvidenceToCollect = mission.EvidenceCount;
        _offerShowing = true;
        PrintMessage("Mission Offered !");
    }

    /// <summary>
    /// Accepts the offer on screen: the mission's objects and marker appear, the countdown
    /// starts and the panel slides back out. A second press while it slides out is ignored, so
    /// one offer starts one countdown and hands over one weapon.
    /// </summary>
    public void AcceptMission()
    {
        Mission? mission = SelectedMission;
        if (!_offerShowing || mission == null) return;
        _offerShowing = false;
        TogglePlayerControls(true);
        SFX_Controller.Instance?.PlayInteractSound();

        mission!.GameObject.SetActive(true);
        if (mission.MapElement != null) mission.MapElement!.Enabled = true;
        MissionRunning = true;
        if (mission.UseWeapon) GiveWeapon();

        GameTime = mission.Time * 60;
        PrepareClockTexts(GameTime);
        GameTimer();
        InvokeRepeating(nameof(GameTimer), 1f, 1f);

        if (MissionPanel != null)
        {
            GameObject panel = MissionPanel!.GameObject;
            SlidePanel().OnComplete(() => panel.SetActive(false));
        }
        DisplayInstruction("Drive to the Destination !");
        GameManager.Instance.GC?.ButtonPressedSFX();
        if (HomeMM != null) HomeMM!.Enabled = false;
        PrintMessage("Mission Accepted !");
    }

    /// <summary>Hands <see cref="PlayerWeapon"/> to the player on duty; an armed mission's acceptance calls it.</summary>
    public void GiveWeapon()
    {
        PlayerBehaviour? officer = Player != null ? Player!.GetComponent<PlayerBehaviour>() : null;
        if (officer == null || PlayerWeapon == null) return;
        officer!.GiveWeapon(PlayerWeapon!);
    }

    /// <summary>Hides the marker over the shift machine.</summary>
    public void TurnOffMarker()
    {
        if (Marker != null) Marker!.SetActive(false);
    }

    /// <summary>The panel goes to the mirror image of where it stands: in from off screen, or back out.</summary>
    Tweener SlidePanel()
    {
        Transform panel = MissionPanel!;
        // An accept before the slide-in ended mirrors the panel's final place, not a point on the way.
        Tween.Kill(panel, complete: true);
        return panel is RectTransform rect
            ? Tween.AnchorMoveX(rect, -rect.AnchoredPosition.X, PanelSlide)
            : Tween.MoveX(panel, -panel.Position.X, PanelSlide);
    }

    static string Clock(int shownMinutes, int shownSeconds)
        => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", shownMinutes, shownSeconds);
}
