/*
 * Checks that colliders told to ignore each other, by pair, by layer or by hierarchy, pass through
 * without being pushed. Each test sets the rule and runs the world, then reads the body's
 * position: a fall below the floor, or no drift at all, shows that the rule held.
 */
namespace Engine.Tests.Physics;

public sealed class IgnoreTests : PhysicsTest
{
    [Fact]
    public void An_ignored_pair_passes_through_each_other_even_while_already_touching()
    {
        BoxCollider floor = Floor();
        SphereCollider ball = Solid<SphereCollider>("Ball", new Vector3(0f, 0.5f, 0f));
        ContactRecorder log = ball.GameObject.AddComponent<ContactRecorder>();
        // Left out of the rule as a control: the floor must go on holding it.
        SphereCollider other = Solid<SphereCollider>("Other", new Vector3(3f, 0.5f, 0f));
        Seconds(0.5);
        Assert.InRange(Body(ball).Position.Y, 0.45f, 0.55f);

        Engine.Physics.IgnoreCollision(ball, floor);
        // Asked with the two swapped, since the rule belongs to the pair and not to an order.
        Assert.True(Engine.Physics.GetIgnoreCollision(floor, ball));
        Seconds(0.5);
        // Half a second of free fall is about 1.2 m, taking the centre from 0.5 to about -0.7.
        Assert.True(Body(ball).Position.Y < -0.5f);
        Assert.Equal(1, log.Count("CollisionExit"));
        Assert.InRange(Body(other).Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        const int Ghosts = 9;
        Floor();
        SphereCollider ghost = Solid<SphereCollider>("Ghost", new Vector3(0f, 1f, 0f));
        ghost.GameObject.Layer = Ghosts;
        Engine.Physics.IgnoreLayerCollision(Ghosts, LayerMask.Default);
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(LayerMask.Default, Ghosts));
        // Ignoring another layer must not make a layer ignore itself.
        Assert.False(Engine.Physics.GetIgnoreLayerCollision(Ghosts, Ghosts));
        Seconds(1);
        Assert.True(Body(ghost).Position.Y < -1f);
    }

    [Fact]
    public void A_capsule_can_ignore_every_bone_of_its_own_hierarchy()
    {
        Floor();
        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(0f, 0.01f, 0f);
        Rigidbody body = player.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        CapsuleCollider capsule = OfficerCapsule(player);
        // A kinematic bone inside the capsule, as an animated ragdoll's are.
        var spine = new GameObject("Spine", player.Transform);
        spine.Transform.LocalPosition = new Vector3(0.1f, 1.1f, 0f);
        spine.AddComponent<Rigidbody>().IsKinematic = true;
        spine.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.5f, 0.3f);
        // The bone overlaps the capsule and, being kinematic, would not give way; without this the
        // player would be pushed out of place.
        Engine.Physics.IgnoreCollision(capsule, player.Transform);

        Seconds(1);
        Assert.InRange(body.Position.X, -0.01f, 0.01f);
        Assert.InRange(body.Position.Y, -0.02f, 0.02f);
    }
}
