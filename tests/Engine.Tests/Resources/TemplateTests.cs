/*
 * Checks that a registered template builds a fresh object tree on each Instantiate and that its
 * components wake only once the tree is complete and in place. The constructor registers a recipe
 * for a crate with a probe and a lid, and the probe writes its callbacks to the Journal. The tests
 * read that journal to see when waking happened and what the object looked like then.
 */
namespace Engine.Tests.Resources;

public class TemplateTests : EngineTest
{
    const string Path = "TemplateTests/Crate";

    public TemplateTests()
    {
        ResourceRegistry.RegisterTemplate(Path, () =>
        {
            var root = new GameObject("Crate");
            root.Transform.LocalPosition = new Vector3(1, 2, 3);
            Probe probe = root.AddComponent<Probe>();
            // Label and OnAwake are set after AddComponent, yet the tests expect both to be in use
            // during Awake. Waking must therefore wait until the recipe has returned.
            probe.Label = "crate";
            probe.OnAwake = self => Journal.Add($"woke at {self.Transform.LocalPosition} under {self.Transform.Parent?.Name ?? "nothing"}");
            new GameObject("Lid", root.Transform);
            return root;
        });
    }

    [Fact]
    public void Instantiating_under_a_parent_wakes_with_the_recipes_values_in_place()
    {
        var shelf = new GameObject("Shelf");
        shelf.Transform.Position = new Vector3(10, 0, 0);
        Template template = global::Engine.Resources.LoadTemplate(Path)!;

        GameObject crate = EngineObject.Instantiate(template, shelf.Transform);

        // The middle entry comes from the OnAwake hook and shows that the recipe's local position
        // and the new parent were both set by then.
        Assert.Equal(["crate.Awake", $"woke at {new Vector3(1, 2, 3)} under Shelf", "crate.OnEnable"], Journal);
        Assert.Same(shelf.Transform, crate.Transform.Parent);
        // The recipe's position is kept as local to the parent: 10 + 1 = 11 on x.
        Assert.Equal(new Vector3(11, 2, 3), crate.Transform.Position);
        Assert.NotNull(crate.Transform.Find("Lid"));
        Journal.Clear();
        Host.Step();
        // Start does not run during Instantiate but in the next step.
        Assert.Equal("crate.Start", Journal[0]);
    }

    [Fact]
    public void Each_instance_is_a_new_tree_and_one_under_an_inactive_parent_waits_to_wake()
    {
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        Template template = global::Engine.Resources.LoadTemplate(Path)!;

        GameObject first = EngineObject.Instantiate(template, hidden.Transform);
        Assert.Empty(Journal);
        GameObject second = EngineObject.Instantiate(template);
        Assert.NotSame(first, second);
        // Only the second crate, which has no parent, has woken; the first still waits under the
        // inactive one.
        Assert.Single(Journal, j => j == "crate.Awake");

        hidden.SetActive(true);
        Assert.Equal(2, Journal.Count(j => j == "crate.Awake"));
    }

    [Fact]
    public void A_missing_template_loads_as_null()
        => Assert.Null(global::Engine.Resources.LoadTemplate("TemplateTests/Missing"));
}
