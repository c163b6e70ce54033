/*
 * Checks when scene loads take effect, which objects survive them and in what order callbacks and
 * events come. The constructor registers two scenes with one probe each and steps the menu past
 * its start, so each test begins with a running menu and an empty journal. A load is requested in
 * one frame, applied at its end, and the new objects wake at the start of the next, which is why
 * the tests step twice.
 */
namespace Engine.Tests.Scenes;

public class SceneLoadTests : EngineTest
{
    const string Menu = "SceneLoadTests.Menu";
    const string Level = "SceneLoadTests.Level";
    /// <summary>
    /// Set by the menu's recipe each time it runs, so loading the menu again replaces the
    /// reference.
    /// </summary>
    Probe _menu = null!;

    static List<string> Seen => Journal.Where(j => !j.EndsWith(".FixedUpdate") && !j.EndsWith(".LateUpdate")).ToList();

    public SceneLoadTests()
    {
        SceneRegistry.Register(Menu, _ => _menu = MakeProbe("menu"));
        SceneRegistry.Register(Level, _ => MakeProbe("level"));
        Host.LoadFirstScene(Menu);
        Host.Step();
        Journal.Clear();
    }

    [Fact]
    public void A_single_load_applies_at_the_end_of_the_frame_and_its_objects_wake_at_the_next_frames_start()
    {
        Probe keeper = MakeProbe("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        Host.Step();
        Journal.Clear();
        // The load is asked for in the middle of a frame. The keeper's update still runs
        // afterwards, and only then is the menu torn down.
        _menu.OnUpdate = _ => SceneManager.LoadScene(Level);
        Probe oldMenu = _menu;

        Host.Step();
        Assert.Equal(["menu.Update", "keeper.Update", "menu.OnDisable", "menu.OnDestroy"], Seen);
        // The variable still holds a reference; the engine's == makes a destroyed object equal to
        // null. Assert.Null would look at the reference itself and fail.
        Assert.True(oldMenu == null);
        Journal.Clear();

        Host.Step();
        Assert.Equal(["level.Awake", "level.OnEnable", "level.Start", "keeper.Update", "level.Update"], Seen);
        Assert.Equal(Level, SceneManager.GetActiveScene().Name);
        // The scene that holds the keeper has a name, as shown below, but is not counted.
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.False(keeper == null);
        Assert.Equal("DontDestroyOnLoad", keeper.GameObject.Scene.Name);
    }

    [Fact]
    public void An_additive_load_keeps_the_loaded_scenes_and_the_active_one()
    {
        Assert.True(SceneManager.LoadScene(Level, LoadSceneMode.Additive));
        Host.Frames(2);
        Assert.False(_menu == null);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal(Menu, SceneManager.GetActiveScene().Name);
        // Single also shows that the recipe ran just once, leaving one root object.
        Assert.Equal(Level, SceneManager.GetSceneByName(Level)!.GetRootGameObjects().Single().Scene.Name);
    }

    [Fact]
    public void Scene_events_come_after_the_wake_in_order_loaded_then_active_changed()
    {
        SceneManager.SceneLoaded += (scene, mode) => Journal.Add($"loaded {scene.Name} {mode}");
        SceneManager.ActiveSceneChanged += (from, to) => Journal.Add($"active {from.Name} -> {to.Name}");

        SceneManager.LoadScene(Level);
        Host.Step();
        Assert.Equal(["menu.Update", "menu.OnDisable", "menu.OnDestroy"], Seen);
        Journal.Clear();
        Host.Step();
        // Both events come after Awake and OnEnable but before Start, so handlers see objects that
        // have woken but not started.
        Assert.Equal(["level.Awake", "level.OnEnable", $"loaded {Level} Single", $"active {Menu} -> {Level}", "level.Start", "level.Update"], Seen);

        Journal.Clear();
        SceneManager.LoadScene(Menu, LoadSceneMode.Additive);
        Host.Frames(2);
        // The filter matches either event, so Single also proves that an additive load raises no
        // change of the active scene.
        Assert.Equal($"loaded {Menu} Additive", Assert.Single(Journal, j => j.StartsWith("loaded") || j.StartsWith("active")));
    }

    [Fact]
    public void A_held_async_load_stops_at_point_nine_until_activation_is_allowed()
    {
        SceneLoadOperation op = SceneManager.LoadSceneAsync(Level)!;
        op.AllowSceneActivation = false;
        Host.Frames(3);
        // While held, progress stays at 0.9 however many frames pass, and the old scene lives on.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(SceneManager.GetSceneByName(Level));
        Assert.False(_menu == null);

        op.AllowSceneActivation = true;
        Host.Step();
        Assert.True(_menu == null);
        // The first step after the release removes the menu, but the operation is done only when
        // the new scene has woken in the step after.
        Assert.False(op.IsDone);
        Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(Level, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_and_nothing_changes()
    {
        Assert.False(SceneManager.LoadScene("SceneLoadTests.Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync("SceneLoadTests.Nowhere"));
        Host.Frames(2);
        // One error from each of the two calls. They report failure in their own way, with false
        // and with null.
        Assert.Equal(2, Logs.Count(LogLevel.Error));
        Assert.True(Logs.Contains(LogLevel.Error, "'SceneLoadTests.Nowhere'"));
        Assert.Equal(Menu, SceneManager.GetActiveScene().Name);
        Assert.False(_menu == null);
    }
}
