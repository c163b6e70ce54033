using System.Numerics;
using Content;

namespace Game.Tests.Weapons;

/// <summary>
/// The weapon and the climb: the jump control at a "Climbable" ledge puts a drawn weapon away,
/// and walking on from the ledge (or up it) draws it again, unless the player has meanwhile
/// drawn it again or told the ledge twice.
/// </summary>
public class ArmedClimbingTests : ArmedYard
{
    /// <summary>A ledge <paramref name="height"/> tall and 2.4 m deep whose face is 7 m ahead, past the loose pistol.</summary>
    static Action<Transform> Ledge(float height) => yard =>
        Cover.MakeClimbable(Box(yard, "Ledge", new Vector3(0f, height * 0.5f, 7f + 1.2f), new Vector3(6f, height, 2.4f)));

    /// <summary>Carries the pistol, draws it and walks up to the ledge.</summary>
    void ArmedAtTheLedge(float height, int shotsFirst = 0)
    {
        OpenWithWeapons(Ledge(height), WeaponCatalog.Pistol);
        Draw(1);
        Assert.True(Officer.equippedWeapon, "the pistol was not drawn");
        if (shotsFirst > 0)
        {
            AimUp();
            FireShots(shotsFirst);
            Walker.Hold();
        }
        Walker.Hold(Key.W);
        Walker.Run(2.0);
        Walker.Hold();
        Assert.True(Officer.climbHit, "the officer did not get to the ledge");
    }

    /// <summary>Walks back from the ledge, out of the probe's reach.</summary>
    void BackAway()
    {
        Walker.Hold(Key.S);
        Walker.Run(0.8);
        Walker.Hold();
        Walker.Run(0.5);
        Assert.False(Officer.climbHit);
    }

    [Fact]
    public void A_climb_puts_the_weapon_away_and_draws_it_again_on_top()
    {
        ArmedAtTheLedge(1.5f);
        bool holsteredWhileClimbing = false;
        Walker.EachFrame = () => holsteredWhileClimbing |= Officer.climbing && !Officer.equippedWeapon;
        Walker.Press(Key.Space);
        Walker.Run(3.0);

        Assert.True(holsteredWhileClimbing, "the weapon stayed in the hands during the climb");
        Assert.InRange(Officer.Transform.Position.Y, 1.45f, 1.55f);
        Assert.True(Officer.equippedWeapon, "the weapon did not come back after the climb");
    }

    [Theory]
    [InlineData(1, true)]    // holstered at the low ledge, drawn again on leaving it
    [InlineData(2, false)]   // told twice: the second time found it holstered and forgot it was drawn
    public void At_a_ledge_too_low_to_climb_the_jump_control_holsters_and_leaving_it_draws_again_unless_told_twice(int presses, bool drawnAgain)
    {
        ArmedAtTheLedge(0.8f);
        for (int i = 0; i < presses; i++) Walker.Press(Key.Space);
        Assert.False(Officer.equippedWeapon, "the jump control at the ledge left the weapon in the hands");

        BackAway();
        Assert.Equal(drawnAgain, Officer.equippedWeapon);
    }

    [Fact]
    public void A_weapon_drawn_again_at_the_ledge_stays_drawn_when_the_officer_leaves_it()
    {
        ArmedAtTheLedge(0.8f);
        Walker.Press(Key.Space);
        Assert.False(Officer.equippedWeapon);
        Walker.Press(Key.Tab);
        Walker.Run(1.0);
        Assert.True(Officer.equippedWeapon, "Tab did not draw the weapon again");

        BackAway();
        Assert.True(Officer.equippedWeapon, "leaving the ledge put the weapon away again");
    }

    [Fact]
    public void No_climb_starts_while_the_weapon_reloads()
    {
        ArmedAtTheLedge(1.5f, shotsFirst: 2);
        Walker.Press(Key.R);
        Assert.True(Officer.currentWeapon!.reloadProgress, "the reload did not start");
        Walker.Press(Key.Space);
        Walker.Run(0.5);

        Assert.False(Officer.climbing || Officer.pathMaker!.play, "a climb started during the reload");
        Assert.InRange(Officer.Transform.Position.Y, -0.05f, 0.05f);
    }
}
