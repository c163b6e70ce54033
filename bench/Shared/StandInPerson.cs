/*
 * Assembles a figure from coloured primitives and walks it round a circle. Build fixes the head
 * and trunk parts to the root, and hangs arms and legs from empty pivots at the shoulders and
 * hips. It hands those pivots to the StandInWalker it adds to the same root, whose Update moves
 * the figure and turns only the pivots. The order in which Build fills Limbs is therefore a
 * contract with Update. StandInCar also makes its body from Part.
 */
using System.Numerics;
using Engine;

namespace Bench.Shared;

/// <summary>
/// A stand-in for the game's people: 19 primitive parts (head, eyes, hair, neck, torso, belt,
/// upper arms, forearms, hands, thighs, shins, feet) under shoulder and hip pivots, about
/// 1.8 units tall. <see cref="StandInWalker"/> walks it round a circle and swings its limbs.
/// </summary>
public static class StandInPerson
{
    /// <summary>
    /// Kept by hand to match Build: 7 parts on the root and 6 on each of two sides, 7 + 2 * 6 = 19.
    /// Pivots are not counted.
    /// </summary>
    public const int Parts = 19;

    static readonly Color[] Shirts = [new(0.55f, 0.70f, 0.90f), new(0.80f, 0.30f, 0.25f), new(0.90f, 0.91f, 0.94f), new(0.30f, 0.55f, 0.35f)];
    static readonly Color[] Trousers = [new(0.08f, 0.11f, 0.24f), new(0.25f, 0.32f, 0.45f), new(0.22f, 0.22f, 0.25f)];
    static readonly Color[] Skins = [new(0.87f, 0.68f, 0.52f), new(0.55f, 0.38f, 0.26f), new(0.93f, 0.76f, 0.62f)];
    static readonly Color Hair = new(0.12f, 0.09f, 0.07f);
    static readonly Color Shoes = new(0.07f, 0.07f, 0.08f);
    static readonly Color Eyes = new(0.05f, 0.05f, 0.06f);
    static readonly Color Belt = new(0.08f, 0.08f, 0.09f);

    public static StandInWalker Build(string name, int look, Vector3 centre, float radius, float phase)
    {
        // Each palette wraps at its own length: look 5 takes shirt 1, trousers 2 and skin 2, and
        // the combinations repeat after 12 looks. look must not be negative, as the remainder
        // would then give a negative index.
        Color shirt = Shirts[look % Shirts.Length], legs = Trousers[look % Trousers.Length], skin = Skins[look % Skins.Length];
        var body = new GameObject(name);
        Transform root = body.Transform;
        Part(PrimitiveType.Sphere, "Head", skin, root, new Vector3(0f, 1.66f, 0f), new Vector3(0.3f));
        Part(PrimitiveType.Sphere, "Hair", Hair, root, new Vector3(0f, 1.73f, -0.02f), new Vector3(0.31f, 0.2f, 0.31f));
        Part(PrimitiveType.Sphere, "Eye", Eyes, root, new Vector3(-0.06f, 1.68f, 0.13f), new Vector3(0.045f));
        Part(PrimitiveType.Sphere, "Eye", Eyes, root, new Vector3(0.06f, 1.68f, 0.13f), new Vector3(0.045f));
        Part(PrimitiveType.Box, "Neck", skin, root, new Vector3(0f, 1.49f, 0f), new Vector3(0.12f, 0.08f, 0.12f));
        Part(PrimitiveType.Box, "Torso", shirt, root, new Vector3(0f, 1.18f, 0f), new Vector3(0.5f, 0.58f, 0.28f));
        Part(PrimitiveType.Box, "Belt", Belt, root, new Vector3(0f, 0.87f, 0f), new Vector3(0.52f, 0.07f, 0.3f));

        var walker = body.AddComponent<StandInWalker>();
        walker.Centre = centre;
        walker.Radius = radius;
        walker.Phase = phase;
        // Three paces, 1.2, 1.35 and 1.5, so that figures with different looks need not move in
        // step.
        walker.Speed = 1.2f + look % 3 * 0.15f;
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -1f : 1f;
            // The limb's parts sit below the pivot at negative y, so turning the pivot swings the
            // whole limb from its joint.
            Transform shoulder = Pivot("Shoulder", root, new Vector3(x * 0.33f, 1.42f, 0f));
            Part(PrimitiveType.Box, "Upper Arm", shirt, shoulder, new Vector3(0f, -0.16f, 0f), new Vector3(0.14f, 0.32f, 0.16f));
            Part(PrimitiveType.Box, "Forearm", shirt, shoulder, new Vector3(0f, -0.45f, 0f), new Vector3(0.12f, 0.28f, 0.14f));
            Part(PrimitiveType.Sphere, "Hand", skin, shoulder, new Vector3(0f, -0.64f, 0f), new Vector3(0.13f));
            Transform hip = Pivot("Hip", root, new Vector3(x * 0.12f, 0.86f, 0f));
            Part(PrimitiveType.Box, "Thigh", legs, hip, new Vector3(0f, -0.2f, 0f), new Vector3(0.19f, 0.42f, 0.22f));
            Part(PrimitiveType.Box, "Shin", legs, hip, new Vector3(0f, -0.58f, 0f), new Vector3(0.17f, 0.38f, 0.19f));
            // The sole ends just above the root's ground level: 0.86 - 0.81 - 0.045 = 0.005.
            Part(PrimitiveType.Box, "Foot", Shoes, hip, new Vector3(0f, -0.81f, 0.05f), new Vector3(0.2f, 0.09f, 0.32f));
            // Slots 0 and 1 hold the shoulders, 2 and 3 the hips, with the -x side first in each
            // pair.
            walker.Limbs[side] = shoulder;
            walker.Limbs[2 + side] = hip;
        }
        return walker;
    }

    static Transform Pivot(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>
    /// Position and size are in the parent's space, so a scaled parent would change both. Parts
    /// belong under unscaled roots and pivots.
    /// </summary>
    internal static void Part(PrimitiveType type, string name, Color color, Transform parent, Vector3 at, Vector3 size)
    {
        GameObject go = PrimitiveMesh.Create(type, name, color, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
    }
}

/// <summary>Walks round a circle in scaled time, arms and legs swinging opposite each other.</summary>
public sealed class StandInWalker : Behaviour
{
    public readonly Transform[] Limbs = new Transform[4];
    public Vector3 Centre;
    public float Radius = 3f;
    public float Phase;
    public float Speed = 1.3f;

    protected internal override void Update()
    {
        // Walking speed over radius is the angle per second: 1.2 on a radius of 3 gives 0.4 rad.
        // The floor of 0.1 avoids dividing by zero.
        Phase += Time.DeltaTime * Speed / MathF.Max(Radius, 0.1f);
        var at = new Vector3(MathF.Cos(Phase), 0f, MathF.Sin(Phase)) * Radius;
        Transform.LocalPosition = Centre + at;
        // Facing along the circle: the tangent of the angle.
        Transform.LocalRotation = Rotation.Euler(0f, -Phase * Mathf.Rad2Deg, 0f);
        // Phase * Radius is the distance walked, so the stride follows the ground covered whatever
        // the size of the circle. A full swing, 35 degrees each way, takes 2π / 4, about 1.57
        // units.
        float swing = MathF.Sin(Phase * Radius * 4f) * 35f;
        // Each arm swings with the leg of the other side: slots 0 and 3 share one sign, 1 and 2
        // the other.
        Limbs[0].LocalRotation = Rotation.Euler(swing, 0f, 0f);
        Limbs[1].LocalRotation = Rotation.Euler(-swing, 0f, 0f);
        Limbs[2].LocalRotation = Rotation.Euler(-swing, 0f, 0f);
        Limbs[3].LocalRotation = Rotation.Euler(swing, 0f, 0f);
    }
}
