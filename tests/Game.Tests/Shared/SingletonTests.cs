/*
 * Checks the two singleton bases across scene loads and new worlds. A SingletonPersistent keeps
 * its first instance through a scene change and removes later copies, while a Singleton belongs to
 * its scene and is searched for again once that scene is gone. The three small components give
 * each base something to hold, and the scenes registered in the static constructor place them
 * under names that tell the first copy from the second.
 */
namespace Game.Tests.Shared;

public class Fader : SingletonPersistent<Fader> { }

public class Starter : SingletonPersistent<Starter> { }

public class Panel : Singleton<Panel> { }

public class SingletonTests : GameTest
{
    /// <summary>
    /// Runs once per process, before the first test, so each scene name is registered a single time
    /// however many tests load it.
    /// </summary>
    static SingletonTests()
    {
        SceneRegistry.Register("SingletonTests.First", _ =>
        {
            new GameObject("Fader").AddComponent<Fader>();
            new GameObject("Starter").AddComponent<Starter>();
            new GameObject("Panel").AddComponent<Panel>();
        });
        SceneRegistry.Register("SingletonTests.Again", _ =>
        {
            new GameObject("Fader again").AddComponent<Fader>();
            new GameObject("Panel again").AddComponent<Panel>();
        });
        SceneRegistry.Register("SingletonTests.Empty", _ => new GameObject("Nothing"));
    }

    void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Host.Step(); // the load applies at the end of this frame
        Host.Step(); // and its objects wake in the next one
    }

    [Fact]
    public void Persistent_first_instance_survives_and_later_copies_remove_their_object()
    {
        Host.LoadFirstScene("SingletonTests.First");
        Host.Step();
        Fader first = Fader.Instance!;
        Starter starter = Starter.Instance!;
        // Each closed generic type has its own static, so the Fader and the Starter do not compete
        // for one instance.
        Assert.NotSame(first, (object)starter);

        Load("SingletonTests.Again");
        Assert.Same(first, Fader.Instance);
        Assert.True(first != null);
        Assert.Single(EngineObject.FindObjectsByType<Fader>());
        // The later copy's whole game object must be gone, not only its component.
        Assert.Null(GameObjectNamed("Fader again"));
        // The second scene has no Starter, so this one can only have come over from the first.
        Assert.Same(starter, Starter.Instance);
    }

    [Fact]
    public void Persistent_instance_is_replaced_by_the_next_to_wake_once_destroyed()
    {
        Host.LoadFirstScene("SingletonTests.First");
        Host.Step();
        EngineObject.DestroyImmediate(Fader.Instance!.GameObject);
        Assert.True(Fader.Instance == null);

        // With the first Fader destroyed, the copy in this scene takes its place instead of
        // removing itself.
        Load("SingletonTests.Again");
        Assert.Equal("Fader again", Fader.Instance!.Name);
    }

    [Fact]
    public void Scene_singleton_is_found_lost_with_its_scene_and_searched_for_again()
    {
        // Asking before any scene is loaded gives null, and that miss must not be remembered,
        // since the Panel is found after the load below.
        Assert.Null(Panel.Instance);
        Host.LoadFirstScene("SingletonTests.First");
        Host.Step();
        Panel first = Panel.Instance!;
        Assert.Equal("Panel", first.Name);

        Load("SingletonTests.Empty");
        Assert.Null(Panel.Instance);

        Load("SingletonTests.Again");
        Assert.Equal("Panel again", Panel.Instance!.Name);
    }

    [Fact]
    public void A_new_world_forgets_the_instances_of_the_last()
    {
        Host.LoadFirstScene("SingletonTests.First");
        Host.Step();
        Assert.NotNull(Fader.Instance);
        // The first world is not disposed yet, so the instances are forgotten because a new host
        // starts, not because the old one ends.
        using var next = new HeadlessHost();
        Assert.Null(Fader.Instance);
        Assert.Null(Panel.Instance);
    }

    static GameObject? GameObjectNamed(string name)
    {
        // Inactive objects are searched too, so a copy that was merely switched off would still be
        // found.
        foreach (Transform t in EngineObject.FindObjectsByType<Transform>(includeInactive: true))
            if (t.GameObject.Name == name) return t.GameObject;
        return null;
    }
}
