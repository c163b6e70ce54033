/*
 * Builds small scenes from boxes, a ramp and a triangle plane, then asks the grid which points are
 * walkable, which are connected and what path joins them. No test starts a bake itself: path
 * queries fill the grid on demand, so scenery is placed first and queried afterwards. The expected
 * heights and distances follow from the box sizes given in the same test. The last test goes
 * through an agent and a key press instead, so it also needs frames to run.
 */
namespace Engine.Tests.Navigation;

/// <summary>What the bake counts as walkable ground, read through the grid's queries.</summary>
public sealed class NavGridTests : NavigationTest
{
    /// <summary>
    /// Looked up again at each use, so it follows whichever world is current instead of holding on
    /// to one grid.
    /// </summary>
    static NavGrid Grid => World.Current.Navigation.Grid;

    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    [InlineData(65f, false)]
    public void A_slope_up_to_the_limit_joins_a_platform_to_the_floor(float angle, bool joined)
    {
        Floor();
        Ramp(angle, foot: 2f, rise: 2f);
        // The ramp's horizontal run is rise / tan(angle). At 20 degrees that is 2 / 0.364 = 5.49,
        // so it ends near z = 7.49. The platform is 8 deep and centred 4 further on, so its near
        // edge meets the top of the ramp.
        float end = 2f + 2f / MathF.Tan(angle * Mathf.Deg2Rad);
        Block("Platform", new Vector3(0f, 1f, end + 4f), new Vector3(8f, 2f, 8f));

        Assert.True(Grid.SamplePosition(new Vector3(0f, 2f, end + 4f), 0.1f, out Vector3 top));
        Assert.Equal(2f, top.Y, 0.01f);
        Assert.Equal(joined, Grid.Connected(Vector3.Zero, top));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.38f, true)]
    [InlineData(0.45f, false)]
    [InlineData(1.0f, false)]
    public void A_step_up_to_the_climb_height_is_walked_onto(float height, bool joined)
    {
        Floor();
        // Centring the box at half its height puts its bottom on the floor and its top at exactly
        // the tested height.
        Block("Step", new Vector3(0f, height * 0.5f, 5f), new Vector3(4f, height, 4f));

        Assert.Equal(joined, Grid.Connected(Vector3.Zero, new Vector3(0f, height, 5f)));
        var path = new NavPath();
        // A target that is walkable but out of reach gives Partial, not Invalid; Invalid is what
        // the test without scenery expects.
        Assert.Equal(joined ? NavPathStatus.Complete : NavPathStatus.Partial, Grid.CalculatePath(Vector3.Zero, new Vector3(0f, height, 5f), path));
    }

    [Fact]
    public void Under_a_high_bridge_and_on_it_are_two_floors_but_under_a_table_is_none()
    {
        Floor();
        Block("Bridge", new Vector3(0f, 3f, 0f), new Vector3(4f, 0.3f, 20f));
        Block("Table", new Vector3(8f, 0.95f, 0f), new Vector3(2f, 0.1f, 2f));

        Assert.True(Grid.SamplePosition(new Vector3(0.1f, 3.2f, 0.1f), 0.1f, out Vector3 deck));
        // The deck is 0.3 thick around y = 3, so its top is 3 + 0.15 = 3.15, within the 0.1 reach
        // of the sample taken at 3.2.
        Assert.Equal(3.15f, deck.Y, 0.01f);
        Assert.True(Grid.SamplePosition(new Vector3(0.1f, 0f, 0.1f), 0.1f, out Vector3 street));
        Assert.Equal(0f, street.Y, 0.01f);
        Assert.False(Grid.Connected(deck, street));

        Assert.True(Grid.SamplePosition(new Vector3(8.1f, 0f, 0.1f), 3f, out Vector3 beside));
        // The table covers x from 7 to 9 with its underside at 0.9. A search starting below it may
        // reach 3 units, so the point it finds must lie more than 1 from x = 8.
        Assert.True(MathF.Abs(beside.X - 8f) > 1f, $"the floor under the table was walkable at {beside}");
    }

    [Fact]
    public void A_ground_of_triangles_is_walkable_and_the_path_runs_straight_across_it()
    {
        GameObject ground = PrimitiveMesh.Create(PrimitiveType.Plane, "Ground", Color.White, null);
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.AddComponent<MeshCollider>();

        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, Grid.CalculatePath(new Vector3(-15f, 0f, -15f), new Vector3(15f, 0f, 15f), path));
        // Two corners are just the start and the goal, so no bend was added at triangle or tile
        // borders. The length is then the diagonal of a 30 by 30 square, about 42.43.
        Assert.Equal(2, path.Corners.Count);
        Assert.Equal(MathF.Sqrt(2f) * 30f, path.Length, 0.1f);
    }

    [Fact]
    public void A_short_path_bakes_only_the_ground_round_it()
    {
        Floor();
        NavGrid grid = Grid;
        // Fetching the grid bakes nothing; nodes appear only once the path below is asked for.
        Assert.Equal(0, grid.NodeCount);

        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, grid.CalculatePath(Vector3.Zero, new Vector3(6f, 0f, 0f), path));

        // The floor is 200 x 200 cells; the path needs a few tiles of 16 x 16.
        Assert.InRange(grid.NodeCount, 256, 8 * 256);
        Assert.Same(grid, Grid);
    }

    [Fact]
    public void With_no_scenery_there_is_no_path_and_the_agent_stays_put()
    {
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Invalid, Grid.CalculatePath(Vector3.Zero, new Vector3(5f, 0f, 5f), path));
        NavAgent agent = Agent("Runner", Vector3.Zero, Key.G, new Vector3(5f, 0f, 5f));
        // This frame comes before the press so the sender is already running. The destination is
        // set in its Update, so a further frame must follow the press.
        Host.Step();
        Press(Key.G);
        Host.Run(1);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }
}
