using System.Numerics;
using Engine;
using Kits.HudNavigation;

namespace Content;

/// <summary>
/// What every mission's site is made of: the root with the <see cref="Mission"/> record and the
/// mission's badge on the HUD map, a golden marker where the player acts, and the people of the
/// mission, each with a body the interaction ray sees and the controller that relays to the
/// mission object among its siblings. Arrested people also get the cuff positions behind the back.
/// </summary>
internal static class MissionSite
{
    public const string CharacterTag = "Character";
    public const string InteractTag = "Interact";

    static readonly Color Steel = new(0.62f, 0.64f, 0.68f);

    /// <summary>The root of a mission at <paramref name="at"/>, with its map badge and a marker at <paramref name="marker"/> (world).</summary>
    public static Transform Root(string name, Transform parent, Vector3 at, Vector3 marker, MissionPlan plan)
    {
        Transform root = Props.Group(name, parent, at);
        MapElement badge = root.GameObject.AddComponent<MapElement>();
        badge.Kind = MapIconKind.Mission;
        Mission mission = root.GameObject.AddComponent<Mission>();
        mission.Instruction = plan.Offer;
        mission.Time = plan.Minutes;
        mission.Reward = plan.Reward;
        GoldMarker.Build("Mission Marker", root, marker - at);
        return root;
    }

    /// <summary>A person standing at <paramref name="at"/> (world) and facing <paramref name="yaw"/>, whom the player can approach and talk to.</summary>
    public static Animator Person(string name, int look, AnimatorController controller, Transform parent, Vector3 at, float yaw)
    {
        Animator person = Characters.PasserBy(look, parent, name, controller);
        person.Transform.Position = at;
        person.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        // A standing body the ray sees, and the ragdoll under it for when the person goes limp.
        CharacterRagdoll.Person(person, CharacterTag);
        person.GameObject.AddComponent<RagdollController>();
        return person;
    }

    /// <summary>A person to arrest: the hands go to the small of the back, where the handcuffs wait hidden.</summary>
    public static Animator Suspect(string name, int look, Transform parent, Vector3 at, float yaw)
    {
        Animator suspect = Person(name, look, NpcAnimatorControllers.Suspect, parent, at, yaw);
        Transform cuffs = Props.Group("Arrest Pos", suspect.Transform, Vector3.Zero);
        ArrestPos pos = cuffs.GameObject.AddComponent<ArrestPos>();
        pos.JailLeft = Props.Group("Jail Left", cuffs, new Vector3(-0.05f, 1.0f, -0.2f));
        pos.JailRight = Props.Group("Jail Right", cuffs, new Vector3(0.05f, 1.0f, -0.2f));
        pos.JailLeft.LocalRotation = Rotation.Euler(0f, 0f, -90f);
        pos.JailRight.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        Transform handcuffs = Props.Group("Handcuffs", cuffs, new Vector3(0f, 1.0f, -0.22f));
        for (int side = -1; side <= 1; side += 2)
        {
            GameObject ring = Props.Part(PrimitiveType.Cylinder, side < 0 ? "Left Cuff" : "Right Cuff", Steel, handcuffs,
                new Vector3(side * 0.06f, 0f, 0f), new Vector3(0.09f, 0.03f, 0.09f), smoothness: 0.8f);
            ring.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        }
        Props.Box("Chain", Steel, handcuffs, Vector3.Zero, new Vector3(0.06f, 0.012f, 0.012f), smoothness: 0.8f);
        pos.HandCuffs = handcuffs.GameObject;
        suspect.GameObject.AddComponent<IKHandler>().arrestPos = pos;
        return suspect;
    }

    /// <summary>An object the interaction ray sees, tagged for acting on and holding the mission object.</summary>
    public static Interactable MissionObject(GameObject target, Interactable.Type type)
    {
        target.Tag = InteractTag;
        Interactable mission = target.AddComponent<Interactable>();
        mission.type = type;
        return mission;
    }
}
