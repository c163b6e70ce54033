/*
 * Checks how transforms combine poses through a parent and how the hierarchy is searched, ordered
 * and changed. The pose tests share one parent that is moved, turned and scaled at once, so a
 * mistake in the order of those operations shows up in the numbers. World values come from local
 * ones by scaling, then rotating, then moving; local values come from undoing these in reverse.
 */
namespace Engine.Tests.Objects;

public class TransformHierarchyTests : EngineTest
{
    /// <summary>
    /// Compares by distance, since the rotation leaves small rounding errors that exact equality
    /// would reject.
    /// </summary>
    static void Close(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    static Transform Parent()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 0, 0);
        parent.Rotation = Rotation.Euler(0, 90, 0); // turns forward (+Z) to the right (+X)
        parent.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Fact]
    public void World_pose_combines_the_parents_position_rotation_and_scale()
    {
        Transform parent = Parent();
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Local (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by (1, 0, 0),
        // giving (3, 0, 0).
        Close(new Vector3(3, 0, 0), child.Position);
        Close(VectorMath.Right, child.Forward);
        Close(new Vector3(2, 2, 2), child.LossyScale);

        child.Position = new Vector3(1, 4, 0);
        // Setting the world position works backwards: (1, 4, 0) less the parent's (1, 0, 0) is (0,
        // 4, 0), which the scale of 2 halves. The rotation about Y leaves it alone.
        Close(new Vector3(0, 2, 0), child.LocalPosition);
        parent.Position = new Vector3(0, 0, 0);
        // The local position is what is kept, so the child follows when its parent moves.
        Close(new Vector3(0, 4, 0), child.Position);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_pose_only_when_asked()
    {
        Transform parent = Parent();
        var kept = new GameObject("kept").Transform;
        var moved = new GameObject("moved").Transform;
        kept.Position = moved.Position = new Vector3(5, 1, 0);

        kept.SetParent(parent, worldPositionStays: true);
        moved.SetParent(parent, worldPositionStays: false);

        Close(new Vector3(5, 1, 0), kept.Position);
        // The offset from the parent is (4, 1, 0). Undoing the turn gives (0, 1, 4), and halving
        // gives (0, 0.5, 2).
        Close(new Vector3(0, 0.5f, 2), kept.LocalPosition);
        Close(new Vector3(0.5f, 0.5f, 0.5f), kept.LocalScale);
        Close(VectorMath.Forward, kept.Forward);
        Close(new Vector3(5, 1, 0), moved.LocalPosition);
        // The old position is now read as local: (5, 1, 0) scales to (10, 2, 0), turns to (0, 2,
        // -10) and moves to (1, 2, -10).
        Close(new Vector3(1, 2, -10), moved.Position);

        // Without the second argument the world pose is kept, and the object becomes a root of the
        // active scene again.
        kept.SetParent(null);
        Close(new Vector3(5, 1, 0), kept.Position);
        Assert.Contains(kept.GameObject, SceneManager.GetActiveScene().GetRootGameObjects());
        Assert.DoesNotContain(moved.GameObject, SceneManager.GetActiveScene().GetRootGameObjects());
    }

    [Fact]
    public void Find_takes_a_direct_child_name_or_a_path()
    {
        var body = new GameObject("Body").Transform;
        var arm = new GameObject("Arm", body).Transform;
        var hand = new GameObject("Hand", arm).Transform;

        Assert.Same(arm, body.Find("Arm"));
        Assert.Same(hand, body.Find("Arm/Hand"));
        // A bare name matches direct children only, so the grandchild needs its path.
        // GameObject.Find below reaches it by name alone.
        Assert.Null(body.Find("Hand"));
        Assert.Null(body.Find("Arm/Foot"));
        Assert.Same(hand.GameObject, GameObject.Find("Hand"));
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_is_kept()
    {
        var parent = new GameObject("parent").Transform;
        Transform a = new GameObject("a", parent).Transform;
        Transform b = new GameObject("b", parent).Transform;
        Transform c = new GameObject("c", parent).Transform;
        // Reads the children by index and joins their names, so each move below can be checked as
        // one short string.
        string Order() => string.Concat(Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));

        Assert.Equal("abc", Order());
        c.SetSiblingIndex(0);
        Assert.Equal("cab", Order());
        c.SetAsLastSibling();
        Assert.Equal("abc", Order());
        b.SetAsFirstSibling();
        Assert.Equal("bac", Order());
        // After the moves the order is b, a, c, so c has index 2, counting from 0.
        Assert.Equal(2, c.GetSiblingIndex());
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child", parent).Transform;
        // The request would form a loop. It is refused with a logged error instead of an
        // exception, and both parent links stay as they were.
        parent.SetParent(child);
        Assert.Null(parent.Parent);
        Assert.Same(parent, child.Parent);
        Assert.True(Logs.Contains(LogLevel.Error, "descendant"));
    }
}
