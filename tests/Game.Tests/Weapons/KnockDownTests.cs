using Content;

namespace Game.Tests.Weapons;

/// <summary>A blast knocks the armed officer down: the weapon goes away, and getting up does not draw it again.</summary>
public class KnockDownTests : ArmedYard
{
    [Fact]
    public void A_rocket_bursting_close_by_knocks_the_officer_down_the_weapon_is_put_away_and_stays_away_after_getting_up()
    {
        OpenWithWeapons(yard => WallAhead(yard, 6f), WeaponCatalog.Launcher);
        Draw(1);
        FaceAhead();
        AimUp();
        FireAimed(0.05);
        Walker.Hold();
        Until(() => Officer.ragdollh!.ragdolled, timeout: 2);
        Assert.False(Officer.equippedWeapon);
        Assert.False(Officer.aim);

        Until(() => Officer.boneRb[0].Velocity.Length() < 0.05f, timeout: 8);
        Walker.Run(0.5);
        Walker.Press(Key.Space);
        Until(() => Officer.inMoveState, timeout: 5);
        Assert.False(Officer.equippedWeapon);
        Assert.Null(AmmoShown);
        // Drawn by hand it comes up again.
        Walker.Press(Key.Tab);
        Walker.Run(1.0);
        Assert.True(Officer.equippedWeapon);
    }
}
