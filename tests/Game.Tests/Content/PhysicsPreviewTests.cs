/*
 * Lets the physics preview run for nine seconds, then checks that its bodies rest on the city,
 * that the ragdolls' limbs are still at their joints and that nothing was logged as a warning or
 * error.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Content;

public class PhysicsPreviewTests : GameTest
{
    [Fact]
    public void Shapes_and_ragdolls_land_on_the_city_and_stay_on_it()
    {
        Host.LoadFirstScene(PhysicsPreviewScene.Name);
        Host.Run(9.0);

        List<Rigidbody> bodies = EngineObject.FindObjectsByType<Rigidbody>();
        // Assert.All passes on an empty list, so this minimum keeps the check below from
        // succeeding with nothing to look at.
        Assert.True(bodies.Count > 40, $"{bodies.Count} bodies");
        // Nothing fell through the street's triangles.
        Assert.All(bodies, b => Assert.True(b.Position.Y > -0.2f, $"{b.Name} at {b.Position}"));
        // The ragdolls hold together: every limb still at its joint on its parent.
        foreach (CharacterJoint joint in EngineObject.FindObjectsByType<CharacterJoint>())
        {
            Vector3 socket = joint.ConnectedBody!.Transform.TransformPoint(joint.Transform.LocalPosition);
            Assert.True(Vector3.Distance(socket, joint.Transform.Position) < 0.05f, $"{joint.Name} came off by {Vector3.Distance(socket, joint.Transform.Position):0.00} m");
        }
        Assert.Empty(Lines(LogLevel.Error).Concat(Lines(LogLevel.Warning)));
    }
}
