using System.Numerics;
using Content;
using Kits.HudNavigation;
using Kits.Vehicles;
using TamberInteractive.Quadrel.Generic;
using VQ;

namespace Game.Tests.Police.Shift;

/// <summary>
/// The shift's scene with a player to interact: a body tagged "Player" with its capsule, and on
/// its character child (with the officer's animator) the interaction ray with a crosshair, a
/// hint and an interact button. The player stands at the origin facing +Z; a test puts what it
/// needs in front of it, at a distance along +Z.
/// </summary>
public abstract class InteractionTest : ShiftTest
{
    protected static readonly Color Normal = Color.White;
    protected static readonly Color Detected = Color.Green;

    protected CameraRaycaster Ray => EngineObject.FindFirstObjectByType<CameraRaycaster>()!;

    protected Transform Character => Ray.Transform;

    /// <summary>Loads the yard with what <paramref name="build"/> adds, and waits for the scene's fade-in to clear the screen.</summary>
    protected void StartYard(Action<VQ_GameController>? build = null, int level = 1, Action<SaveData>? save = null)
    {
        StartShiftScene(level, GameMode.LevelMode, save, shift =>
        {
            shift.LockCursor = false;
            BuildPlayer(shift);
            build?.Invoke(shift);
        });
        Assert.True(Host.RunUntil(() => UiSystem.Raycast(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f)) == null, 3), "the fader still covers the screen");
    }

    static void BuildPlayer(VQ_GameController shift)
    {
        var body = new GameObject("Player") { Tag = "Player" };
        CapsuleCollider capsule = body.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        Animator character = Characters.Officer(body.Transform, "Character");
        CameraRaycaster ray = character.GameObject.AddComponent<CameraRaycaster>();
        Canvas hud = UiFactory.Canvas("Interaction HUD");
        ray.Crosshair = UiFactory.Panel(hud, "Crosshair", Normal, UiLayout.Center(20f, 20f));
        ray.Crosshair.RaycastTarget = false;
        ray.NormalColor = Normal;
        ray.DetectedColor = Detected;
        ray.Hint = UiFactory.Container(hud, "Hint", UiLayout.At(new Vector2(0.5f, 0.3f), new Vector2(300f, 60f), Vector2.Zero)).GameObject;
        ray.HintText = UiFactory.Label(ray.Hint.GetComponent<RectTransform>()!, "", name: "Hint Text");
        ray.InteractBtn = UiFactory.Button(hud, "USE", UiLayout.At(new Vector2(1f, 0f), new Vector2(160f, 160f), new Vector2(-100f, 100f)), name: "Interact");
        new GameObject("Enter Exit Manager").AddComponent<EnterExitManager>().InfoLabel = VehicleKitUi.InfoLabel(hud);
        shift.Player = body;
    }

    /// <summary>A solid box <paramref name="distance"/> metres ahead of the player, tagged <paramref name="tag"/>.</summary>
    protected static GameObject Box(string name, string tag, float distance, Transform? parent = null, bool trigger = false, Vector3? size = null)
    {
        var box = new GameObject(name, parent) { Tag = tag };
        box.Transform.Position = new Vector3(0f, 0.6f, distance);
        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.Size = size ?? new Vector3(1f, 1.2f, 0.4f);
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>A person of the quarrel or arrest kind, standing <paramref name="distance"/> ahead, with its body's collider.</summary>
    protected static Animator Person(string name, AnimatorController controller, Transform parent, Vector3 at)
    {
        Animator person = Characters.Build(name, CharacterLooks.PassersBy[0], controller, parent);
        person.GameObject.Tag = "Character";
        person.Transform.Position = at;
        CapsuleCollider capsule = person.GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        person.GameObject.AddComponent<RagdollController>();
        return person;
    }

    /// <summary>A mission root for the shift's first slot, holding what <paramref name="build"/> puts under it.</summary>
    protected static Mission MissionSite(VQ_GameController shift, string name, Action<Transform> build, int evidence = 0)
    {
        Mission mission = Mission(name, reward: 200, minutes: 2, evidence);
        build(mission.Transform);
        shift.Missions[0] = mission;
        return mission;
    }

    /// <summary>Turns the player's character to face the yaw (degrees; 0 faces +Z) and lets the ray see it.</summary>
    protected void Face(float yaw)
    {
        Character.Rotation = Rotation.Euler(0f, yaw, 0f);
        Host.Frames(3);
    }

    protected (GameObject? Detected, bool Usable, bool Hinted, string Hint, bool Coloured) Seen()
        => (Ray.DetectedObject, Ray.InteractBtn!.Interactable, Ray.Hint!.ActiveSelf, Ray.HintText!.Content, Ray.Crosshair!.Color == Detected);

    /// <summary>The vehicle kit's info label as the player sees it: its text while shown, else null.</summary>
    protected static string? Label() => EnterExitManager.Instance!.InfoLabel is { IsShown: true } label ? label.Content : null;

    /// <summary>A left click at the screen's centre, through the crosshair (which takes no pointer).</summary>
    protected void ClickTheWorld()
    {
        InputLines.Play($"0 mouse move {Screen.Width * 0.5f} {Screen.Height * 0.5f}\n0 mouse click left");
        Host.Frames(3);
    }
}
