/*
 * Offers the registry a scene that shows the city without a level. Build sets the daylight, raises
 * the city, then makes the camera, gives it a CityTour with the list from Stops, and adds a
 * caption label for the tour to fill. From then on CityTour does the work: its index starts at -1,
 * so its first update jumps to the first stop, which is why no camera position is set here.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// "CityPreview": the gameplay scene's city on its own, toured from a few viewpoints (a street,
/// the station's entrance and hall, the mission sites, the training ground and from above), to
/// look at the city without playing a level.
/// </summary>
public static class CityPreviewScene
{
    public const string Name = "CityPreview";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        // Thinner fog than in play, so the view from above reaches across the city.
        City.Daylight(fogStart: 150f, fogEnd: 520f);
        City.Build();
        // The view from above looks at a point about 361 units away (260 down, 250 along), so both
        // this clip distance and the fog's end must stay well beyond that.
        Camera camera = SceneLook.Camera(new Color(0.48f, 0.62f, 0.82f), farClip: 650f);
        // CityTour moves its own Transform, so it has to sit on the camera's object.
        CityTour tour = camera.GameObject.AddComponent<CityTour>();
        tour.Stops = Stops();

        Canvas canvas = UiFactory.Canvas("City Preview Canvas", 0, ScreenChrome.Reference);
        Text caption = UiFactory.Label(canvas, "", 44f, Color.White, TextAnchor.UpperLeft, UiLayout.Fill(48f, 0f, 0f, 40f), "Caption");
        caption.Font = GameFonts.Bold;
        tour.Caption = caption;
    }

    static CityTour.Stop[] Stops()
    {
        // Lifts a point on the ground to about eye height, so the camera aims at a standing
        // person's level and not at the paving.
        var up = new Vector3(0f, 1.7f, 0f);
        Vector3 door = PoliceStation.Door;
        // Listed in touring order, each with its name, eye and target. Most are offsets from the
        // sites' own points, so they follow a site that moves: the yard's eye is the gate point, 4
        // west of the wall, plus (4, 7, -8), which puts it 7 above the wall line. BottleSpots
        // needs at least five entries for index 4.
        return
        [
            new("Market Street from Cross Avenue", new Vector3(-44f, 1.8f, 47f), new Vector3(40f, 1.5f, 50f)),
            new("Police station entrance", door + new Vector3(6f, 2.2f, 14f), door + up),
            new("Station hall", door + new Vector3(0f, 1.7f, -1.2f), PoliceStation.ShiftMachine + new Vector3(0f, 1f, 0f)),
            new("Station car park", PoliceStation.PoliceCarSpot + new Vector3(-14f, 6f, 16f), PoliceStation.PoliceCarSpot),
            new("Main Street loading bay", CityStreets.MainStreetParkingSidewalk + new Vector3(12f, 3f, 8f), CityStreets.MainStreetParkingBay),
            new("Corner cafe", ShoppingStreet.CafeCorner + new Vector3(10f, 3f, 10f), ShoppingStreet.CafeTerrace + up),
            new("Back alley", BackAlley.Mouth + new Vector3(4f, 2.2f, 0f), BackAlley.EndWall + up),
            new("Town square", TownSquare.OpenPaving + new Vector3(14f, 6f, -14f), TownSquare.BasinEdge + up * 2f),
            new("Warehouse yard", WarehouseYard.Gate + new Vector3(4f, 7f, -8f), WarehouseYard.Yard + up),
            new("Crime scene in the park", CityPark.CrimeScene + new Vector3(14f, 5f, -12f), CityPark.CrimeScene),
            new("Housing estate car park", HousingEstate.StolenCarSpot + new Vector3(-8f, 5f, 14f), HousingEstate.StolenCarSpot),
            new("Training ground", TrainingGround.Gate + new Vector3(-20f, 30f, -30f), TrainingGround.Gate + new Vector3(-60f, 0f, 40f)),
            new("Shooting range", TrainingGround.RangeFiringPoint + new Vector3(0f, 1.7f, -2f), TrainingGround.BottleSpots[4] + new Vector3(0f, 0.2f, 0f)),
            new("The city from above", new Vector3(0f, 260f, -240f), new Vector3(0f, 0f, 10f)),
        ];
    }
}
