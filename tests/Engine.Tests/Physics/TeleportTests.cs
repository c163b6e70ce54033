namespace Engine.Tests.Physics;

/// <summary>A body put somewhere by setting its transform arrives there, at rest if it was at rest.</summary>
public sealed class TeleportTests : PhysicsTest
{
    /// <summary>Carries half its body's weight at the four bottom corners each step, as a car's springs do: no net turn.</summary>
    sealed class CornerSprings : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            Rigidbody body = GetComponent<Rigidbody>()!;
            Vector3 share = -World.Physics.Gravity * (body.Mass * 0.125f);
            for (int i = 0; i < 4; i++)
            {
                var corner = new Vector3(i % 2 == 0 ? -1f : 1f, -0.5f, i < 2 ? -2f : 2f);
                body.AddForceAtPosition(share, Transform.TransformPoint(corner));
            }
        }
    }

    [Theory]
    [InlineData(8f, false)]
    [InlineData(120f, false)]
    [InlineData(8f, true)]
    [InlineData(60f, true)]
    [InlineData(120f, true)]
    public void A_resting_box_moved_far_by_its_transform_stays_at_rest(float distance, bool pushedAtCorners)
    {
        Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        BoxCollider box = Solid<BoxCollider>("Crate", new Vector3(0f, 0.5f, 0f));
        box.Size = new Vector3(2f, 1f, 4f);
        Rigidbody body = Body(box);
        body.Mass = 1400f;
        if (pushedAtCorners) box.GameObject.AddComponent<CornerSprings>();
        Seconds(2);

        box.Transform.Position += new Vector3(distance, 0f, distance * 0.5f);
        Seconds(1);

        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(body.AngularVelocity.Length(), 0f, 0.05f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(box.Transform.Position.X, distance - 0.05f, distance + 0.05f);
    }

    [Fact]
    public void The_centre_of_mass_follows_a_moved_transform_before_the_next_step()
    {
        BoxCollider box = Solid<BoxCollider>("Crate", new Vector3(0f, 5f, 0f));
        box.Center = new Vector3(0f, 1f, 0f);
        Rigidbody body = Body(box);
        body.UseGravity = false;
        Seconds(0.1);

        box.Transform.Position = new Vector3(100f, 5f, 0f);

        Assert.Equal(new Vector3(100f, 6f, 0f), body.WorldCenterOfMass);
        body.AngularVelocity = new Vector3(0f, 1f, 0f);
        // Spinning about its own centre, the body's centre itself does not move.
        Assert.Equal(Vector3.Zero, body.GetPointVelocity(new Vector3(100f, 6f, 0f)));
    }
}
