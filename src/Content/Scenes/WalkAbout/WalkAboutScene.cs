using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// "WalkAbout": the training ground on foot in first person. With the keyboard and mouse the
/// player walks with <see cref="CharacterControl"/>; with --touch the touch walker
/// (<see cref="MobileControl"/>) drives the same body. Two suspects wait by the shed for an
/// <see cref="ArrestCriminals"/> spot, a runner laps the track on a navigation agent, and the
/// video board carries a <see cref="NativeVideoEnabler"/>.
/// </summary>
public static class WalkAboutScene
{
    public const string Name = "WalkAbout";
    public const string PlayerName = "Player";

    const float EyeHeight = 1.6f;

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        SceneLook.Air(new Color(0.44f, 0.47f, 0.55f), new SceneLook.Fog(new Color(0.72f, 0.80f, 0.88f), Start: 30f, End: 110f));
        SceneLook.Sun(pitch: 50f, yaw: -30f);
        WalkAboutGround.Build();

        GameObject player = Player();
        bool touch = Application.TouchMode;
        if (touch) TouchWalkerLayout.Build(player, sortOrder: 4);
        else
        {
            player.AddComponent<CharacterControl>();
            new GameObject("Cursor").AddComponent<CursorRelease>();
        }

        ArrestCriminals arrest = ArrestCorner(player);
        Runner();
        VideoBoard();
        WalkAboutHud.Build(arrest, touch, sortOrder: 5);
    }

    static GameObject Player()
    {
        var player = new GameObject(PlayerName) { Tag = "Player" };
        player.Transform.Position = WalkAboutGround.PlayerSpawn;
        CharacterController body = player.AddComponent<CharacterController>();
        body.Radius = 0.35f;
        body.Height = 1.8f;
        body.Center = new Vector3(0f, 0.9f, 0f);

        var eye = new GameObject("Camera", player.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        Camera camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.05f;
        camera.FarClip = 200f;
        camera.ClearColor = new Color(0.45f, 0.62f, 0.84f);
        return player;
    }

    static ArrestCriminals ArrestCorner(GameObject player)
    {
        Vector3 spot = WalkAboutGround.ArrestSpot;
        Animator first = SuspectFigure.Build("Suspect 1", new Color(0.20f, 0.22f, 0.26f), new Color(0.28f, 0.30f, 0.38f), null, spot + new Vector3(1.6f, 0f, -0.8f), -90f);
        Animator second = SuspectFigure.Build("Suspect 2", new Color(0.55f, 0.18f, 0.16f), new Color(0.20f, 0.20f, 0.22f), null, spot + new Vector3(1.6f, 0f, 0.8f), -90f);

        var at = new GameObject("Arrest Spot");
        at.Transform.Position = spot;
        ArrestCriminals arrest = at.AddComponent<ArrestCriminals>();
        arrest.interact = player;
        arrest.man1 = first.GameObject;
        arrest.man2 = second.GameObject;
        return arrest;
    }

    static void Runner()
    {
        GameObject runner = CharacterFigure.Build("Runner", CharacterFigure.Civilian);
        runner.Transform.Position = WalkAboutGround.TrackCorners[0];
        NavAgent agent = runner.AddComponent<NavAgent>();
        agent.Speed = 4f;
        agent.Radius = 0.35f;
        runner.AddComponent<JoggerLaps>().Corners = WalkAboutGround.TrackCorners;
    }

    static void VideoBoard()
    {
        Transform board = Props.Group("Video Board", null, new Vector3(-8f, 0f, 27f));
        Props.Post("Board Post", new Color(0.3f, 0.32f, 0.35f), board, new Vector3(-2.5f, 0f, 0f), 0.2f, 3f);
        Props.Post("Board Post", new Color(0.3f, 0.32f, 0.35f), board, new Vector3(2.5f, 0f, 0f), 0.2f, 3f);
        Props.Box("Board Frame", new Color(0.12f, 0.12f, 0.14f), board, new Vector3(0f, 3.6f, 0f), new Vector3(6f, 2.4f, 0.2f));
        Props.Box("Board Screen", new Color(0.10f, 0.20f, 0.35f), board, new Vector3(0f, 3.6f, -0.11f), new Vector3(5.6f, 2f, 0.02f),
            smoothness: 0.8f, emission: new Color(0.05f, 0.12f, 0.25f));
        board.GameObject.AddComponent<NativeVideoEnabler>();
    }
}
