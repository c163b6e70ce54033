/*
 * Loads the shipped scenes and compares what they hold with the catalogues and the city's named
 * points. The gameplay tests go through LoadGamePlay, which steps one frame so that objects have
 * woken before they are read. Level and mission data are matched with their plans by index, and
 * places by distance: Near for exact spots, a horizontal limit for points that only belong to a
 * building. FindByPath turns a slash-separated path into the object to measure from.
 */
using System.Numerics;
using Content;
using TamberInteractive.Quadrel.Controllers;

namespace Game.Tests.Content;

/// <summary>What each shipped scene holds once it has woken: its controller, its canvas, its camera and its named places.</summary>
public class SceneContentTests : GameTest
{
    /// <summary>
    /// Each row gives the scene, its controller type, its canvas and whether it must have a main
    /// camera.
    /// </summary>
    [Theory]
    [InlineData("SplashScreen", typeof(QDL_SplashScreen), "Splash Canvas", false)]
    [InlineData("LoadingScreen", typeof(QDL_LoadingScreen), "Loading Canvas", false)]
    [InlineData("MainMenu", typeof(QDL_MainMenu), "Menu Canvas", true)]
    [InlineData("LevelSelection", typeof(QDL_LevelSelection), "Level Selection Canvas", true)]
    [InlineData("PlayerSelection", typeof(QDL_PlayerSelection), "Player Selection Canvas", true)]
    [InlineData("GamePlay", typeof(QDL_GameController), "GamePlay Canvas", true)]
    [InlineData("MediationTest", typeof(PX_Demo), "Mediation Test Canvas", false)]
    [InlineData("Demo", typeof(DemoInput), "Demo Canvas", true)]
    [InlineData("ShiftPreview", typeof(CityTour), "Shift Preview Canvas", true)]
    [InlineData("WalkAbout", typeof(ArrestCriminals), "Walk-About Canvas", true)]
    public void The_scene_holds_its_controller_canvas_and_camera(string scene, Type controller, string canvas, bool camera)
    {
        Host.LoadFirstScene(scene);
        Host.Step();

        Assert.Equal(scene, SceneManager.GetActiveScene().Name);
        // Exactly one behaviour may match, so a duplicate controller fails as well as a missing
        // one. IsInstanceOfType also accepts derived types.
        Assert.Single(EngineObject.FindObjectsByType<Behaviour>(), controller.IsInstanceOfType);
        Assert.Contains(UiSystem.Canvases, c => c.Name == canvas && c.IsActiveAndEnabled);
        // An equality and not a plain check for presence: rows with false fail if a main camera
        // turns up.
        Assert.Equal(camera, Camera.Main != null);
    }

    [Fact]
    public void The_game_controller_is_tagged_for_the_game_to_find()
        => Assert.NotNull(LoadGamePlay()?.GetComponent<QDL_GameController>());

    [Fact]
    public void Every_level_starts_where_the_catalogue_says_and_plays_its_own_mission()
    {
        QDL_GameController controller = LoadGamePlay()!.GetComponent<QDL_GameController>()!;
        VQ.VQ_GameController shift = VQ.VQ_GameController.Instance!;

        // The controller's list holds the catalogue levels first and the training levels after
        // them, while the shift has missions for the catalogue levels only.
        Assert.Equal(LevelCatalog.Levels.Length + TrainingCatalog.Levels.Length, controller.Levels.Length);
        Assert.Equal(LevelCatalog.Levels.Length, shift.Missions.Length);
        for (int i = 0; i < LevelCatalog.Levels.Length; i++)
        {
            LevelCatalog.Level plan = LevelCatalog.Levels[i];
            LevelData level = controller.Levels[i];
            Assert.Equal(plan.Name, level.LevelName);
            // The plan's objective is the last one. A level with a tutorial has two objectives, so
            // there it stands at index 1 and otherwise at index 0.
            Assert.Equal(plan.Objective, level.Objectives[^1].Instruction);
            Assert.Equal(plan.Tutorial ? 2 : 1, level.Objectives.Length);
            Assert.False(level.EnableTimer, plan.Name + " runs the level timer beside the mission's countdown");
            Assert.True(Near(plan.Start, level.PrimaryPlayer.SpawnPoint?.Position), $"{plan.Name} starts at {level.PrimaryPlayer.SpawnPoint?.Position}");
            Mission? mission = shift.Missions[i];
            // A plan that is not open leaves null in its slot, which keeps the later missions at
            // the same index as their levels.
            Assert.Equal(plan.Mission.Open, mission != null);
            if (mission is null) continue;
            Assert.Equal((plan.Mission.Offer, plan.Mission.Minutes, plan.Mission.Reward), (mission!.Instruction, mission.Time, mission.Reward));
            Assert.False(mission.GameObject.ActiveSelf, plan.Name + "'s mission shows before it is accepted");
        }
        // The training levels follow, each with its test as its one objective and its own clock when it has one.
        for (int i = 0; i < TrainingCatalog.Levels.Length; i++)
        {
            TrainingCatalog.Training plan = TrainingCatalog.Levels[i];
            // FirstLevel counts from 1 and the array from 0. If it were 9, the first training
            // level would sit at index 8.
            LevelData level = controller.Levels[TrainingCatalog.FirstLevel - 1 + i];
            // Zero minutes in the plan means no clock, so EnableTimer must be true just when
            // Minutes is above zero.
            Assert.Equal((plan.Name, plan.Objective, plan.Minutes > 0, plan.Minutes), (level.LevelName, Assert.Single(level.Objectives).Instruction, level.EnableTimer, level.Minutes));
            Assert.True(Near(plan.Start, level.PrimaryPlayer.SpawnPoint?.Position), $"{plan.Name} starts at {level.PrimaryPlayer.SpawnPoint?.Position}");
        }
    }

    [Fact]
    public void The_shift_machine_stands_at_its_place_in_the_hall_under_its_marker()
    {
        LoadGamePlay();
        GameObject machine = GameObject.FindWithTag("Machine")!;
        GameObject marker = VQ.VQ_GameController.Instance!.Marker!;
        Assert.True(Vector3.Distance(PoliceStation.ShiftMachine, machine.Transform.Position) < 0.01f, $"the machine stands at {machine.Transform.Position}");
        Assert.InRange(Vector3.Distance(machine.Transform.Position, marker.Transform.Position), 0.5f, 2f);
        // The ray starts 1.5 m in front of the machine along Z, 0.3 m up, and runs back 1.5 m to
        // the machine's own position. The machine must be the first thing hit, so nothing may
        // block the way to it.
        Assert.True(Physics.Raycast(PoliceStation.ShiftMachine + new Vector3(0f, 0.3f, 1.5f), -Vector3.UnitZ, out RaycastHit hit, 1.5f));
        Assert.Same(machine, hit.Collider.GameObject);
    }

    /// <summary>
    /// The last value in each row is the largest allowed distance in metres, measured along the
    /// ground from the part's origin. Large places get more room because their origin can lie far
    /// from the named point.
    /// </summary>
    [Theory]
    [InlineData(typeof(PoliceStation), nameof(PoliceStation.Door), "City/Police Station", 2.0)]
    [InlineData(typeof(PoliceStation), nameof(PoliceStation.ShiftMachine), "City/Police Station/Entrance Hall", 7.0)]
    [InlineData(typeof(PoliceStation), nameof(PoliceStation.PoliceCarSpot), "City/Patrol Car 1", 0.5)]
    [InlineData(typeof(ShoppingStreet), nameof(ShoppingStreet.CafeTerrace), "City/Shopping Street/Corner Cafe", 7.0)]
    [InlineData(typeof(BackAlley), nameof(BackAlley.DealerSpot), "City/Back Alley/Alley/Alley Wall", 4.0)]
    [InlineData(typeof(TownSquare), nameof(TownSquare.BasinEdge), "City/Town Square/Monument", 7.5)]
    [InlineData(typeof(WarehouseYard), nameof(WarehouseYard.DockTop), "City/Warehouse Yard/Loading Dock", 5.0)]
    [InlineData(typeof(CityPark), nameof(CityPark.PondSide), "City/City Park/Pond", 11.0)]
    [InlineData(typeof(HousingEstate), nameof(HousingEstate.CarPark), "City/Housing Estate/Car Park", 0.5)]
    [InlineData(typeof(TrainingGround), nameof(TrainingGround.RangeFiringPoint), "City/Training Ground/Shooting Range", 8.0)]
    [InlineData(typeof(TrainingGround), nameof(TrainingGround.DrivingStopPoint), "City/Training Ground/Driving Course/Stop Box", 0.5)]
    public void A_named_point_of_the_city_lies_at_the_building_it_belongs_to(Type place, string point, string part, double within)
    {
        LoadGamePlay();
        // The points are public static fields, hence the null target. Turning one into a property
        // would make GetField return null and fail the row, although nameof would still compile.
        var at = (Vector3)place.GetField(point)!.GetValue(null)!;
        GameObject building = FindByPath(part);

        Vector3 offset = building.Transform.Position - at;
        // Height is dropped, so a point on a roof or dock is judged by its plan position alone: an
        // offset of (3, 5, 4) gives 5 m.
        float ground = new Vector2(offset.X, offset.Z).Length();
        Assert.True(ground <= within, $"{point} is {ground:0.0} m from {part}");
    }

    GameObject? LoadGamePlay()
    {
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Step();
        // Null when no object carries the tag, which callers must allow for or assert away.
        return GameObject.FindWithTag(GamePlayScene.ControllerTag);
    }

    /// <summary>
    /// A missing position matches only another missing one; two present positions may differ by
    /// less than 1 cm.
    /// </summary>
    static bool Near(Vector3? expected, Vector3? actual)
        => expected is null ? actual is null : actual is { } a && Vector3.Distance(expected.Value, a) < 0.01f;

    /// <summary>
    /// Only the first name is searched for in the whole scene. Each later name must be a direct
    /// child of the one before, and the first child with that name wins. A missing step fails with
    /// the path and the parent where the search stopped.
    /// </summary>
    static GameObject FindByPath(string path)
    {
        string[] names = path.Split('/');
        GameObject? current = GameObject.Find(names[0]);
        Assert.NotNull(current);
        foreach (string name in names.Skip(1))
        {
            Transform? child = null;
            for (int i = 0; i < current!.Transform.ChildCount && child is null; i++)
                if (current.Transform.GetChild(i).Name == name) child = current.Transform.GetChild(i);
            Assert.True(child is not null, $"{path}: no '{name}' under '{current.Name}'");
            current = child!.GameObject;
        }
        return current!;
    }
}
