using System.Globalization;
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The ten levels in the city: names, texts, objectives with the places of their markers,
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

    /// <summary>Beside the first patrol car at the station: where a shift that needs the car begins.</summary>
    static readonly Vector3 ByThePatrolCar = PoliceStation.PoliceCarSpot + new Vector3(-2.6f, 0f, -1f);

    public static readonly Level[] Levels =
    [
        new("First Shift",
            Summary: "Your first day with the City Division. Learn how your screen works, then report at the front desk of the police station.",
            Brief: "Welcome to the City Division, officer. Before your first patrol, get to know your screen. Then report at the front desk of the station.",
            Minutes: 3, Seconds: 0, Pay: 150, Start: PoliceStation.Forecourt + new Vector3(-6f, 0f, 4f), StartYaw: 160f,
            Objectives: [new("Follow the tutorial to learn your screen", null), new("Report at the police station entrance", PoliceStation.Door)],
            Items: [], Tutorial: true),
        new("Parking Patrol",
            Summary: "Shopkeepers on Main Street complain about a car left in the loading bay all week. Check it and its permit.",
            Brief: "A red sedan is blocking the loading bay on Main Street again. Drive over and check whether it has a permit.",
            Minutes: 2, Seconds: 30, Pay: 200, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Drive to the loading bay on Main Street", CityStreets.MainStreetParkingSidewalk + new Vector3(7f, 0f, 0f)),
                         new("Check the red sedan's parking permit", CityStreets.MainStreetParkingSidewalk)],
            Items: [new("Parked Sedan", t => Vehicles.CivilianCar("Parked Sedan", t, Vector3.Zero, 0f, new Color(0.72f, 0.12f, 0.12f)), CityStreets.MainStreetParkingBay, Yaw: CityStreets.MainStreetParkingBayYaw)]),
        new("Street Quarrel",
            Summary: "Two shopkeepers at the corner cafe are at each other's throats. Get there and calm them down before it turns ugly.",
            Brief: "Dispatch reports a loud quarrel at the corner cafe on Market Street. Get there fast and calm both sides down.",
            Minutes: 2, Seconds: 30, Pay: 300, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Hurry to the corner cafe on Market Street", ShoppingStreet.CafeCorner),
                         new("Calm the two shopkeepers down", ShoppingStreet.CafeTerrace)],
            Items: [new("Shopkeeper", t => CharacterFigure.Build("Shopkeeper", CharacterFigure.Civilian, t), ShoppingStreet.CafeTerrace + new Vector3(-0.8f, 0f, 0f), Yaw: 90f),
                    new("Neighbour", t => CharacterFigure.Build("Neighbour", CharacterFigure.Detective, t), ShoppingStreet.CafeTerrace + new Vector3(0.8f, 0f, 0f), Yaw: -90f)]),
        new("Stolen Car",
            Summary: "A yellow hatchback was reported stolen this morning. Find it in the housing estate and bring it back to the station.",
            Brief: "The stolen yellow hatchback was spotted in the housing estate's car park off Station Avenue. Find it and bring it back to the station car park.",
            Minutes: 3, Seconds: 0, Pay: 350, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Find the stolen hatchback in the housing estate", HousingEstate.StolenCarSpot + new Vector3(-2.8f, 0f, 0f)),
                         new("Bring it back to the station car park", PoliceStation.CarPark)],
            Items: [new("Stolen Hatchback", t => Vehicles.CivilianCar("Stolen Hatchback", t, Vector3.Zero, 0f, new Color(0.92f, 0.80f, 0.22f)), HousingEstate.StolenCarSpot, Yaw: HousingEstate.StolenCarYaw)]),
        new("Park Watch",
            Summary: "Keep the city park safe for the afternoon crowd: walk the east gate, the pond and back to the south gate.",
            Brief: "Walk the park beat: the east gate, the pond, and back to the south gate. Keep your eyes open.",
            Minutes: 2, Seconds: 30, Pay: 400, Start: CityPark.SouthGate + new Vector3(3f, 0f, -2f), StartYaw: 0f,
            Objectives: [new("Patrol to the park's east gate", CityPark.EastGate + new Vector3(-2f, 0f, 0f)),
                         new("Check on the pond", CityPark.PondSide),
                         new("Return to the south gate", CityPark.SouthGate + new Vector3(0f, 0f, 2f))],
            Items: []),
        new("Back Alley",
            Summary: "A suspect was seen slipping into the alley behind the diner on Main Street. Search the alley and arrest him.",
            Brief: "A suspect ran into the back alley off East Avenue. Search it and make the arrest.",
            Minutes: 2, Seconds: 30, Pay: 450, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Search the back alley off East Avenue", BackAlley.Mouth + new Vector3(-6f, 0f, 0f)),
                         new("Arrest the suspect", BackAlley.DealerSpot + new Vector3(2f, 0f, 0f))],
            Items: [new("Suspect", t => CharacterFigure.Build("Suspect", CharacterFigure.Civilian, t), BackAlley.DealerSpot, Yaw: 90f)]),
        new("Armed Man",
            Summary: "An armed man is shouting on the town square. Sergeant Cole backs you up. Disarm him and report back.",
            Brief: "An armed man is threatening people on the town square. Sergeant Cole is on his way to back you up.",
            Minutes: 2, Seconds: 30, Pay: 550, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Reach the town square", TownSquare.StreetCorner),
                         new("Disarm the man on the square", TownSquare.OpenPaving),
                         new("Report back at the police station", PoliceStation.Door)],
            Items: [new("Armed Man", t => CharacterFigure.Build("Armed Man", CharacterFigure.Civilian, t), TownSquare.OpenPaving + new Vector3(0f, 0f, 1.5f), Yaw: 200f)],
            Partner: TownSquare.OpenPaving + new Vector3(-6f, 0f, -2f)),
        new("Shoot-out",
            Summary: "Gunmen have taken over the warehouse yard off Cross Avenue. Take cover and hold your ground until backup arrives.",
            Brief: "Shots fired in the warehouse yard! Get in through the gate, take cover behind the containers and hold your ground until backup arrives.",
            Minutes: 2, Seconds: 30, Pay: 650, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Take cover behind the containers", WarehouseYard.CoverSpots[0]),
                         new("Hold the yard until backup arrives", WarehouseYard.CoverSpots[1])],
            Items: [new("Gunman", t => CharacterFigure.Build("Gunman", CharacterFigure.Civilian, t), WarehouseYard.GunmanSpots[0], Yaw: 90f)]),
        new("Evidence Run",
            Summary: "Collect the evidence left round the kiosk in the city park and bring it to the station before the trail goes cold.",
            Brief: "Evidence lies scattered round the park kiosk. Collect two pieces and bring them to the station before the trail goes cold.",
            Minutes: 3, Seconds: 0, Pay: 750, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Collect the evidence by the kiosk", CityPark.EvidenceSpots[0]),
                         new("Collect the evidence near the bench", CityPark.EvidenceSpots[1]),
                         new("Bring the evidence to the station", PoliceStation.Door)],
            Items: [new("Evidence Bag", t => EvidenceBag(t), CityPark.EvidenceSpots[0] + new Vector3(0f, 0f, -0.6f), Yaw: 0f),
                    new("Evidence Case", t => EvidenceBag(t), CityPark.EvidenceSpots[1] + new Vector3(0.4f, 0f, -0.5f), Yaw: 30f)]),
        new("Night Shift",
            Summary: "The last shift of the week: patrol Main Street from end to end and report back. Then the weekend is yours.",
            Brief: "Last shift of the week. Patrol Main Street from the west end to the east end, then report back at the station.",
            Minutes: 4, Seconds: 0, Pay: 900, Start: ByThePatrolCar, StartYaw: 0f,
            Objectives: [new("Patrol to the west end of Main Street", CityStreets.MainStreetWest),
                         new("Patrol to the east end of Main Street", CityStreets.MainStreetEast),
                         new("Report back at the police station", PoliceStation.Door)],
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
