using System.Numerics;
using Engine;
using VQ;

namespace Content;

/// <summary>
/// "WeaponRange": a walled yard to try the weapons in. The officer stands at the near end with
/// the four weapons lying in a row ahead (walk over one to pick it up), facing target boards on
/// the far wall, with crates and a half wall to take cover behind; the weapon HUD and, with
/// --touch, the on-foot controls are on screen.
/// </summary>
public static class WeaponRangeScene
{
    public const string Name = "WeaponRange";

    /// <summary>Where the row of weapons begins, and the step between them.</summary>
    public static readonly Vector3 FirstWeapon = new(0f, 0.1f, 2.2f);
    public static readonly Vector3 WeaponStep = new(0f, 0f, 1.1f);

    static readonly Color Sand = new(0.74f, 0.68f, 0.55f);
    static readonly Color Board = new(0.93f, 0.92f, 0.88f);
    static readonly Color Ring = new(0.78f, 0.16f, 0.14f);
    static readonly Color Crate = new(0.55f, 0.40f, 0.22f);

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        SceneLook.Air(new Color(0.46f, 0.48f, 0.55f), new SceneLook.Fog(new Color(0.66f, 0.74f, 0.86f), Start: 50f, End: 140f));
        SceneLook.Sun(pitch: 48f, yaw: -28f);
        Transform range = new GameObject("Range").Transform;
        Solid(range, "Ground", Sand, new Vector3(0f, -0.5f, 8f), new Vector3(40f, 1f, 44f));
        Solid(range, "Back Wall", CityPalette.Concrete, new Vector3(0f, 2.5f, 22f), new Vector3(40f, 5f, 0.6f));
        Solid(range, "Left Wall", CityPalette.Brick, new Vector3(-12f, 1.5f, 8f), new Vector3(0.6f, 3f, 28f));
        Solid(range, "Right Wall", CityPalette.Brick, new Vector3(12f, 1.5f, 8f), new Vector3(0.6f, 3f, 28f));
        Solid(range, "Half Wall", CityPalette.Concrete, new Vector3(-4f, 0.6f, 10f), new Vector3(4f, 1.2f, 0.4f));
        Solid(range, "Crate", Crate, new Vector3(4.5f, 0.6f, 12f), new Vector3(1.2f, 1.2f, 1.2f));
        Solid(range, "Crate Top", Crate, new Vector3(4.7f, 1.6f, 12.1f), new Vector3(0.8f, 0.8f, 0.8f));
        for (int i = 0; i < 5; i++) Target(range, new Vector3(-8f + 4f * i, 2f, 21.65f));

        for (int i = 0; i < WeaponCatalog.Kinds.Length; i++)
        {
            WeaponBase weapon = WeaponCatalog.Create(WeaponCatalog.Kinds[i]);
            weapon.Tag = WeaponBase.WeaponTag;
            weapon.Transform.SetPositionAndRotation(FirstWeapon + WeaponStep * i, Rotation.Euler(0f, 90f, 0f));
        }

        PlayerBehaviour officer = OfficerRig.Build("Officer", CharacterLooks.Officer);
        Canvas canvas = UiFactory.Canvas("Range HUD", PoliceGameplay.HudSortOrder, ScreenChrome.Reference);
        WeaponHud.Attach(officer, WeaponHud.Build(canvas));
        OnFootControls.Set controls = OnFootControls.Build(canvas);
        officer.controller!.Joystick = controls.Stick;
        officer.controller.Equip = controls.Equip;
        officer.controller.Shooting = controls.Shooting;
        VQ_GameController shift = new GameObject("Range Controller").AddComponent<VQ_GameController>();
        shift.PlayerControls = controls.Group.GameObject;
        shift.LockCursor = true;
        shift.Player = officer.GameObject;
    }

    static void Solid(Transform parent, string name, Color color, Vector3 centre, Vector3 size)
    {
        GameObject part = Props.Box(name, color, parent, centre, size);
        part.IsStatic = true;
        part.AddComponent<BoxCollider>();
    }

    /// <summary>A board with rings on the wall, facing the officer.</summary>
    static void Target(Transform parent, Vector3 centre)
    {
        Transform board = Props.Group("Target", parent, centre);
        Props.Box("Board", Board, board, Vector3.Zero, new Vector3(1.6f, 1.6f, 0.04f)).IsStatic = true;
        for (int r = 0; r < 3; r++)
        {
            float size = 1.3f - 0.42f * r;
            GameObject ring = Props.Part(PrimitiveType.Cylinder, "Ring " + (r + 1), r % 2 == 0 ? Ring : Board, board,
                new Vector3(0f, 0f, -0.025f - 0.004f * r), new Vector3(size, 0.002f, size));
            ring.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
            ring.IsStatic = true;
        }
    }
}
