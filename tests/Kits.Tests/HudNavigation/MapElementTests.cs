/*
 * Checks which map elements a navigation manager lists as they are enabled, hidden, parented and
 * destroyed, and how an element is found from an object below it. Elements put themselves on the
 * list without a call to the manager. The manager is made in the constructor, in the test's own
 * world, and the static Element helper makes the markers.
 */
using Kits.HudNavigation;

namespace Kits.Tests.HudNavigation;

public class MapElementTests : KitTest
{
    readonly NavigationManager _navigation;

    public MapElementTests() => _navigation = new GameObject("Navigation").AddComponent<NavigationManager>();

    [Fact]
    public void An_element_is_listed_while_it_is_enabled_and_its_object_active()
    {
        MapElement station = Element("Station", MapIconKind.Station);
        MapElement car = Element("Car", MapIconKind.Car);
        Assert.Equal([station, car], _navigation.Elements);

        station.Enabled = false;
        Assert.Equal([car], _navigation.Elements);
        // Disabling the component and hiding its object are two separate ways off the list, so
        // each is tried on a different element.
        car.GameObject.SetActive(false);
        Assert.Empty(_navigation.Elements);

        car.GameObject.SetActive(true);
        station.Enabled = true;
        // An element that returns goes to the end of the list: the car came back first, so it now
        // stands before the station.
        Assert.Equal([car, station], _navigation.Elements);
    }

    [Fact]
    public void An_element_under_an_inactive_parent_is_off_the_map_until_the_parent_shows()
    {
        var mission = new GameObject("Mission");
        MapElement element = Element("Marker", MapIconKind.Mission, mission.Transform);
        // Only the parent is switched; the marker's own object and component stay on throughout.
        mission.SetActive(false);
        Assert.Empty(_navigation.Elements);
        mission.SetActive(true);
        Assert.Equal([element], _navigation.Elements);
    }

    [Fact]
    public void Destroyed_elements_leave_the_list_and_others_stay()
    {
        MapElement first = Element("First", MapIconKind.Car);
        MapElement second = Element("Second", MapIconKind.Car);
        MapElement third = Element("Third", MapIconKind.Car);
        EngineObject.Destroy(first.GameObject);
        // Here only the component is destroyed and its object stays, while the line above destroys
        // the whole object. Both must leave the list.
        EngineObject.Destroy(third);
        // Destroy takes effect as the host steps, so the list is read after it.
        Host.Step();
        Assert.Equal([second], _navigation.Elements);
        // The variable still holds a reference; it is the engine's own == that calls a destroyed
        // object null, so Assert.Null would not do here.
        Assert.True(first == null);
        AssertNoErrors();
    }

    [Fact]
    public void A_new_world_starts_with_no_elements()
    {
        Element("Old", MapIconKind.Station);
        // Making a host makes its world the current one, so the next object is created there and
        // must not see "Old".
        using var next = new HeadlessHost();
        NavigationManager fresh = new GameObject("Navigation").AddComponent<NavigationManager>();
        Assert.Empty(fresh.Elements);
    }

    [Fact]
    public void The_nearest_element_up_the_hierarchy_is_found()
    {
        var car = new GameObject("Car");
        MapElement carElement = car.AddComponent<MapElement>();
        var body = new GameObject("Body", car.Transform);
        var door = new GameObject("Door", body.Transform);
        var handle = new GameObject("Handle", door.Transform);
        MapElement doorElement = door.AddComponent<MapElement>();
        // A disabled element still counts in the search, so the handle and the door find this one
        // and not the car's further up.
        doorElement.Enabled = false;

        Assert.Same(doorElement, MapElement.OnObjectOrParent(handle));
        Assert.Same(doorElement, MapElement.OnObjectOrParent(door));
        // The search only goes up: the body finds the car's element and not that of the door below
        // it.
        Assert.Same(carElement, MapElement.OnObjectOrParent(body));
        Assert.Null(MapElement.OnObjectOrParent(new GameObject("Loose")));
        Assert.Null(MapElement.OnObjectOrParent(null));

        // An inactive parent still owns its marker: the game disables it on objects it hides.
        car.SetActive(false);
        Assert.Same(carElement, MapElement.OnObjectOrParent(body));
    }

    [Fact]
    public void Each_kind_has_its_own_colour_until_one_is_set()
    {
        MapIconKind[] kinds = Enum.GetValues<MapIconKind>();
        var colours = new HashSet<Color>();
        foreach (MapIconKind kind in kinds) colours.Add(Element(kind.ToString(), kind).IconColor);
        // A set keeps equal colours once, so it is as large as the list of kinds only if no two
        // kinds share a colour.
        Assert.Equal(kinds.Length, colours.Count);

        MapElement element = Element("Painted", MapIconKind.Car);
        element.IconColor = Color.Red;
        Assert.Equal(Color.Red, element.IconColor);
        // A colour that was set outlasts a change of kind; one never set follows the kind.
        element.Kind = MapIconKind.Station;
        Assert.Equal(Color.Red, element.IconColor);
    }

    /// <summary>
    /// The kind is set after AddComponent, when the element may already be listed, so the list
    /// can't depend on it. With no parent the object stands at the root.
    /// </summary>
    static MapElement Element(string name, MapIconKind kind, Transform? parent = null)
    {
        MapElement element = new GameObject(name, parent).AddComponent<MapElement>();
        element.Kind = kind;
        return element;
    }
}
