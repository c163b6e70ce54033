/*
 * Builds the yard with Open and then inspects the officer's objects or probes the physics world
 * around it. The tests read Officer and At only after Open, which puts the rig in place. Two of
 * them check the object tree and the collision pairs, one casts rays as others would, and the last
 * takes the camera out through the setUp callback and drives the Walker to see that nothing moves.
 */
using System.Numerics;

namespace Game.Tests.Player;

/// <summary>The officer's rig as the game builds it: its parts, its own probes leaving its body out, and a broken rig.</summary>
public class RigTests : OnFootYard
{
    [Fact]
    public void The_rig_is_a_tagged_upright_body_with_the_animated_character_and_the_camera_rig_under_it()
    {
        Open();
        Assert.Equal("Player", Officer.Tag);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, Officer.rb!.Constraints);
        Assert.Same(Officer.Transform, Officer.transformToRotate!.Parent);
        Assert.Same(Officer.playerAnimator!.Transform, Officer.transformToRotate);
        Assert.Same(Officer.Transform, Officer.cameraParent!.Parent);
        // The camera hangs on a chain, cameraParent, camPivot[0], camPivot[1], cam, so a turn of
        // either pivot carries the camera with it.
        Assert.Same(Officer.cameraParent, Officer.camPivot[0]!.Parent);
        Assert.Same(Officer.camPivot[0], Officer.camPivot[1]!.Parent);
        Assert.Same(Officer.camPivot[1], Officer.cam!.Parent);
        Assert.Same(Officer.cameraParent.GameObject, Officer.controller!.GameObject);
        Assert.Same(Officer.cameraParent.GameObject, Officer.cameraBehaviour!.GameObject);
        Assert.Equal("Hips", Officer.boneRb[0].Name);
        Assert.All(Officer.boneRb, bone => Assert.True(bone.IsKinematic));
        Assert.Same(Officer.controller, Controller.instance);
    }

    [Fact]
    public void No_bone_collider_touches_the_capsule_whatever_its_shape()
    {
        Open();
        Collider[] bones = Officer.boneRb.SelectMany(b => b.GetComponents<Collider>()).ToArray();
        Assert.Equal(Officer.boneRb.Length, bones.Length);
        // Also keeps the check below from passing on an empty list, since Assert.All accepts one.
        Assert.Contains(bones, c => c is SphereCollider);
        Assert.All(bones, c => Assert.True(Physics.GetIgnoreCollision(c, Officer.capsuleC!), $"{c.Name}'s collider touches the capsule"));
    }

    [Theory]
    [InlineData(0f, 1.2f, 6f)]    // a gunman ahead at chest height
    [InlineData(-5f, 0.5f, 0f)]   // from the side, low
    [InlineData(0f, 1.6f, -8f)]   // from behind, at the head
    public void Others_lines_to_the_officer_hit_its_player_collider(float x, float y, float z)
    {
        Open();
        var from = new Vector3(x, y, z);
        // Taking y from the start point keeps the ray level, so each row tests one height: 1.2,
        // 0.5 or 1.6 m.
        Vector3 toward = new Vector3(At.X, y, At.Z) - from;
        Assert.True(Physics.Raycast(from, toward, out RaycastHit hit, 20f));
        Assert.Same(Officer.capsuleC, hit.Collider);
        Assert.True(hit.Collider!.CompareTag("Player"));
    }

    [Fact]
    public void A_rig_without_its_camera_says_what_is_missing_and_the_officer_stays_still()
    {
        Open(setUp: officer => officer.cam = null);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("PlayerBehaviour on 'Officer': cam is not set"));
        Walker.Hold(Key.W);
        Walker.Run(1.0);
        // Flat(At) is measured from the world's origin, so this relies on the officer starting
        // there.
        Assert.InRange(Flat(At), 0f, 0.05f);
    }
}
