/*
 * Checks how surface materials act on contacts: friction on a 25° slope and bounciness on a flat
 * floor. A box holds on the slope when the combined friction is above tan 25°, about 0.47, and
 * slides below it. Slope builds that scene with equal friction on both sides, and the tests then
 * change the materials and measure how far the box has moved.
 */
namespace Engine.Tests.Physics;

public sealed class MaterialTests : PhysicsTest
{
    /// <summary>A static ramp tilted 25° about Z and a box resting on it.</summary>
    (BoxCollider Ramp, BoxCollider Box) Slope(float friction)
    {
        BoxCollider ramp = Solid<BoxCollider>("Ramp", Vector3.Zero, body: false);
        ramp.Size = new Vector3(20f, 1f, 4f);
        ramp.Transform.Rotation = Rotation.Euler(0f, 0f, 25f);
        Quaternion tilt = ramp.Transform.Rotation;
        // One metre along the ramp's normal, half the ramp's thickness plus half the box, so the
        // box starts just touching and does not drop.
        BoxCollider box = Solid<BoxCollider>("Box", Vector3.Transform(new Vector3(0f, 1f, 0f), tilt));
        box.Transform.Rotation = tilt;
        ramp.Material.StaticFriction = ramp.Material.DynamicFriction = friction;
        box.Material.StaticFriction = box.Material.DynamicFriction = friction;
        return (ramp, box);
    }

    [Fact]
    public void A_box_rests_on_a_slope_with_high_friction_and_slides_once_friction_is_lowered()
    {
        (BoxCollider ramp, BoxCollider box) = Slope(1.2f);
        Seconds(1);
        // Measured after a second of settling, so only creep counts.
        Vector3 rest = Body(box).Position;
        Seconds(2);
        Assert.True(Vector3.Distance(rest, Body(box).Position) < 0.02f, $"crept from {rest} to {Body(box).Position}");
        Assert.True(Body(box).IsSleeping());

        // Lowered at run time, on the contact that already exists (the sleeping box is woken).
        box.Material.StaticFriction = box.Material.DynamicFriction = 0f;
        ramp.Material.StaticFriction = ramp.Material.DynamicFriction = 0f;
        Body(box).WakeUp();
        Seconds(1);
        // Without friction the box gains about 4.1 m/s each second, which is some 2 m in the one
        // second run.
        Assert.True(Vector3.Distance(rest, Body(box).Position) > 1f, $"still at {Body(box).Position}");
    }

    [Theory]
    [InlineData(PhysicsMaterialCombine.Average, 0.4f, false)]    // (0 + 0.8) / 2 is below tan 25°
    [InlineData(PhysicsMaterialCombine.Maximum, 0.8f, true)]
    [InlineData(PhysicsMaterialCombine.Minimum, 0f, false)]
    public void Two_surfaces_combine_their_friction_by_the_stronger_rule(PhysicsMaterialCombine combine, float _, bool holds)
    {
        (BoxCollider ramp, BoxCollider box) = Slope(0.8f);
        // With 0 here and 0.8 on the ramp, each rule gives a different friction.
        box.Material.StaticFriction = box.Material.DynamicFriction = 0f;
        box.Material.FrictionCombine = combine;
        Seconds(0.2);
        Vector3 start = Body(box).Position;
        Seconds(1.5);
        Assert.Equal(holds, Vector3.Distance(start, Body(box).Position) < 0.05f);
        Assert.NotNull(ramp);
    }

    [Theory]
    [InlineData(0f, 0f, 0.6f)]
    [InlineData(0.9f, 1.5f, 3f)]
    public void Bounciness_sends_a_ball_back_up(float bounciness, float minApex, float maxApex)
    {
        BoxCollider floor = Floor();
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 3f, 0f));
        // Both sides get the same value, so averaging them or taking the larger or smaller gives
        // that value too.
        floor.Material.Bounciness = ball.Material.Bounciness = bounciness;
        // Fall, then watch the highest point after the first bounce.
        Host.RunUntil(() => Body(ball).Velocity.Y > 0.5f || Body(ball).IsSleeping(), 3);
        float apex = 0f;
        for (int i = 0; i < 90; i++)
        {
            Host.Step();
            // Taking off the radius gives the height above rest. A 2.5 m fall at 0.9 returns 0.81
            // of it, about 2 m.
            apex = MathF.Max(apex, Body(ball).Position.Y - 0.5f);
        }
        Assert.InRange(apex, minApex, maxApex);
    }
}
