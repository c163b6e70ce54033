using System.Numerics;
using Content;
using TamberInteractive.Quadrel.Controllers;

namespace Game.Tests.Content;

/// <summary>What each shipped scene holds once it has woken: its controller, its canvas, its camera and its named places.</summary>
public class SceneContentTests : GameTest
{
    [Theory]
    [InlineData("SplashScreen", typeof(QDL_SplashScreen), "Splash Canvas", false)]
    [InlineData("LoadingScreen", typeof(QDL_LoadingScreen), "Loading Canvas", false)]
    [InlineData("MainMenu", typeof(QDL_MainMenu), "Menu Canvas", true)]
    [InlineData("LevelSelection", typeof(QDL_LevelSelection), "Level Selection Canvas", true)]
    [InlineData("PlayerSelection", typeof(QDL_PlayerSelection), "Player Selection Canvas", true)]
    [InlineData("GamePlay", typeof(QDL_GameController), "GamePlay Canvas", true)]
    [InlineData("MediationTest", typeof(PX_Demo), "Mediation Test Canvas", false)]
    [InlineData("Demo", typeof(DemoInput), "Demo Canvas", true)]
    public void The_scene_holds_its_controller_canvas_and_camera(string scene, Type controller, string canvas, bool camera)
    {
        Host.LoadFirstScene(scene);
        Host.Step();

        Assert.Equal(scene, SceneManager.GetActiveScene().Name);
        Assert.Single(EngineObject.FindObjectsByType<Behaviour>(), controller.IsInstanceOfType);
        Assert.Contains(UiSystem.Canvases, c => c.Name == canvas && c.IsActiveAndEnabled);
        Assert.Equal(camera, Camera.Main != null);
    }

    [Fact]
    public void The_game_controller_is_tagged_for_the_game_to_find()
        => Assert.NotNull(LoadGamePlay()?.GetComponent<QDL_GameController>());

    [Fact]
    public void Every_level_puts_its_markers_and_start_where_the_catalogue_says()
    {
        QDL_GameController controller = LoadGamePlay()!.GetComponent<QDL_GameController>()!;

        Assert.Equal(LevelCatalog.Levels.Length, controller.Levels.Length);
        for (int i = 0; i < LevelCatalog.Levels.Length; i++)
        {
            LevelCatalog.Level plan = LevelCatalog.Levels[i];
            LevelData level = controller.Levels[i];
            Assert.Equal(plan.Name, level.LevelName);
            for (int k = 0; k < plan.Objectives.Length; k++)
            {
                Vector3? marker = level.Objectives[k].ObjectiveMarker?.Transform.Position;
                Assert.True(Near(plan.Objectives[k].Marker, marker), $"{plan.Name}, objective {k + 1}: marker at {marker}, catalogue {plan.Objectives[k].Marker}");
            }
        }
    }

    [Theory]
    [InlineData(nameof(CityBlock.StationDoor), "City Block/Police Station/Entrance", 2.0)]
    [InlineData(nameof(CityBlock.StationCarPark), "City Block/Police Station/Car Park", 2.0)]
    [InlineData(nameof(CityBlock.ShopFronts), "City Block/Shops/Corner Cafe/Shop Window", 4.0)]
    [InlineData(nameof(CityBlock.OfficesAlley), "City Block/Shops/Teal Offices", 11.0)]
    [InlineData(nameof(CityBlock.TowerEntrance), "City Block/Apartment Tower/Entrance", 5.0)]
    [InlineData(nameof(CityBlock.TowerCarPark), "City Block/Apartment Tower/Car Park", 2.5)]
    [InlineData(nameof(CityBlock.Fountain), "City Block/Park/Fountain Basin", 0.5)]
    public void A_named_point_of_the_city_lies_at_the_building_it_belongs_to(string point, string part, double within)
    {
        LoadGamePlay();
        var at = (Vector3)typeof(CityBlock).GetField(point)!.GetValue(null)!;
        GameObject building = FindByPath(part);

        Vector3 offset = building.Transform.Position - at;
        float ground = new Vector2(offset.X, offset.Z).Length();
        Assert.True(ground <= within, $"{point} is {ground:0.0} m from {part}");
    }

    GameObject? LoadGamePlay()
    {
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Step();
        return GameObject.FindWithTag(GamePlayScene.ControllerTag);
    }

    static bool Near(Vector3? expected, Vector3? actual)
        => expected is null ? actual is null : actual is { } a && Vector3.Distance(expected.Value, a) < 0.01f;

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
