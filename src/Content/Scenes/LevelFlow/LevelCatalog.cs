using System.Globalization;
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The ten levels of the city block: names, texts, objectives with the places of their markers,
/// time limits, pay, where the officer starts and the people and things each level brings.
/// The level selection shows their texts; the gameplay scene builds them.
/// </summary>
internal static class LevelCatalog
{
    public sealed record Objective(string Instruction, Vector3? Marker);

    /// <summary>Something a level places: built under the level, moved to its spawn point when the level starts.</summary>
    public sealed record Item(string Name, Func<Transform, GameObject> Build, Vector3 Position, float Yaw);

    public sealed record Level(string Name, string Summary, string Brief, int Minutes, int Seconds, int Pay,
        Vector3 Start, float StartYaw, Objective[] Objectives, Item[] Items, Vector3? Partner = null, bool Tutorial = false);

    public static readonly Level[] Levels =
    [
        new("First Shift",
            Summary: "Your first day with the City Division. Learn how your screen works, then report at the front desk of the police station.",
            Brief: "Welcome to the City Division, officer. Before your first patrol, get to know your screen. Then report at the front desk of the station.",
            Minutes: 3, Seconds: 0, Pay: 150, Start: CityBlock.Crossroads + new Vector3(8f, 0f, -2.5f), StartYaw: 20f,
            Objectives: [new("Follow the tutorial to learn your screen", null), new("Report at the police station entrance", CityBlock.StationDoor)],
            Items: [], Tutorial: true),
        new("Parking Patrol",
            Summary: "Residents of the apartment tower complain about a car blocking the car park. Check it and its permit.",
            Brief: "A red sedan is blocking the tower car park again. Walk over and check whether it has a permit.",
            Minutes: 2, Seconds: 30, Pay: 200, Start: CityBlock.StationDoor + new Vector3(0f, 0f, -3f), StartYaw: 180f,
            Objectives: [new("Walk to the apartment tower car park", CityBlock.TowerCarPark + new Vector3(0f, 0f, 4f)),
                         new("Check the red sedan's parking permit", CityBlock.TowerCarPark + new Vector3(1.8f, 0f, 0f))],
            Items: []),
        new("Street Quarrel",
            Summary: "Two shopkeepers on Main Street are at each other's throats. Get there and calm them down before it turns ugly.",
            Brief: "Dispatch reports a loud quarrel outside the corner cafe. Get there fast and calm both sides down.",
            Minutes: 2, Seconds: 0, Pay: 300, Start: CityBlock.Crossroads + new Vector3(6f, 0f, 6.5f), StartYaw: -90f,
            Objectives: [new("Hurry to the corner cafe on Main Street", CityBlock.ShopFronts + new Vector3(3.5f, 0f, 0f)),
                         new("Calm the two shopkeepers down", CityBlock.ShopFronts + new Vector3(3.5f, 0f, -1.5f))],
            Items: [new("Shopkeeper", t => CharacterFigure.Build("Shopkeeper", CharacterFigure.Civilian, t), CityBlock.ShopFronts + new Vector3(2.7f, 0.16f, 0f), Yaw: 90f),
                    new("Neighbour", t => CharacterFigure.Build("Neighbour", CharacterFigure.Detective, t), CityBlock.ShopFronts + new Vector3(4.3f, 0.16f, 0f), Yaw: -90f)]),
        new("Stolen Car",
            Summary: "A yellow hatchback was reported stolen this morning. Find it on Cross Avenue and bring it back to the station.",
            Brief: "A stolen yellow hatchback was spotted on Cross Avenue. Find it and bring it back to the station car park.",
            Minutes: 3, Seconds: 0, Pay: 350, Start: CityBlock.StationCarPark + new Vector3(0f, 0f, -5f), StartYaw: 200f,
            Objectives: [new("Find the stolen hatchback on Cross Avenue", CityBlock.AvenueSouth + new Vector3(0f, 0f, 3f)),
                         new("Bring it back to the station car park", CityBlock.StationCarPark + new Vector3(0f, 0f, -5f))],
            Items: [new("Stolen Hatchback", t => Vehicles.CivilianCar("Stolen Hatchback", t, Vector3.Zero, 0f, new Color(0.92f, 0.80f, 0.22f)), CityBlock.AvenueSouth, Yaw: 0f)]),
        new("Park Watch",
            Summary: "Keep the park safe for the afternoon crowd: walk the gate, the fountain and back to the crossroads.",
            Brief: "Walk the park beat: the gate, the fountain, and back to the crossroads. Keep your eyes open.",
            Minutes: 2, Seconds: 30, Pay: 400, Start: CityBlock.Crossroads + new Vector3(-6f, 0f, -6.5f), StartYaw: 225f,
            Objectives: [new("Patrol to the park gate", CityBlock.ParkGate),
                         new("Check on the fountain", CityBlock.Fountain + new Vector3(4.5f, 0f, 0f)),
                         new("Return to the crossroads", CityBlock.Crossroads + new Vector3(-6.5f, 0f, -6.5f))],
            Items: []),
        new("Back Alley",
            Summary: "A suspect was seen slipping behind the teal offices. Search the alley and arrest him.",
            Brief: "A suspect ran into the alley behind the teal offices. Search it and make the arrest.",
            Minutes: 2, Seconds: 0, Pay: 450, Start: CityBlock.Crossroads + new Vector3(-6.5f, 0f, 8f), StartYaw: 0f,
            Objectives: [new("Search the alley behind the teal offices", CityBlock.OfficesAlley),
                         new("Arrest the suspect", CityBlock.OfficesAlley + new Vector3(0f, 0f, 4f))],
            Items: [new("Suspect", t => CharacterFigure.Build("Suspect", CharacterFigure.Civilian, t), CityBlock.OfficesAlley + new Vector3(0f, 0f, 5.5f), Yaw: 180f)]),
        new("Armed Man",
            Summary: "An armed man is shouting at the tower entrance. Sergeant Cole backs you up. Disarm him and call it in.",
            Brief: "An armed man is threatening people at the tower entrance. Sergeant Cole is on his way to back you up.",
            Minutes: 2, Seconds: 0, Pay: 550, Start: CityBlock.Crossroads + new Vector3(7f, 0f, -7f), StartYaw: 135f,
            Objectives: [new("Reach the apartment tower entrance", CityBlock.TowerEntrance + new Vector3(-3f, 0f, 0f)),
                         new("Disarm the man at the entrance", CityBlock.TowerEntrance),
                         new("Call it in from the patrol car", CityBlock.StationCarPark + new Vector3(-3f, 0f, -3.5f))],
            Items: [new("Armed Man", t => CharacterFigure.Build("Armed Man", CharacterFigure.Civilian, t), CityBlock.TowerEntrance + new Vector3(0f, 0f, -1.5f), Yaw: 0f)],
            Partner: CityBlock.TowerEntrance + new Vector3(-6f, 0f, 1.5f)),
        new("Shoot-out",
            Summary: "Gunmen have taken over the park. Take cover by the fountain and hold your ground until backup arrives.",
            Brief: "Shots fired in the park! Take cover by the fountain and hold your ground until backup arrives.",
            Minutes: 1, Seconds: 30, Pay: 650, Start: CityBlock.ParkGate + new Vector3(3f, 0f, 3f), StartYaw: 225f,
            Objectives: [new("Take cover by the fountain", CityBlock.Fountain + new Vector3(4.5f, 0f, 2f)),
                         new("Hold the park until backup arrives", CityBlock.Fountain + new Vector3(4.5f, 0f, -2f))],
            Items: [new("Gunman", t => CharacterFigure.Build("Gunman", CharacterFigure.Civilian, t), CityBlock.Fountain + new Vector3(-6f, 0f, -6f), Yaw: 45f)]),
        new("Evidence Run",
            Summary: "Collect the evidence left at two crime scenes and bring it to the station before the trail goes cold.",
            Brief: "Two crime scenes, two pieces of evidence. Collect both and bring them to the station before the trail goes cold.",
            Minutes: 3, Seconds: 0, Pay: 750, Start: CityBlock.StationDoor + new Vector3(-3f, 0f, -3f), StartYaw: 225f,
            Objectives: [new("Collect the evidence outside the cafe", CityBlock.ShopFronts + new Vector3(3.5f, 0f, 0f)),
                         new("Collect the evidence at the tower car park", CityBlock.TowerCarPark + new Vector3(-2.5f, 0f, 3.5f)),
                         new("Bring the evidence to the station", CityBlock.StationDoor)],
            Items: [new("Evidence Bag", t => EvidenceBag(t), CityBlock.ShopFronts + new Vector3(3.5f, 0.2f, -0.6f), Yaw: 0f),
                    new("Evidence Case", t => EvidenceBag(t), CityBlock.TowerCarPark + new Vector3(-2.5f, 0.05f, 3f), Yaw: 30f)]),
        new("Night Shift",
            Summary: "The last shift of the week: walk Main Street from end to end and report back. Then the weekend is yours.",
            Brief: "Last shift of the week. Walk Main Street from the west end to the east end, then report back at the station.",
            Minutes: 4, Seconds: 0, Pay: 900, Start: CityBlock.StationDoor + new Vector3(0f, 0f, -3f), StartYaw: 180f,
            Objectives: [new("Patrol to the west end of Main Street", CityBlock.MainStreetWest + new Vector3(0f, 0f, -4.5f)),
                         new("Patrol to the east end of Main Street", CityBlock.MainStreetEast + new Vector3(0f, 0f, 4.5f)),
                         new("Report back at the police station", CityBlock.StationDoor)],
            Items: []),
    ];

    /// <summary>The level's text on the level selection screen.</summary>
    public static string InfoText(int number)
    {
        Level level = Levels[number - 1];
        return string.Create(CultureInfo.InvariantCulture,
            $"{level.Name.ToUpperInvariant()}\n\n{level.Summary}\n\nTime limit   {level.Minutes}:{level.Seconds:00}\nObjectives   {level.Objectives.Length}\nPay   {level.Pay}");
    }

    static GameObject EvidenceBag(Transform parent)
    {
        Transform bag = Props.Group("Evidence", parent, Vector3.Zero);
        Props.Box("Case", new Color(0.78f, 0.62f, 0.38f), bag, new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.4f, 0.4f));
        Props.Box("Seal", new Color(0.85f, 0.15f, 0.12f), bag, new Vector3(0f, 0.41f, 0f), new Vector3(0.62f, 0.03f, 0.12f));
        return bag.GameObject;
    }
}
