/*
 * Plays the officer by key presses, under a beam or in an empty yard, and judges the outcome by
 * position, stance flag, capsule height and animator state. Opening the yard comes first in each
 * test, because that is what sets the officer and the walker. A held key keeps the officer walking
 * until an empty Hold releases it, and game time has to run before a change of stance shows in the
 * capsule.
 */
using System.Numerics;

namespace Game.Tests.Player;

/// <summary>Crouching under a low beam: who gets under it, and how a low ceiling holds the crouch.</summary>
public class CrouchTests : OnFootYard
{
    /// <summary>
    /// Near face of the beam. The box is 2 m deep, so its far face is at 6 m, and the tests'
    /// distances are offsets from this value.
    /// </summary>
    const float BeamAt = 4f;

    /// <summary>A beam across the yard 4 m ahead, its underside <paramref name="clearance"/> above the ground.</summary>
    void OpenWithBeam(float clearance)
        => Open(yard => Box(yard, "Beam", new Vector3(0f, clearance + 0.25f, BeamAt + 1f), new Vector3(20f, 0.5f, 2f)));

    [Theory]
    [InlineData(2.2f, false, true)]   // over a standing officer's head
    [InlineData(1.45f, false, false)] // the standing capsule (1.8 m) runs into it
    [InlineData(1.45f, true, true)]   // the crouched capsule (1.35 m) passes under
    [InlineData(1.2f, true, false)]   // too low even crouched
    public void Walking_at_a_beam_gets_under_it_only_when_the_capsule_fits(float clearance, bool crouched, bool passes)
    {
        OpenWithBeam(clearance);
        if (crouched)
        {
            Walker.Press(Key.C);
            Walker.Run(1.0);
        }
        Walker.Hold(Key.W);
        Walker.Run(crouched ? 9.0 : 4.0);
        Walker.Hold();

        // Through means past 6.5 m, half a metre beyond the far face. A blocked officer must end
        // between 3.4 m and 4 m, so one who never walked fails too.
        Assert.Equal(passes, At.Z > BeamAt + 2.5f);
        if (!passes) Assert.InRange(At.Z, BeamAt - 0.6f, BeamAt);
    }

    [Fact]
    public void Under_a_low_ceiling_the_crouch_holds_against_the_crouch_key_and_the_jump_and_outlasts_it_until_toggled()
    {
        OpenWithBeam(1.45f);
        Walker.Press(Key.C);
        Walker.Hold(Key.W);
        // At 5 m the officer is under the middle of the beam, so the keys pressed next act with
        // the ceiling overhead.
        Assert.True(Host.RunUntil(() => At.Z > BeamAt + 1f, 8), "the crouched officer never got under the beam");
        Walker.Hold();
        Walker.Run(0.3);

        Walker.Press(Key.C);
        Assert.True(Officer.crouch, "the crouch key stood the officer up under the beam");
        Walker.Press(Key.Space);
        Walker.Run(0.5);
        Assert.True(Officer.crouch, "the jump stood the officer up under the beam");
        Assert.InRange(At.Y, -0.05f, 0.05f);

        Walker.Hold(Key.W);
        Assert.True(Host.RunUntil(() => At.Z > BeamAt + 3f, 8), "the officer never came out from under the beam");
        Walker.Hold();
        Walker.Run(0.5);
        Assert.True(Officer.crouch, "out in the open the crouch should hold until toggled");

        Walker.Press(Key.C);
        Walker.Run(1.0);
        Assert.False(Officer.crouch);
        Assert.InRange(Officer.capsuleC!.Height, 1.7f, 1.8f);
    }

    [Fact]
    public void Crouch_key_toggles_the_stance_and_eases_the_capsule_between_standing_and_crouching()
    {
        Open();
        Assert.InRange(Officer.capsuleC!.Height, 1.75f, 1.8f);
        Walker.Press(Key.C);
        Walker.Run(1.5);
        Assert.True(Officer.crouch);
        Assert.InRange(Officer.capsuleC.Height, 1.35f, 1.37f);
        Assert.InRange(Officer.playerAnimator!.GetFloat("State"), 0f, 0.05f);
        // The jump control, not the crouch key, ends the crouch here, and the animator's State
        // goes from about 0 back to about 1.
        Walker.Press(Key.Space);
        Walker.Run(1.5);
        Assert.False(Officer.crouch);
        Assert.InRange(Officer.playerAnimator.GetFloat("State"), 0.95f, 1.0f);
    }
}
