using System.Numerics;
using Bench.Shared;
using Content;
using Engine;

namespace Render.Bench;

/// <summary>
/// The GamePlay city as the game lights it, seen from the GamePlay camera's first pose over the
/// station forecourt, with stand-in people walking round in front of the station and cars
/// driving up and down Park Road before it.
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

        // People on a grid in front of the station, each walking its own small circle; big
        // crowds fill the forecourt and the street, all in view.
        int columns = Math.Max(5, (int)MathF.Ceiling(MathF.Sqrt(people * 1.6f)));
        float spacing = people <= 40 ? 2.2f : 1.1f;
        Vector3 origin = PoliceStation.Forecourt + new Vector3(-(columns - 1) * spacing * 0.5f, 0f, -4f);
        for (int i = 0; i < people; i++)
        {
            var centre = origin + new Vector3(i % columns * spacing, 0f, i / columns * spacing);
            StandInPerson.Build("Person " + i, i, centre, spacing * 0.3f, i * 0.7f);
        }
        Color[] paints = [new(0.72f, 0.12f, 0.12f), Color.White, new(0.85f, 0.78f, 0.32f), new(0.2f, 0.3f, 0.55f), new(0.3f, 0.3f, 0.32f)];
        for (int i = 0; i < cars; i++)
        {
            float lane = CityGrid.Line(3) + (i % 2 == 0 ? -1.75f : 1.75f);
            StandInCar.Build("Car " + i, paints[i % paints.Length], new Vector3(60f, CityGrid.RoadLevel, lane), new Vector3(105f, CityGrid.RoadLevel, lane), i * 0.37f);
        }
    }
}
