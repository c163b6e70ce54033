/*
 * Builds a standing figure from boxes, balls and posts, coloured by a Look. Build makes one group,
 * scales it, and hangs each part under it in body space, so moving or scaling the returned object
 * carries the whole figure. The static Looks are ready-made palettes; only the cap and the coat
 * change which parts are made.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Stylised people of primitives, about 1.8 units tall, standing on their origin and facing +Z:
/// uniformed officers in police colours and a plain-clothes detective.
/// </summary>
internal static class CharacterFigure
{
    /// <summary>
    /// A null Cap means bare hair, and Hair is drawn only then. Coat adds a tail in the shirt's
    /// colour. Accent colours the badge and, with a cap, its band.
    /// </summary>
    public sealed record Look(Color Shirt, Color Trousers, Color Skin, Color Hair, Color? Cap, Color Accent, bool Coat = false);

    public static readonly Look Officer = new(new Color(0.55f, 0.70f, 0.90f), CityPalette.PoliceNavy, new Color(0.87f, 0.68f, 0.52f),
        new Color(0.20f, 0.13f, 0.08f), CityPalette.PoliceNavy, new Color(0.95f, 0.75f, 0.25f));

    public static readonly Look Sergeant = new(new Color(0.90f, 0.91f, 0.94f), CityPalette.PoliceNavy, new Color(0.55f, 0.38f, 0.26f),
        new Color(0.08f, 0.06f, 0.05f), new Color(0.05f, 0.07f, 0.15f), new Color(0.98f, 0.82f, 0.30f));

    public static readonly Look Detective = new(new Color(0.62f, 0.50f, 0.34f), new Color(0.22f, 0.22f, 0.25f), new Color(0.93f, 0.76f, 0.62f),
        new Color(0.55f, 0.30f, 0.12f), null, new Color(0.85f, 0.85f, 0.88f), Coat: true);

    public static readonly Look Civilian = new(new Color(0.80f, 0.30f, 0.25f), new Color(0.25f, 0.32f, 0.45f), new Color(0.80f, 0.60f, 0.45f),
        new Color(0.10f, 0.08f, 0.06f), null, new Color(0.95f, 0.95f, 0.95f));

    public static GameObject Build(string name, Look look, Transform? parent = null, float scale = 1f)
    {
        Transform body = Props.Group(name, parent, Vector3.Zero);
        // The soles lie at y = 0 in body space, so a scaled figure still stands on its origin.
        body.LocalScale = new Vector3(scale);
        var shoes = new Color(0.07f, 0.07f, 0.08f);
        // One pass per side of the body: x is mirrored by the sign, while heights and depths are
        // shared.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Props.Box("Leg", look.Trousers, body, new Vector3(side * 0.13f, 0.48f, 0f), new Vector3(0.22f, 0.84f, 0.26f));
            // Set 0.05 forward of the leg, so the toes reach out to 0.23 in front and the heel
            // stays level with the leg's back.
            Props.Box("Shoe", shoes, body, new Vector3(side * 0.13f, 0.05f, 0.05f), new Vector3(0.24f, 0.1f, 0.36f), smoothness: 0.6f);
            Props.Box("Arm", look.Shirt, body, new Vector3(side * 0.37f, 1.2f, 0f), new Vector3(0.17f, 0.6f, 0.2f));
            Props.Ball("Hand", look.Skin, body, new Vector3(side * 0.37f, 0.86f, 0f), 0.16f, smoothness: 0.2f);
            Props.Ball("Eye", new Color(0.05f, 0.05f, 0.06f), body, new Vector3(side * 0.07f, 1.74f, 0.15f), 0.05f, smoothness: 0.8f);
        }
        Props.Box("Torso", look.Shirt, body, new Vector3(0f, 1.22f, 0f), new Vector3(0.56f, 0.66f, 0.3f));
        if (look.Coat)
            Props.Box("Coat Tail", look.Shirt, body, new Vector3(0f, 0.78f, 0f), new Vector3(0.58f, 0.3f, 0.32f));
        Props.Box("Belt", new Color(0.08f, 0.08f, 0.09f), body, new Vector3(0f, 0.9f, 0f), new Vector3(0.58f, 0.08f, 0.32f));
        // The torso's front face is at z = 0.15. The badge spans 0.145 to 0.165, so it is sunk in
        // slightly and still stands clear of the shirt.
        Props.Box("Badge", look.Accent, body, new Vector3(-0.14f, 1.38f, 0.155f), new Vector3(0.09f, 0.1f, 0.02f), smoothness: 0.9f);
        Props.Box("Neck", look.Skin, body, new Vector3(0f, 1.58f, 0f), new Vector3(0.14f, 0.08f, 0.14f));
        Props.Ball("Head", look.Skin, body, new Vector3(0f, 1.75f, 0f), 0.34f, smoothness: 0.2f);
        if (look.Cap is { } cap)
        {
            Props.Post("Cap", cap, body, new Vector3(0f, 1.82f, -0.01f), 0.36f, 0.14f);
            Props.Box("Cap Band", look.Accent, body, new Vector3(0f, 1.86f, 0.17f), new Vector3(0.14f, 0.05f, 0.02f), smoothness: 0.9f);
            // Reaches from z = 0.13, inside the cap, to 0.27, so it joins the cap without a gap.
            Props.Box("Peak", new Color(0.03f, 0.03f, 0.04f), body, new Vector3(0f, 1.83f, 0.2f), new Vector3(0.3f, 0.03f, 0.14f), smoothness: 0.8f);
        }
        else
        {
            // Wider than it is tall and set a little back and up from the head's centre, which
            // leaves the eyes uncovered.
            Props.Part(PrimitiveType.Sphere, "Hair", look.Hair, body, new Vector3(0f, 1.82f, -0.02f), new Vector3(0.36f, 0.24f, 0.36f));
        }
        return body.GameObject;
    }
}
