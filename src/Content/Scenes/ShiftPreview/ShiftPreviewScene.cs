using System.Globalization;
using System.Numerics;
using Engine;
using Kits.HudNavigation;
using Kits.Tweening;

namespace Content;

/// <summary>
/// "ShiftPreview": the shift's moments staged one after the other in the gameplay city, to look
/// at them without playing a level: the offer sliding in before the station's shift machine, the
/// accepted mission's badge on the minimap, the drug user and the man with the bat being cuffed,
/// the quarrel calmed, the crime scene with its evidence and the ticketed car. A new moment every
/// four seconds; the arrow keys step by hand and Esc quits.
/// </summary>
public static class ShiftPreviewScene
{
    public const string Name = "ShiftPreview";

    static readonly Vector3 Up = new(0f, 1.6f, 0f);

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        Tween.Init();
        City.Daylight();
        Transform city = City.Build();
        Camera camera = SceneLook.Camera(new Color(0.48f, 0.62f, 0.82f), farClip: 300f);
        Canvas canvas = UiFactory.Canvas("Shift Preview Canvas", 0, ScreenChrome.Reference);

        ShiftMachine.Build(out _);
        Vector3 beforeMachine = PoliceStation.ShiftMachine + new Vector3(0f, 0f, 1.2f);
        Animator officer = Characters.Officer(null, "Officer");
        officer.Transform.SetPositionAndRotation(beforeMachine, Rotation.Euler(0f, 180f, 0f));

        GamePlayNavigation.Views map = GamePlayNavigation.ForCity(canvas, city);
        map.Navigation.DefaultPlayer = officer.Transform;
        map.Navigation.TrackCamera(camera);
        OfferPanel.Views offer = OfferPanel.Build(canvas);
        MinimapGivesWay makeWay = camera.GameObject.AddComponent<MinimapGivesWay>();
        makeWay.Offer = offer.Panel;
        makeWay.Minimap = map.Minimap;

        Transform group = Props.Group("Missions", null, Vector3.Zero);
        Mission Site(int level)
        {
            MissionPlan plan = LevelCatalog.Levels[level - 1].Mission;
            Mission mission = plan.Site!(group, plan);
            mission.GameObject.SetActive(false);
            return mission;
        }
        Mission drugUser = Site(3), armedMan = Site(4), quarrel = Site(2), evidence = Site(5), ticket = Site(1);

        Text caption = UiFactory.Label(canvas, "", 40f, Color.White, TextAnchor.UpperCenter, UiLayout.Fill(0f, 0f, 0f, 24f), "Caption");
        caption.Font = GameFonts.Bold;
        CityTour tour = camera.GameObject.AddComponent<CityTour>();
        tour.Caption = caption;
        Vector3 shoulder = beforeMachine + new Vector3(0.7f, 1.8f, 3.4f);
        tour.Stops =
        [
            new("The offer at the shift machine", shoulder, PoliceStation.ShiftMachine + new Vector3(0f, 1.1f, 0f), () =>
            {
                Show(offer, drugUser);
                Tween.AnchorMoveX(offer.Panel, OfferPanel.ShownX, 0.5f);
            }),
            new("Accepted: the mission's badge on the minimap", shoulder, PoliceStation.ShiftMachine + new Vector3(0f, 1.1f, 0f), () =>
            {
                Tween.AnchorMoveX(offer.Panel, -OfferPanel.ShownX, 0.5f);
                map.Home.Enabled = false;
                drugUser.GameObject.SetActive(true);
            }),
            Arrest("The drug user cuffed", drugUser, () => map.Home.Enabled = true),
            Arrest("The man with the bat cuffed", armedMan),
            Close("The quarrel calmed", quarrel, 60f, 5f, m => m.GetComponentsInChildren<RagdollController>()[0].Action()),
            Close("The crime scene and its evidence", evidence, 150f, 14f, null),
            Close("The ticket under the wiper", ticket, -63f, 5f, m => m.GetComponentInChildren<Interactable>()!.Action()),
        ];
    }

    static void Show(OfferPanel.Views offer, Mission mission)
    {
        offer.Mission.Content = mission.Instruction;
        offer.DueTime.Content = string.Format(CultureInfo.InvariantCulture, "{0:00}:00", mission.Time);
        offer.Reward.Content = mission.Reward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Behind the suspect and off his right shoulder, whichever way he faces; he is acted on a second after the camera arrives.</summary>
    static CityTour.Stop Arrest(string name, Mission mission, Action? also = null)
    {
        RagdollController suspect = mission.GetComponentInChildren<RagdollController>(includeInactive: true)!;
        Vector3 at = suspect.Transform.Position;
        Vector3 behind = at - suspect.Transform.Forward * 1.8f + suspect.Transform.Right * 0.6f + new Vector3(0f, 0.2f, 0f) + Up;
        return new(name, behind, at + new Vector3(0f, 1f, 0f), () =>
        {
            also?.Invoke();
            mission.GameObject.SetActive(true);
            Tween.Sequence().AppendInterval(1f).AppendCallback(suspect.Action);
        });
    }

    /// <summary>Looking at the mission's root from <paramref name="yaw"/> degrees round it, <paramref name="distance"/> away; acted on a second later.</summary>
    static CityTour.Stop Close(string name, Mission mission, float yaw, float distance, Action<Mission>? act)
    {
        Vector3 at = mission.Transform.Position;
        Vector3 eye = at + Rotation.Euler(0f, yaw, 0f).Rotate(new Vector3(0f, 0f, distance)) + new Vector3(0f, distance * 0.45f, 0f);
        return new(name, eye, at + new Vector3(0f, 0.8f, 0f), () =>
        {
            mission.GameObject.SetActive(true);
            if (act is not null) Tween.Sequence().AppendInterval(1f).AppendCallback(() => act(mission));
        });
    }
}
