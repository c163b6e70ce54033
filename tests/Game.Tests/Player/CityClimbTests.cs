using System.Numerics;
using Content;
using Game.Tests.Training;

namespace Game.Tests.Player;

/// <summary>The officer climbs a wall of the training ground's obstacle course, run to from the station across Park Road.</summary>
public class CityClimbTests() : TrainingTest(touch: false)
{
    [Fact]
    public void The_officer_walks_to_a_wall_of_the_obstacle_course_and_climbs_over_it()
    {
        StartPlaying();
        Walker walker = Walk();
        Vector3 wall = TrainingGround.ObstacleCourseStart + new Vector3(0f, 0f, 35f);   // the fourth wall, 1.5 m high
        walker.WalkRoute(wall - new Vector3(0f, 0f, 2.5f), timeout: 60, run: true);
        walker.WalkTo(wall - new Vector3(0f, 0f, 0.5f), timeout: 5, within: 0.1f);
        bool climbed = false;
        walker.EachFrame = () => climbed |= Player.climbing;
        walker.Press(Key.Space);
        walker.Run(3.0);

        Assert.True(climbed, "no climb started at the wall");
        Vector3 at = Player.Transform.Position;
        Assert.True(at.Z > wall.Z - 0.2f, $"the officer stayed in front of the wall, at {at}");
    }
}
