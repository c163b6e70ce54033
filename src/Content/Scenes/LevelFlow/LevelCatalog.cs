/*
 * Holds the fixed table of the city's levels and turns an entry into the text of the mission card.
 * Each Level pairs its texts with a MissionPlan, whose site carries the place and details of the
 * task; the places come from the city's own classes, so a site follows when its place is moved
 * there. Levels are numbered from 1 outside this class but stored from index 0, and InfoText does
 * the conversion. LevelSelectionScene makes one numbered button per entry, so the length and order
 * of the table decide what the player sees. Nothing here writes to the table once the static
 * fields are set.
 */
using System.Globalization;
using System.Numerics;

namespace Content;

/// <summary>
/// The ten levels in the city, each one mission of the shift: its name and texts, where the
/// officer starts (by the station, whose machine starts the shift), and the mission with its site.
/// Level n plays the shift's mission n - 1; the order covers every kind of mission. The level
/// selection shows their texts; the gameplay scene builds the levels and the missions.
/// </summary>
internal static class LevelCatalog
{
    /// <summary>
    /// Summary goes to the selection screen through InfoText, while Brief, Objective and the
    /// mission's own text are separate wordings of the same task, so a changed place or task has to
    /// be reworded in all of them. Tutorial is false unless an entry sets it, which only First
    /// Shift does. Start and StartYaw are worked out on each read from the station alone, so all
    /// levels share them.
    /// </summary>
    public sealed record Level(string Name, string Summary, string Brief, string Objective, MissionPlan Mission, bool Tutorial = false)
    {
        /// <summary>Every shift begins on the station's forecourt, in line with the doorway to the hall with the shift machine and facing it.</summary>
        public Vector3 Start => PoliceStation.Door + new Vector3(0f, 0f, 10f);

        /// <summary>
        /// Start lies 10 units from the door along positive Z, so the officer has to look back
        /// along negative Z to face it, which is a half turn. If the offset in Start changes
        /// direction, this angle must change with it.
        /// </summary>
        public float StartYaw => 180f;
    }

    const string NotOpenYet = "This mission is not open yet: it comes with a later update of the game.";

    /// <summary>On Station Avenue's parking strip, right across the mouth of the housing estate's driveway.</summary>
    static readonly Vector3 DrivewayBay = new(CityGrid.Line(2) - CityGrid.ParkingOffset, CityGrid.RoadLevel, HousingEstate.DrivewayKerb.Z);

    /// <summary>
    /// Static fields are set in the order they are written, so DrivewayBay has to stay above this
    /// table; below it, Blocked Driveway would be built from a zero vector. That entry's second
    /// position subtracts RoadLevel again, which brings its height from the road back to 0, and
    /// moves 2.8 sideways off the parking strip. Reordering entries renumbers the levels, and
    /// PlayerRoster unlocks characters at levels 3 and 6. Numbers named in the texts, such as the
    /// five pieces of evidence, are plain words and must be kept equal to the site's data by hand.
    /// </summary>
    public static readonly Level[] Levels =
    [
        new("First Shift",
            Summary: "Your first day with the City Division. Learn your screen, start your shift at the station's machine and hand out your first parking ticket.",
            Brief: "Welcome to the City Division, officer. Get to know your screen, then start your shift at the machine in the station's hall.",
            Objective: "Start your shift at the station and hand out the parking ticket",
            Mission: new("A red sedan is parked on the loading bay on Main Street again. Walk over and write the driver a ticket.", Minutes: 4, Reward: 150,
                TicketSite.At(CityStreets.MainStreetParkingBay, CityStreets.MainStreetParkingBayYaw, CityStreets.MainStreetParkingSidewalk)),
            Tutorial: true),
        new("Street Quarrel",
            Summary: "Two neighbours are at each other's throats by the corner cafe on Market Street. Calm them down before it turns ugly.",
            Brief: "Dispatch reports a loud quarrel at the corner cafe. Start your shift and get there fast.",
            Objective: "Start your shift and break up the quarrel at the corner cafe",
            Mission: new("Two people are shouting at each other at the corner of Market Street and Cross Avenue. Step in and calm them down.", Minutes: 4, Reward: 250,
                QuarrelSite.At(ShoppingStreet.CafeCorner, 90f, looks: 0))),
        new("Back Alley",
            Summary: "Residents found a drug user in the back alley off East Avenue. Find him and make the arrest.",
            Brief: "A drug user has set up camp deep in the back alley off East Avenue. Start your shift and bring him in.",
            Objective: "Start your shift and arrest the drug user in the back alley",
            Mission: new("A drug user is hiding behind the dumpsters at the end of the back alley off East Avenue. Arrest him.", Minutes: 4, Reward: 300,
                DrugUserSite.At(BackAlley.DealerSpot, 90f, look: 2))),
        new("Armed Man",
            Summary: "A man with a baseball bat is threatening people on the town square. Disarm him and cuff him.",
            Brief: "A man is waving a baseball bat around on the town square. Start your shift and take him in before someone gets hurt.",
            Objective: "Start your shift and arrest the man with the bat",
            Mission: new("A man with a baseball bat is threatening people on the town square. Disarm him and put him under arrest.", Minutes: 4, Reward: 400,
                ArmedManSite.At(TownSquare.OpenPaving, 30f, look: 3))),
        new("Evidence Run",
            Summary: "Someone broke into the park kiosk last night. Collect every piece of evidence at the crime scene.",
            Brief: "The park kiosk was broken into. Start your shift and collect the evidence before the rain washes it away.",
            Objective: "Start your shift and collect the evidence at the park kiosk",
            Mission: new("The kiosk in City Park was broken into. Collect all five pieces of evidence around the crime scene.", Minutes: 5, Reward: 500,
                EvidenceSite.At(CityPark.CrimeScene, CityPark.EvidenceSpots))),
        new("Blocked Driveway",
            Summary: "A car blocks the housing estate's driveway and the residents cannot get out. Ticket it.",
            Brief: "Residents of the housing estate are stuck behind a car parked across their driveway. Start your shift and ticket it.",
            Objective: "Start your shift and ticket the car blocking the estate's driveway",
            Mission: new("A car is parked across the driveway of the housing estate on Station Avenue. Give the driver a ticket.", Minutes: 4, Reward: 550,
                TicketSite.At(DrivewayBay, 0f, DrivewayBay + new Vector3(-2.8f, -CityGrid.RoadLevel, 0f)))),
        new("Stolen Car",
            Summary: "A yellow hatchback was reported stolen this morning. Track it down in the housing estate and drive it back to the station.",
            Brief: "The stolen yellow hatchback was spotted in the housing estate's car park off Station Avenue. Start your shift, find it and drive it back to the station.",
            Objective: "Start your shift and bring the stolen hatchback back to the station",
            Mission: new("A stolen hatchback was seen in the housing estate's car park. Drive it back to the station.", Minutes: 4, Reward: 600,
                StolenCarSite.At(HousingEstate.StolenCarSpot, HousingEstate.StolenCarYaw, PoliceStation.CarPark))),
        new("Town Hall Row",
            Summary: "Two protesters are squaring up on the steps of the town hall. Break it up.",
            Brief: "A protest at the town hall has turned into a shouting match. Start your shift and break it up.",
            Objective: "Start your shift and break up the row at the town hall",
            Mission: new("Two protesters are about to come to blows on the steps of the town hall. Get between them.", Minutes: 4, Reward: 700,
                QuarrelSite.At(TownSquare.HallSteps + new Vector3(0f, 0f, -2f), 0f, looks: 4))),
        new("Shoot-out",
            Summary: "Gunmen have taken over the warehouse yard off Cross Avenue. Go in through the gate, take cover and hold out until the last of them is down.",
            Brief: "Shots fired at the warehouse yard! Start your shift, take the pistol and get to the yard. They will open fire as soon as you come through the gate.",
            Objective: "Start your shift and take down every gunman in the warehouse yard",
            Mission: new("Shots fired at the warehouse yard off Cross Avenue! Get in through the gate, take cover and take them down.", Minutes: 4, Reward: 800,
                ShootOutSite.At(WarehouseYard.Gate, WarehouseYard.GunmanSpots, yaw: 90f))),
        new("Night Shift",
            Summary: "The last shift of the week: a man with a bat is smashing shop windows on Market Street. Stop him.",
            Brief: "Last shift of the week. Someone is smashing shop windows with a bat on Market Street. Start your shift and stop him.",
            Objective: "Start your shift and arrest the man smashing the shop windows",
            Mission: new("A man with a bat is smashing the windows of the bakery and the chemist on Market Street. Arrest him.", Minutes: 4, Reward: 1000,
                ArmedManSite.At(ShoppingStreet.ShopFronts, 180f, look: 1))),
    ];

    /// <summary>The level's text on the level selection screen.</summary>
    public static string InfoText(int number)
    {
        // The number counts from 1, so 3 reads index 2, Back Alley. There is no range check: 0 or
        // a number above the table's length throws an IndexOutOfRangeException, and callers must
        // stay between 1 and Levels.Length.
        Level level = Levels[number - 1];
        MissionPlan mission = level.Mission;
        // Minutes is printed in front of a fixed ":00", so the text reads properly only for whole
        // minutes: First Shift, with 4 minutes and a reward of 150, gives "4:00" and "$150". A
        // mission that is not open shows neither time nor pay, only the short notice.
        string facts = mission.Open ? $"Time limit   {mission.Minutes}:00\nPay   ${mission.Reward}" : "Not open yet";
        // The name is put in capitals by invariant rules, because a Turkish system, for example,
        // would otherwise turn the i of "First Shift" into a dotted capital. Blank lines part the
        // name, the summary and the facts, so the card needs just one text field for all three.
        return string.Create(CultureInfo.InvariantCulture, $"{level.Name.ToUpperInvariant()}\n\n{level.Summary}\n\n{facts}");
    }
}
