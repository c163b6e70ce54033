/*
 * Builds a car from primitive meshes under one root object and drives it along a straight line.
 * Build places the fixed parts with StandInPerson.Part, adds the driver to the root, then hands it
 * the end points, a starting phase and four wheel hubs. From then on StandInDriver.Update moves
 * the root and rolls the hubs by the same distance. All four hubs must be set before the first
 * Update, which turns each one.
 */
using System.Numerics;
using Engine;

namespace Bench.Shared;

/// <summary>A car of boxes and cylinders (body, cabin, roof, bumpers, lights, four wheels) that drives up and down a street, its wheels turning.</summary>
public static class StandInCar
{
    public static StandInDriver Build(string name, Color paint, Vector3 from, Vector3 to, float phase)
    {
        var car = new GameObject(name);
        Transform root = car.Transform;
        StandInPerson.Part(PrimitiveType.Box, "Body", paint, root, new Vector3(0f, 0.62f, 0f), new Vector3(1.85f, 0.62f, 4.3f));
        StandInPerson.Part(PrimitiveType.Box, "Cabin", new Color(0.16f, 0.24f, 0.36f), root, new Vector3(0f, 1.26f, -0.25f), new Vector3(1.6f, 0.62f, 2.2f));
        StandInPerson.Part(PrimitiveType.Box, "Roof", paint, root, new Vector3(0f, 1.58f, -0.25f), new Vector3(1.5f, 0.06f, 1.9f));
        StandInPerson.Part(PrimitiveType.Box, "Front Bumper", new Color(0.15f, 0.15f, 0.16f), root, new Vector3(0f, 0.42f, 2.17f), new Vector3(1.8f, 0.22f, 0.1f));
        StandInPerson.Part(PrimitiveType.Box, "Rear Bumper", new Color(0.15f, 0.15f, 0.16f), root, new Vector3(0f, 0.42f, -2.17f), new Vector3(1.8f, 0.22f, 0.1f));
        StandInPerson.Part(PrimitiveType.Box, "Head Lamps", new Color(0.95f, 0.93f, 0.8f), root, new Vector3(0f, 0.72f, 2.16f), new Vector3(1.5f, 0.1f, 0.04f));
        var driver = car.AddComponent<StandInDriver>();
        driver.From = from;
        driver.To = to;
        driver.Phase = phase;
        for (int i = 0; i < 4; i++)
        {
            var hub = new GameObject("Wheel Hub", root);
            // i = 0 to 3 gives front -x, front +x, rear -x, rear +x. The height 0.36 is half the
            // wheel's 0.72 scale and the radius that Update rolls with, so change the three
            // together.
            hub.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.92f : 0.92f, 0.36f, i < 2 ? 1.35f : -1.35f);
            GameObject wheel = PrimitiveMesh.Create(PrimitiveType.Cylinder, "Wheel", new Color(0.08f, 0.08f, 0.09f), hub.Transform);
            wheel.Transform.LocalScale = new Vector3(0.72f, 0.12f, 0.72f);
            // The tilt sits on the wheel and the spin on its hub, so Update can overwrite the
            // hub's rotation without losing the tilt.
            wheel.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
            driver.Wheels[i] = hub.Transform;
        }
        return driver;
    }
}

/// <summary>Drives between two points and back at a steady speed, turning its wheels to match.</summary>
public sealed class StandInDriver : Behaviour
{
    public readonly Transform[] Wheels = new Transform[4];
    public Vector3 From, To;
    public float Phase;
    public float Speed = 6f;
    float _spin;

    protected internal override void Update()
    {
        // The floor of 0.1 keeps the division below finite when both ends are the same point.
        float length = MathF.Max(Vector3.Distance(From, To), 0.1f);
        // One unit of Phase is one trip: at speed 6 on a 60-unit street it grows by 0.1 a second.
        Phase += Time.DeltaTime * Speed / length;
        // A ping-pong along the street: forwards, then back.
        float t = Phase % 2f;
        bool back = t > 1f;
        Vector3 along = back ? From - To : To - From;
        // On the way back the factor falls again: t = 1.25 gives 0.75, a quarter of the way home.
        Transform.LocalPosition = Vector3.Lerp(From, To, back ? 2f - t : t);
        Transform.LocalRotation = Rotation.LookRotation(along);
        // Distance over radius is the angle in radians: 6 / 0.36 is about 16.7 rad, or 955
        // degrees, a second. The remainder keeps the float small, and so precise.
        _spin = (_spin + Time.DeltaTime * Speed / 0.36f * Mathf.Rad2Deg) % 360f;
        for (int i = 0; i < Wheels.Length; i++) Wheels[i].LocalRotation = Rotation.Euler(_spin, 0f, 0f);
    }
}
