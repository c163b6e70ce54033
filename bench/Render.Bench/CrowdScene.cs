using System.Numerics;
using Bench.Shared;
using Content;
using Engine;

namespace Render.Bench;

/// <summary>
/// The GamePlay city as the game lights it, seen from the GamePlay camera's first pose over the
/// station forecourt, with stand-in people walking round in front of the station and cars
/// driving to and fro across the front of the forecourt.
/// </summary>
public static class CrowdScene
{
    public const string Name = "Bench.Crowd";
    public static readonly Vector3 LookAt = PoliceStation.Door + new Vector3(0f, 1.2f, 0f);
    public static readonly Vector3 Eye = LookAt + new Vector3(4.45f, 6.3f, 12.22f);

    public static void Register(int people, int cars) => SceneRegistry.Register(Name, _ => Build(people, cars));

    static void Build(int people, int cars)
    {
        City.Daylight();
        City.Build();

        Camera camera = SceneLook.Camera(new Color(0.48f, 0.62f, 0.82f), farClip: 220f);
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(LookAt);

        // People on a grid over the forecourt in front of the station, each walking its own small
        // circle. The area stays the same whatever the crowd, all of it in view, so a bigger crowd
        // stands denser (and overlaps) rather than further off: the work grows with the people alone.
        const float AreaWidth = 18f, AreaDepth = 5f;
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(people * 3f)));
        int rows = Math.Max(1, (people + columns - 1) / columns);
        float dx = AreaWidth / columns, dz = AreaDepth / rows;
        Vector3 corner = PoliceStation.Door + new Vector3(-AreaWidth * 0.5f + dx * 0.5f, 0f, 1f + dz * 0.5f);
        for (int i = 0; i < people; i++)
        {
            var centre = corner + new Vector3(i % columns * dx, 0f, i / columns * dz);
            StandInPerson.Build("Person " + i, i, centre, MathF.Min(dx, dz) * 0.3f + 0.2f, i * 0.7f);
        }
        Color[] paints = [new(0.72f, 0.12f, 0.12f), Color.White, new(0.85f, 0.78f, 0.32f), new(0.2f, 0.3f, 0.55f), new(0.3f, 0.3f, 0.32f)];
        // The cars cross the view along the front of the forecourt, back and forth.
        for (int i = 0; i < cars; i++)
        {
            var lane = PoliceStation.Door + new Vector3(0f, 0f, i % 2 == 0 ? 7.5f : 9.5f);
            StandInCar.Build("Car " + i, paints[i % paints.Length], lane - new Vector3(16f, 0f, 0f), lane + new Vector3(16f, 0f, 0f), i * 0.37f);
        }
    }
}
