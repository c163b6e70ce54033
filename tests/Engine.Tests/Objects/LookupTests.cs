/*
 * Checks which objects the lookups by type, by tag and through children return, above all how
 * inactive ones are treated. Markers carry an id equal to their object's name, so a test can tell
 * which one was found. Inactive objects are left out unless a caller asks for them, and the tag
 * lookups here give no such choice.
 */
namespace Engine.Tests.Objects;

public class LookupTests : EngineTest
{
    sealed class Marker : Behaviour
    {
        public string Id = "";
    }

    /// <summary>
    /// The object is switched off only after the marker is attached and named, so a hidden marker
    /// is complete and differs in nothing but its active state.
    /// </summary>
    static Marker Mark(string id, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(id, parent);
        Marker marker = go.AddComponent<Marker>();
        marker.Id = id;
        go.SetActive(active);
        return marker;
    }

    [Fact]
    public void FindFirstObjectByType_sees_active_objects_unless_inactive_ones_are_asked_for()
    {
        Mark("hidden", active: false);
        Assert.Null(EngineObject.FindFirstObjectByType<Marker>());
        Assert.Equal("hidden", EngineObject.FindFirstObjectByType<Marker>(includeInactive: true)!.Id);

        Marker shown = Mark("shown");
        Assert.Same(shown, EngineObject.FindFirstObjectByType<Marker>());
        // Immediate destruction lets the next lookup miss the object without a frame being
        // stepped.
        EngineObject.DestroyImmediate(shown.GameObject);
        Assert.Null(EngineObject.FindFirstObjectByType<Marker>());
    }

    [Fact]
    public void FindWithTag_finds_active_tagged_objects_only()
    {
        var hidden = new GameObject("hidden") { Tag = "Player" };
        hidden.SetActive(false);
        Assert.Null(GameObject.FindWithTag("Player"));

        var player = new GameObject("player") { Tag = "Player" };
        var parent = new GameObject("parent");
        new GameObject("nested", parent.Transform) { Tag = "Player" };
        Assert.Same(player, GameObject.FindWithTag("Player"));
        // The count takes in the nested object but not the hidden one: 2 of the 3 tagged objects.
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Player").Length);
        Assert.True(player.CompareTag("Player"));
        player.Tag = "";
        Assert.Equal("Untagged", player.Tag);
    }

    [Fact]
    public void GetComponentInChildren_skips_inactive_children_unless_asked()
    {
        var root = new GameObject("root");
        Mark("off", root.Transform, active: false);
        var middle = new GameObject("middle", root.Transform);
        Mark("deep", middle.Transform);

        // "off" comes first among the children, so it would be the answer if inactive ones
        // counted. "deep" sits two levels down, so the search goes below direct children.
        Assert.Equal("deep", root.GetComponentInChildren<Marker>()!.Id);
        Assert.Equal("off", root.GetComponentInChildren<Marker>(includeInactive: true)!.Id);
        Assert.Equal(["deep"], root.GetComponentsInChildren<Marker>().Select(m => m.Id));
        Assert.Equal(["off", "deep"], root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Id));
    }
}
