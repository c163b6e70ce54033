/*
 * Checks agents walking on a navigation mesh made from the scenery in the test: detours, speed,
 * ramps, avoidance, unreachable goals and scenery added later. Most tests lay a floor, place
 * blocks and an agent, step once, then press the key that sends the agent to its goal. Positions
 * are sampled while the host runs, so a test can judge the whole walk and not only its end.
 */
namespace Engine.Tests.Navigation;

public sealed class NavAgentTests : NavigationTest
{
    [Fact]
    public void An_agent_walks_round_a_wall_to_its_destination_and_stops_there()
    {
        Floor();
        BoxCollider wall = Block("Wall", new Vector3(0f, 1.5f, 5f), new Vector3(12f, 3f, 1f));
        var goal = new Vector3(0f, 0f, 10f);
        NavAgent agent = Agent("Runner", Vector3.Zero, Key.G, goal);
        Host.Step();

        Press(Key.G);
        float closest = float.PositiveInfinity;
        bool arrived = Arrives(agent, goal, 0.1f, 8.0, () =>
        {
            Vector3 p = agent.Transform.Position;
            // The wall spans x -6..6 and z 4.5..5.5.
            float outside = MathF.Max(MathF.Abs(p.X) - 6f, MathF.Abs(p.Z - 5f) - 0.5f);
            closest = MathF.Min(closest, outside);
        });

        Assert.True(arrived, $"the agent got stuck at {agent.Transform.Position} ({agent.PathStatus}, {agent.RemainingDistance:0.0} m left)");
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(closest > 0.15f, $"it brushed the wall to within {closest:0.00} m");
        Assert.True(agent.Path.Corners.Count >= 3, "the path did not turn round the wall");
        // Cutting right along the wall's corners takes 7.5 + 1 + 7.5 = 16 m, so the limit leaves
        // 2.5 m for keeping clear of it.
        Assert.True(agent.Path.Length < 18.5f, $"the way round was {agent.Path.Length:0.0} m, longer than round the wall's end");
        Assert.True(wall.Transform.Position.Z > 0f);
    }

    [Theory]
    [InlineData(3.5f, 0f, 6.5)]
    [InlineData(7f, 0f, 3.5)]
    [InlineData(3.5f, 2f, 6.0)]
    public void It_walks_at_its_speed_and_stops_its_stopping_distance_short(float speed, float stopping, double within)
    {
        Floor();
        var goal = new Vector3(0f, 0f, 20f);
        NavAgent agent = Agent("Walker", Vector3.Zero, Key.G, goal);
        agent.Speed = speed;
        agent.StoppingDistance = stopping;
        Host.Step();

        Press(Key.G);
        // Time enough to reach full speed; the limit below counts from here. At 3.5 m/s the 20 m
        // take at least 5.7 s, and 1.5 + 6.5 s are allowed.
        Host.Run(1.5);
        Assert.InRange(agent.Velocity.Length(), speed * 0.98f, speed * 1.001f);
        // The check on Z keeps an agent that never set off from passing as one that has stopped.
        Assert.True(Host.RunUntil(() => agent.Velocity.Length() < 0.01f && agent.Transform.Position.Z > 1f, within),
            $"still walking at {agent.Transform.Position}");
        Assert.Equal(20f - stopping, agent.Transform.Position.Z, 0.1f);
        Assert.True(agent.RemainingDistance <= stopping + 0.1f);
    }

    [Fact]
    public void It_walks_up_a_ramp_onto_a_platform_with_its_feet_on_the_floor()
    {
        Floor();
        Ramp(25f, foot: 2f, rise: 2f);
        // A rise of 2 m at 25 degrees needs 2 / tan 25° = 4.29 m of ground, so the ramp ends near
        // z 6.29.
        float rampEnd = 2f + 2f / MathF.Tan(25f * Mathf.Deg2Rad);
        // Centred 4 m past the ramp's end and 8 m deep, it starts exactly there, with its top at y
        // 2 to meet the ramp.
        Block("Platform", new Vector3(0f, 1f, rampEnd + 4f), new Vector3(8f, 2f, 8f));
        var goal = new Vector3(0f, 2f, rampEnd + 4f);
        NavAgent agent = Agent("Climber", Vector3.Zero, Key.G, goal);
        Host.Step();

        Press(Key.G);
        float worst = 0f;
        bool arrived = Arrives(agent, goal, 0.1f, 10.0, () =>
        {
            Vector3 p = agent.Transform.Position;
            // Height of the ground under the agent: flat, then the slope, then the platform. At z
            // 4 it is 2 * 0.466 = 0.93.
            float floor = p.Z < 2f ? 0f : p.Z < rampEnd ? (p.Z - 2f) * MathF.Tan(25f * Mathf.Deg2Rad) : 2f;
            worst = MathF.Max(worst, MathF.Abs(p.Y - floor));
        });

        Assert.True(arrived, $"stuck at {agent.Transform.Position}");
        Assert.Equal(2f, agent.Transform.Position.Y, 0.02f);
        Assert.True(worst < 0.3f, $"its feet left the floor by {worst:0.00} m");
    }

    [Fact]
    public void Two_agents_walking_at_each_other_pass_without_touching()
    {
        Floor();
        // The inner faces are at x -2 and 2, leaving a corridor 4 m wide. Both agents start on its
        // centre line, so at least one has to give way.
        Block("Corridor wall left", new Vector3(-2.5f, 1f, 0f), new Vector3(1f, 2f, 30f));
        Block("Corridor wall right", new Vector3(2.5f, 1f, 0f), new Vector3(1f, 2f, 30f));
        NavAgent north = Agent("North", new Vector3(0f, 0f, 10f), Key.G, new Vector3(0f, 0f, -10f));
        NavAgent south = Agent("South", new Vector3(0f, 0f, -10f), Key.G, new Vector3(0f, 0f, 10f));
        Host.Step();

        Press(Key.G);
        float closest = float.PositiveInfinity;
        bool both = Host.RunUntil(() =>
        {
            // Sampled in the condition itself, so the closest moment is caught frame by frame and
            // not only at the end.
            closest = MathF.Min(closest, Vector3.Distance(north.Transform.Position, south.Transform.Position));
            return north.Transform.Position.Z < -9.8f && south.Transform.Position.Z > 9.8f;
        }, 12);

        Assert.True(both, $"they did not get past each other: {north.Transform.Position}, {south.Transform.Position}");
        Assert.True(closest >= 0.7f, $"they came within {closest:0.00} m of each other");
    }

    [Fact]
    public void An_unreachable_destination_takes_it_as_near_as_the_ground_allows()
    {
        Floor();
        // A pen of four walls round the point.
        Block("Pen north", new Vector3(0f, 1f, 13f), new Vector3(6f, 2f, 1f));
        // The pen's outer faces are 3 m from the point to the east and west but 3.5 m to the north
        // and south. So the nearest reachable ground is at the sides, and 3.75 m is 3 plus 0.75 of
        // clearance.
        Block("Pen south", new Vector3(0f, 1f, 7f), new Vector3(6f, 2f, 1f));
        Block("Pen east", new Vector3(2.5f, 1f, 10f), new Vector3(1f, 2f, 6f));
        Block("Pen west", new Vector3(-2.5f, 1f, 10f), new Vector3(1f, 2f, 6f));
        NavAgent agent = Agent("Runner", Vector3.Zero, Key.G, new Vector3(0f, 0f, 10f));
        Host.Step();

        Press(Key.G);
        Host.Run(5);

        // The nearest open ground is beside the pen's east or west wall, 3.75 m from the point.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Vector3 at = agent.Transform.Position;
        Assert.Equal(3.75f, Vector3.Distance(Flat(at), new Vector3(0f, 0f, 10f)), 0.1f);
        // Either side is accepted, since x is not checked; z shows that it stands level with the
        // point.
        Assert.Equal(10f, at.Z, 0.3f);
        Assert.True(agent.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Scenery_added_later_is_baked_in_before_the_next_path()
    {
        Floor();
        NavAgent agent = Agent("Runner", Vector3.Zero, Key.G, new Vector3(0f, 0f, 10f));
        Host.Step();
        Press(Key.G);
        Host.Run(0.2);
        // Start and goal only: a straight way, which proves the later corners come from the new
        // wall.
        Assert.Equal(2, agent.Path.Corners.Count);

        // Back to the start, so the second path has to cross the place where the wall now stands.
        agent.Warp(Vector3.Zero);
        Block("New wall", new Vector3(0f, 1.5f, 5f), new Vector3(12f, 3f, 1f));
        Host.Run(0.1);
        Press(Key.G);
        Assert.True(Arrives(agent, new Vector3(0f, 0f, 10f), 0.1f, 8.0), $"stuck at {agent.Transform.Position}");
        Assert.True(agent.Path.Corners.Count >= 3, "the new wall was not in the path");
    }

    [Fact]
    public void An_agent_sent_every_frame_runs_while_told_and_stands_when_sent_where_it_is()
    {
        Floor();
        // No key sends this agent; the component added below gives it its destination.
        NavAgent agent = Agent("Runner", Vector3.Zero, Key.None, Vector3.Zero);
        agent.Speed = 5f;
        agent.GameObject.AddComponent<RunWhileHeld>().Goal = new Vector3(0f, 0f, 30f);
        Host.Step();

        InputLines.Play("0 key R down\n2 key R up");
        Host.Run(1.0);
        // Full speed here shows that setting the destination again in every frame does not make
        // the agent start over.
        Assert.Equal(5f, agent.Velocity.Length(), 0.05f);
        // Ends at about 2.1 s, just after the key is let go, so the position read next is taken
        // while it brakes.
        Host.Run(1.1);
        float stoppedAt = agent.Transform.Position.Z;
        Host.Run(1.0);

        Assert.True(agent.Velocity.Length() < 0.01f, $"still moving at {agent.Velocity.Length():0.00} m/s");
        // Braking from 5 m/s at 8 m/s² takes about 1.6 m.
        Assert.InRange(agent.Transform.Position.Z - stoppedAt, 0f, 2f);
        // Two seconds at 5 m/s make 10 m, less what speeding up costs and plus the braking.
        Assert.InRange(agent.Transform.Position.Z, 8.5f, 11.5f);
    }

    /// <summary>As the race's runner is driven: every frame the goal while R is held, else where it stands.</summary>
    sealed class RunWhileHeld : Behaviour
    {
        public Vector3 Goal;

        protected internal override void Update()
        {
            NavAgent agent = GetComponent<NavAgent>()!;
            // The qualified name is needed: in this namespace plain Input would find the namespace
            // Engine.Tests.Input before the class.
            agent.SetDestination(Engine.Input.GetKey(Key.R) ? Goal : Transform.Position);
        }
    }
}
