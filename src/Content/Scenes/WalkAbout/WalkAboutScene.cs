using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// "WalkAbout": the city's training ground on foot in first person. With the keyboard and mouse
/// the player walks with <see cref="CharacterControl"/>; with --touch the touch walker
/// (<see cref="MobileControl"/>) drives the same body. Two suspects wait north of the running
/// track for an <see cref="ArrestCriminals"/> spot, a runner laps the track on a navigation
/// agent, and the video board by them carries a <see cref="NativeVideoEnabler"/>.
/// </summary>
public static class WalkAboutScene
{
    public const string Name = "WalkAbout";
    public const string PlayerName = "Player";

    /// <summary>On the gravel walk inside the south hedge, west of the gate, facing north over the track.</summary>
    public static readonly Vector3 PlayerSpawn = TrainingGround.Gate + new Vector3(-36f, 0f, 1f);

    /// <summary>On the grass between the track's back straight and the north hedge.</summary>
    public static readonly Vector3 ArrestSpot = Infield + new Vector3(18f, 0f, 32f);

    /// <summary>The runner's laps: the ends of the track's straights and the middles of its bends.</summary>
    public static readonly Vector3[] Lap =
    [
        Infield + new Vector3(30f, 0f, -18f), Infield + new Vector3(48f, 0f, 0f), Infield + new Vector3(30f, 0f, 18f),
        Infield + new Vector3(-30f, 0f, 18f), Infield + new Vector3(-48f, 0f, 0f), Infield + new Vector3(-30f, 0f, -18f),
    ];

    /// <summary>The middle of the running track's infield (the track's start is 24 m east and 18 m south of it).</summary>
    public static Vector3 Infield => TrainingGround.TrackStart - new Vector3(24f, 0f, -18f);

    const float EyeHeight = 1.6f;

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        City.Daylight();
        City.Build();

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
        VideoBoard(ArrestSpot + new Vector3(-10f, 0f, 6f));
        WalkAboutHud.Build(arrest, touch, sortOrder: 5);
    }

    static GameObject Player()
    {
        var player = new GameObject(PlayerName) { Tag = "Player" };
        player.Transform.Position = PlayerSpawn;
        CharacterController body = player.AddComponent<CharacterController>();
        body.Radius = 0.35f;
        body.Height = 1.8f;
        body.Center = new Vector3(0f, 0.9f, 0f);

        var eye = new GameObject("Camera", player.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        Camera camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.05f;
        camera.FarClip = 300f;
        camera.ClearColor = new Color(0.48f, 0.62f, 0.82f);
        return player;
    }

    static ArrestCriminals ArrestCorner(GameObject player)
    {
        Vector3 spot = ArrestSpot;
        Props.Paint("Arrest Mark", new Color(0.95f, 0.78f, 0.15f), null, spot, new Vector2(3.2f, 3.2f));
        Props.Paint("Arrest Mark Inner", CityPalette.Grass, null, spot + new Vector3(0f, 0.005f, 0f), new Vector2(2.8f, 2.8f));
        Animator first = Suspect("Suspect 1", 1, spot + new Vector3(-0.7f, 0f, 0.8f));
        Animator second = Suspect("Suspect 2", 4, spot + new Vector3(0.7f, 0f, 0.8f));

        var at = new GameObject("Arrest Spot");
        at.Transform.Position = spot;
        ArrestCriminals arrest = at.AddComponent<ArrestCriminals>();
        arrest.interact = player;
        arrest.man1 = first.GameObject;
        arrest.man2 = second.GameObject;
        return arrest;
    }

    /// <summary>A passer-by's look on the suspect's controller, facing the track the player comes from.</summary>
    static Animator Suspect(string name, int look, Vector3 at)
    {
        Animator suspect = Characters.PasserBy(look, name: name, controller: NpcAnimatorControllers.Suspect);
        suspect.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, 180f, 0f));
        return suspect;
    }

    static void Runner()
    {
        Animator runner = Characters.PasserBy(2, name: "Runner", controller: NpcAnimatorControllers.Runner);
        runner.Transform.Position = Lap[0];
        NavAgent agent = runner.GameObject.AddComponent<NavAgent>();
        agent.Speed = 5f;
        agent.Radius = 0.35f;
        runner.GameObject.AddComponent<JoggerLaps>().Corners = Lap;
    }

    static void VideoBoard(Vector3 foot)
    {
        Transform board = Props.Group("Video Board", null, foot, 180f);
        var post = new Color(0.3f, 0.32f, 0.35f);
        Props.Post("Board Post", post, board, new Vector3(-2.5f, 0f, 0f), 0.2f, 3f);
        Props.Post("Board Post", post, board, new Vector3(2.5f, 0f, 0f), 0.2f, 3f);
        Props.Box("Board Frame", new Color(0.12f, 0.12f, 0.14f), board, new Vector3(0f, 3.6f, 0f), new Vector3(6f, 2.4f, 0.2f));
        Props.Box("Board Screen", new Color(0.10f, 0.20f, 0.35f), board, new Vector3(0f, 3.6f, 0.11f), new Vector3(5.6f, 2f, 0.02f),
            smoothness: 0.8f, emission: new Color(0.05f, 0.12f, 0.25f));
        Props.MarkStatic(board);
        board.GameObject.AddComponent<NativeVideoEnabler>();
    }
}
