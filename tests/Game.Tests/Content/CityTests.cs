/*
 * Builds the whole city for each test and measures it with rays, spheres and collider bounds, so
 * it checks what physics meets and not only what is drawn. Points come from the public static
 * fields of the place classes through AllPoints, or from the mission sites that LevelCatalog
 * builds. OpenGroundFault decides whether a person could stand at one, while Down and GroundAt
 * read surface heights. Tests that walk many points or parts gather their faults in a list, so one
 * run reports them together.
 */
using System.Numerics;
using System.Reflection;
using Content;

namespace Game.Tests.Content;

/// <summary>What the city holds, measured the way a walker or a car meets it: through the physics world.</summary>
public class CityTests : GameTest
{
    /// <summary>The places whose public points the missions and levels use.</summary>
    static readonly Type[] Places =
    [
        typeof(CityStreets), typeof(PoliceStation), typeof(TownSquare), typeof(ShoppingStreet), typeof(CityPark),
        typeof(WarehouseYard), typeof(BackAlley), typeof(HousingEstate), typeof(TrainingGround),
    ];

    /// <summary>
    /// Root of the built city, from which the driveway and collider tests search the hierarchy.
    /// </summary>
    readonly Transform _city;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one measures a newly built
    /// city.
    /// </summary>
    public CityTests() => _city = City.Build();

    [Fact]
    public void Every_named_point_stands_on_open_ground_inside_the_city()
    {
        var faults = new List<string>();
        foreach ((string name, Vector3 point) in AllPoints())
        {
            // Bottles stand on shelves, not people: they have a test of their own.
            if (name.Contains(nameof(TrainingGround.BottleSpots), StringComparison.Ordinal)) continue;
            // The larger of the two axis distances makes this a square border, 2 m inside the
            // city's half width. A point beyond it is reported for that alone and not probed for
            // ground.
            if (MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Z)) > CityGrid.WorldHalf - 2f) faults.Add($"{name}: outside the city at {point}");
            else if (OpenGroundFault(point) is { } fault) faults.Add(name + ": " + fault);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_level_starts_and_every_mission_s_people_marker_and_evidence_stand_on_open_ground()
    {
        var faults = new List<string>();
        void Check(Vector3 point, string what)
        {
            if (OpenGroundFault(point) is { } fault) faults.Add(what + ": " + fault);
        }
        // Positions are noted while the sites exist and checked only after they are destroyed, so
        // a person's own collider is not reported as being in the way.
        var places = new List<(string What, Vector3 At)>();
        // One parent for all the sites, so a single Destroy removes them together.
        Transform sites = new GameObject("Sites").Transform;
        foreach (LevelCatalog.Level level in LevelCatalog.Levels)
        {
            Check(level.Start, level.Name + " start");
            // A level without a site has only its start checked.
            if (level.Mission.Site is not { } build) continue;
            Mission mission = build(sites, level.Mission);
            foreach (RagdollController person in mission.GetComponentsInChildren<RagdollController>(includeInactive: true))
                places.Add((level.Name + ", " + person.Name, person.Transform.Position));
            // A site without a child of this name throws here, so the marker is required of each
            // mission that has a site.
            places.Add((level.Name + ", marker", mission.Transform.Find("Mission Marker")!.Position));
            // Looks at direct children only; a tagged object nested deeper is not collected.
            for (int i = 0; i < mission.Transform.ChildCount; i++)
            {
                Transform child = mission.Transform.GetChild(i);
                if (child.GameObject.CompareTag(CameraRaycaster.ObjectTag)) places.Add((level.Name + ", " + child.Name, child.Position));
            }
        }
        // The missions' own bodies are not in the way of themselves: measure the city alone.
        EngineObject.Destroy(sites.GameObject);
        // Destruction needs a frame to take effect before the physics queries below.
        Host.Step();
        foreach ((string what, Vector3 at) in places) Check(at, what);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_mission_site_is_a_drive_away_from_the_station()
    {
        (string Site, Vector3 At)[] sites =
        [
            ("ticket", CityStreets.MainStreetParkingBay), ("quarrel", ShoppingStreet.CafeCorner), ("drug user", BackAlley.Mouth),
            ("armed man", TownSquare.OpenPaving), ("shoot-out", WarehouseYard.Gate), ("evidence", CityPark.CrimeScene),
            ("stolen car", HousingEstate.StolenCarSpot),
        ];
        foreach ((string site, Vector3 at) in sites)
        {
            // On a grid of straight streets no road is shorter than the distance along the two axes.
            Vector3 d = at - PoliceStation.PoliceCarSpot;
            // With offsets of -120 and 90 the drive is at least 210 m and passes, though the
            // straight line is only 150 m.
            float drive = MathF.Abs(d.X) + MathF.Abs(d.Z);
            Assert.True(drive >= 200f, $"the {site} site is only {drive:0} m of streets from the patrol car");
        }
    }

    [Fact]
    public void Both_lanes_of_every_street_and_crossing_are_clear_to_drive_and_kerbs_are_a_low_step()
    {
        const float half = CityGrid.StreetWidth * 0.5f;
        // One more line than there are blocks, since streets run along both outer edges too.
        for (int i = 0; i <= CityGrid.Blocks; i++)
        {
            float line = CityGrid.Line(i);
            for (float s = CityGrid.Line(0); s <= CityGrid.Line(CityGrid.Blocks); s += 2f)
            {
                foreach (bool alongX in (ReadOnlySpan<bool>)[true, false])
                {
                    // Turns a distance across the street and a height into a world point, with s
                    // running along the street, so the same checks serve both directions.
                    Vector3 At(float across, float y) => alongX ? new Vector3(s, y, line + across) : new Vector3(line + across, y, s);
                    foreach (float lane in (ReadOnlySpan<float>)[-CityGrid.LaneWidth * 0.5f, CityGrid.LaneWidth * 0.5f])
                    {
                        // The sphere reaches from 0.1 m to 2.3 m above the road, so it clears the
                        // surface itself but meets anything in the width of a car.
                        Assert.Empty(Physics.OverlapSphere(At(lane, CityGrid.RoadLevel + 1.2f), 1.1f));
                        Assert.Equal(CityGrid.RoadLevel, GroundAt(At(lane, 0f)), 0.02f);
                    }
                    // Kerb to kerb is road, except where a car is parked or a driveway ramps up.
                    foreach (float edge in (ReadOnlySpan<float>)[-half + 0.3f, half - 0.3f])
                    {
                        RaycastHit surface = Down(At(edge, 0f));
                        if (!Ancestors(surface.Collider.Transform).Any(t => t.Name is "Driveway" or "Parked Cars"))
                            Assert.Equal(CityGrid.RoadLevel, surface.Point.Y, 0.02f);
                    }
                    // At a crossing the point beyond the kerb line lies on the other street, where
                    // there is no kerb to measure.
                    if (CityGrid.OnRoad(At(half + 0.5f, 0f))) continue;
                    // Half a metre past the kerb line is sidewalk; its height over the road must
                    // be a step of 10 to 16 cm.
                    float kerb = GroundAt(At(half + 0.5f, 0f)) - CityGrid.RoadLevel;
                    Assert.InRange(kerb, 0.1f, 0.16f);
                }
            }
        }
    }

    [Fact]
    public void A_driveway_ramps_from_the_road_up_to_the_sidewalk()
    {
        Transform[] driveways = Descendants(_city).Where(t => t.Name == "Driveway").ToArray();
        // Also keeps the loop below from passing on an empty list if the driveways are renamed.
        Assert.True(driveways.Length >= 4, $"{driveways.Length} driveways");
        foreach (Transform driveway in driveways)
        {
            // Points are given in the driveway's own space, so the check holds whichever way it
            // faces: near z = 0 it meets the sidewalk at height 0, and at 1.55 it is down at road
            // level.
            Assert.Equal(0f, GroundAt(driveway.TransformPoint(new Vector3(0f, 0f, 0.1f))), 0.03f);
            Assert.Equal(CityGrid.RoadLevel, GroundAt(driveway.TransformPoint(new Vector3(0f, 0f, 1.55f))), 0.03f);
        }
    }

    [Fact]
    public void The_station_doorway_opens_into_the_hall_with_room_for_the_shift_machine()
    {
        // Straight in through the doorway, then across the hall to the machine.
        Vector3 outside = PoliceStation.Door + new Vector3(0f, 1f, 4f), hall = PoliceStation.Hall + Vector3.UnitY;
        Vector3 machine = PoliceStation.ShiftMachine + new Vector3(0f, 1f, 0.9f);
        // A sphere of 0.4 m radius swept 1 m above the floor stands for a walker, who needs a
        // passage 0.8 m wide on both legs of the way.
        foreach ((Vector3 from, Vector3 to) in (ReadOnlySpan<(Vector3, Vector3)>)[(outside, hall), (hall, machine)])
            Assert.False(Physics.SphereCast(from, 0.4f, to - from, out RaycastHit hit, Vector3.Distance(from, to)),
                $"the way in is blocked by {hit.Collider?.Name} at {hit.Point}");
        // The rest of the front is wall, and the hall has a ceiling and a back wall.
        Vector3 eye = PoliceStation.Door + new Vector3(0f, 1.5f, 0.5f);
        // Moved sideways by a full door width, the ray misses the opening and must meet the front
        // wall within 2 m.
        Assert.True(Physics.Raycast(eye + new Vector3(PoliceStation.DoorWidth, 0f, 0f), Vector3.UnitZ * -1f, 2f));
        Assert.True(Physics.Raycast(PoliceStation.Hall + Vector3.UnitY, Vector3.UnitY, out RaycastHit ceiling, 6f));
        Assert.Equal(PoliceStation.HallHeight, ceiling.Point.Y, 0.05f);
        // Starts just outside and goes in through the open doorway, so the first thing it meets
        // should be the back wall, at the hall's depth or up to 2 m more.
        Assert.True(Physics.Raycast(eye, Vector3.UnitZ * -1f, out RaycastHit back, 20f));
        Assert.InRange(PoliceStation.Door.Z - back.Point.Z, PoliceStation.HallDepth, PoliceStation.HallDepth + 2f);
    }

    [Fact]
    public void Climbable_ledges_are_solid_and_between_a_step_and_a_climb_high_in_the_yard_the_alley_and_the_training_ground()
    {
        GameObject[] ledges = GameObject.FindGameObjectsWithTag(Cover.ClimbableTag);
        foreach (GameObject ledge in ledges)
        {
            Collider? collider = ledge.GetComponent<Collider>();
            Assert.NotNull(collider);
            Vector3 foot = ledge.Transform.Position;
            // Cast from 4 m above the foot to 1 m below it, so the first hit is the highest
            // surface there. It must be the ledge's own collider, with nothing lying on top.
            Assert.True(Physics.Raycast(foot + new Vector3(0f, 4f, 0f), -Vector3.UnitY, out RaycastHit top, 5f));
            Assert.Same(collider, top.Collider);
            // Lower than 0.3 m would be a mere step; the extra centimetre allows for rounding at
            // the upper end.
            Assert.InRange(top.Point.Y - foot.Y, 0.3f, Cover.HighestLedge + 0.01f);
        }
        // Each of these places needs at least one ledge, which also rules out passing with no
        // tagged objects at all.
        foreach (string place in (ReadOnlySpan<string>)["Warehouse Yard", "Back Alley", "Training Ground"])
            Assert.Contains(ledges, l => Ancestors(l.Transform).Any(a => a.Name == place));
    }

    [Fact]
    public void Every_bottle_spot_stands_on_a_shelf_board_in_clear_sight_of_the_firing_point()
    {
        Vector3 muzzle = TrainingGround.RangeFiringPoint + new Vector3(0f, 1.45f, 0f);
        foreach (Vector3 spot in TrainingGround.BottleSpots)
        {
            // Starts 0.3 m above the spot, so a board lying higher by less than that is still hit
            // and then fails the height check.
            Assert.True(Physics.Raycast(spot + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY, out RaycastHit board, 1f));
            Assert.Equal("Shelf Board", board.Collider.Name);
            Assert.Equal(spot.Y, board.Point.Y, 0.01f);
            // Aims 12 cm above the board, so the sight line does not end in the shelf the bottle
            // stands on.
            Vector3 bottle = spot + new Vector3(0f, 0.12f, 0f);
            Assert.InRange(Vector3.Distance(muzzle, bottle), 5f, 20f);
            Assert.False(Physics.Linecast(muzzle, bottle, out RaycastHit blocked), $"{blocked.Collider?.Name} blocks the shot at {spot}");
        }
    }

    [Fact]
    public void Every_fixed_part_a_walker_or_a_car_can_reach_is_inside_a_collider()
    {
        var loose = new List<string>();
        foreach (MeshRenderer renderer in _city.GetComponentsInChildren<MeshRenderer>())
        {
            // Movable objects are left out; only static parts have to be solid.
            if (!renderer.GameObject.IsStatic) continue;
            (Vector3 min, Vector3 max) = Bounds(renderer.Transform, renderer.Mesh!.BoundsMin, renderer.Mesh.BoundsMax);
            // Parts at most 6 cm tall count as paint, and parts starting 2.2 m up are out of
            // reach. A bench 0.45 m high is neither and needs a collider.
            bool paint = max.Y - min.Y <= 0.06f, overhead = min.Y >= 2.2f;
            // Ancestors begins with the part itself, so a collider on it or on any parent will do.
            if (paint || overhead || Ancestors(renderer.Transform).Any(t => Encloses(t, min, max))) continue;
            loose.Add($"{Path(renderer.Transform)} ({min} to {max})");
        }
        // The whole list decides the result; only the message is cut to twenty entries.
        Assert.True(loose.Count == 0, string.Join("\n", loose.Take(20)));
    }

    /// <summary>Why a person could not stand at <paramref name="point"/>, or null: ground right under it and room up to head height.</summary>
    static string? OpenGroundFault(Vector3 point)
    {
        // The ray covers 2.5 m above the point to 2.5 m below it. Something overhead within that
        // height is hit first and shows up as ground at the wrong level.
        if (!Physics.Raycast(point + new Vector3(0f, 2.5f, 0f), -Vector3.UnitY, out RaycastHit ground, 5f)) return $"no ground under {point}";
        if (MathF.Abs(ground.Point.Y - point.Y) > 0.03f) return $"the ground is at {ground.Point.Y:0.00} ({Path(ground.Collider.Transform)}), the point at {point}";
        // With a 0.3 m radius the two spheres cover 0.15 to 0.75 m and 1.05 to 1.65 m above the
        // point. Starting above the feet keeps the ground itself from counting as an obstacle.
        foreach (float height in (ReadOnlySpan<float>)[0.45f, 1.35f])
        {
            Collider[] inTheWay = Physics.OverlapSphere(point + new Vector3(0f, height, 0f), 0.3f);
            if (inTheWay.Length > 0) return $"{string.Join(", ", inTheWay.Select(c => Path(c.Transform)))} in the way at {point}";
        }
        return null;
    }

    static float GroundAt(Vector3 point) => Down(point).Point.Y;

    /// <summary>
    /// Replaces the point's height with 3 m and looks down to -3 m, so callers may pass any Y.
    /// Whatever is topmost below 3 m is returned, and finding nothing fails the test.
    /// </summary>
    static RaycastHit Down(Vector3 point)
    {
        Assert.True(Physics.Raycast(point with { Y = 3f }, -Vector3.UnitY, out RaycastHit hit, 6f), $"no ground at {point}");
        return hit;
    }

    /// <summary>Whether a collider on <paramref name="t"/> holds the bounds (a hull may round them off by a few centimetres).</summary>
    static bool Encloses(Transform t, Vector3 min, Vector3 max)
    {
        const float slack = 0.15f;
        // A mesh collider is measured by the mesh of the MeshFilter on the same object, which must
        // therefore be there. One collider alone has to hold the part; several are not added
        // together.
        foreach (Collider c in t.GameObject.GetComponents<Collider>())
        {
            (Vector3 cmin, Vector3 cmax) = c switch
            {
                BoxCollider box => Bounds(t, box.Center - box.Size * 0.5f, box.Center + box.Size * 0.5f),
                MeshCollider mesh => Bounds(t, t.GameObject.GetComponent<MeshFilter>()!.Mesh!.BoundsMin, t.GameObject.GetComponent<MeshFilter>()!.Mesh!.BoundsMax),
                _ => (Vector3.Zero, Vector3.Zero),
            };
            // Min(a, b) == b means b is no greater on any axis. On one axis, a collider from 0 to
            // 1 accepts a part from -0.1 to 1.1 but not one that reaches 1.2.
            if (Vector3.Min(min, cmin - new Vector3(slack)) == cmin - new Vector3(slack) && Vector3.Max(max, cmax + new Vector3(slack)) == cmax + new Vector3(slack)) return true;
        }
        return false;
    }

    /// <summary>World bounds of a box given in <paramref name="t"/>'s own space.</summary>
    static (Vector3 Min, Vector3 Max) Bounds(Transform t, Vector3 localMin, Vector3 localMax)
    {
        Matrix4x4 m = t.LocalToWorldMatrix;
        // Starts inside out, so the first corner sets both ends.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // All eight corners are needed because rotation can make any of them the extreme: a
            // box 2 m square turned by 45° is about 2.83 m wide in the world.
            var corner = new Vector3((i & 1) == 0 ? localMin.X : localMax.X, (i & 2) == 0 ? localMin.Y : localMax.Y, (i & 4) == 0 ? localMin.Z : localMax.Z);
            Vector3 w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    /// <summary>
    /// Reads public static fields only, so a point exposed as a property is not tested. Array
    /// entries carry their index, as in TrainingGround.BottleSpots[0], and the first test skips
    /// bottles by that name.
    /// </summary>
    static IEnumerable<(string Name, Vector3 Point)> AllPoints()
    {
        foreach (Type place in Places)
        {
            foreach (FieldInfo field in place.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.GetValue(null) is Vector3 point) yield return (place.Name + "." + field.Name, point);
                else if (field.GetValue(null) is Vector3[] points)
                    for (int i = 0; i < points.Length; i++) yield return ($"{place.Name}.{field.Name}[{i}]", points[i]);
            }
        }
    }

    /// <summary>
    /// Yields t itself first, then each parent up to the root.
    /// </summary>
    static IEnumerable<Transform> Ancestors(Transform t)
    {
        for (Transform? a = t; a is not null; a = a.Parent) yield return a;
    }

    /// <summary>
    /// Depth first, with the root included and each parent ahead of its children.
    /// </summary>
    static IEnumerable<Transform> Descendants(Transform root)
    {
        yield return root;
        for (int i = 0; i < root.ChildCount; i++)
            foreach (Transform t in Descendants(root.GetChild(i))) yield return t;
    }

    /// <summary>
    /// Ancestors runs upward, so it is reversed to read from the root down to the part.
    /// </summary>
    static string Path(Transform t) => string.Join("/", Ancestors(t).Reverse().Select(a => a.Name));
}
