/*
 * Builds the arrest scene of one man with his belongings round him. At only captures the place,
 * heading and look; the scene is made when the returned function runs with a parent and a plan.
 * MissionSite.Root then adds the Mission that is returned at the end, and the Interactable ties
 * the man and his things to it.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>A drug user in a quiet corner with his things about him; the officer cuffs him and the things are cleared away.</summary>
internal static class DrugUserSite
{
    static readonly Color Foil = new(0.80f, 0.82f, 0.86f);
    static readonly Color Card = new(0.55f, 0.42f, 0.28f);

    public static Func<Transform, MissionPlan, Mission> At(Vector3 spot, float yaw, int look) => (parent, plan) =>
    {
        Quaternion facing = Rotation.Euler(0f, yaw, 0f);
        Transform root = MissionSite.Root("Drug User Mission", parent, spot, spot + facing.Rotate(new Vector3(0f, 0f, 1.6f)), plan);
        Animator user = MissionSite.Suspect("Drug User", look, root, spot, yaw);

        Transform props = Props.Group("Props", root, Vector3.Zero);
        // The root is not turned, so the group takes the yaw itself and the offsets below keep
        // their places about him.
        props.Rotation = facing;
        GameObject box = Props.Box("Cardboard", Card, props, new Vector3(0.7f, 0.01f, -0.3f), new Vector3(0.9f, 0.02f, 1.4f), yaw: 12f);
        GameObject foil = Props.Box("Foil", Foil, props, new Vector3(0.55f, 0.03f, 0.2f), new Vector3(0.14f, 0.01f, 0.1f), smoothness: 0.9f);
        GameObject lighter = Props.Box("Lighter", new Color(0.9f, 0.2f, 0.15f), props, new Vector3(0.8f, 0.03f, 0.15f), new Vector3(0.03f, 0.06f, 0.015f));
        GameObject bottle = Props.Post("Bottle", new Color(0.15f, 0.4f, 0.2f), props, new Vector3(-0.6f, 0f, 0.3f), 0.08f, 0.28f, smoothness: 0.8f);

        // Stays directly under the root, beside the man, whose controller relays to a sibling.
        Interactable mission = new GameObject("Drug Scene", root).AddComponent<Interactable>();
        mission.type = Interactable.Type.Junkie;
        mission.Junkie = user.GameObject;
        mission.Objects = [box, foil, lighter, bottle];
        return root.GetComponent<Mission>()!;
    };
}
