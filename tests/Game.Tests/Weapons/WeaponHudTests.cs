/*
 * Opens the armed yard with chosen weapons, draws, aims or fires them, and reads the result
 * straight off the HUD: the ammo text, the icon and crosshair sprites, and the crosshair's enabled
 * flag and scale. Weapons are drawn by their place in the list given to OpenWithWeapons, counted
 * from 1.
 */
using Content;

namespace Game.Tests.Weapons;

/// <summary>The weapon HUD: the chip with the held weapon's icon and rounds, and the crosshair that shows while aiming and grows with the spread.</summary>
public class WeaponHudTests : ArmedYard
{
    [Fact]
    public void The_chip_shows_the_held_weapon_s_icon_and_rounds_and_goes_with_the_weapon_into_the_holster()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), WeaponCatalog.Pistol, WeaponCatalog.Shotgun);
        // The chip is off until a weapon is drawn, even though two are carried.
        Assert.Null(AmmoShown);
        Draw(1);
        Assert.Equal("12 / 36", AmmoShown);
        Assert.Same(WeaponIcons.Pistol, HudView.Icon.Sprite);
        Assert.Same(WeaponIcons.Crosshair, HudView.Crosshair.Sprite);

        Draw(2);
        Assert.Equal("6 / 24", AmmoShown);
        Assert.Same(WeaponIcons.Shotgun, HudView.Icon.Sprite);
        Assert.Same(WeaponIcons.SpreadCrosshair, HudView.Crosshair.Sprite);

        Walker.Press(Key.Tab);
        Assert.Null(AmmoShown);
    }

    [Fact]
    public void The_crosshair_shows_only_while_aiming_and_grows_with_the_spread_of_sustained_fire()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), WeaponCatalog.Rifle);
        Draw(1);
        Assert.False(HudView.Crosshair.Enabled);
        AimUp();
        Assert.True(HudView.Crosshair.Enabled);
        Assert.Equal(0.3f, HudView.Crosshair.Transform.LocalScale.X, 0.01f);

        FireAimed(1.0);
        // Read after the burst, so the scale is checked against the recoil the weapon really has,
        // not a fixed number.
        float spread = Officer.currentWeapon!.currentRecoil;
        Assert.True(spread > 0.03f);
        // The resting scale is 0.3 and each unit of recoil adds 4: a recoil of 0.05 gives 0.5.
        Assert.Equal(4f * spread + 0.3f, HudView.Crosshair.Transform.LocalScale.X, 0.02f);
        Walker.Hold();
        Walker.Run(0.5);
        Assert.False(HudView.Crosshair.Enabled);
    }

    [Fact]
    public void A_weapon_without_an_icon_hides_the_chip_s_icon()
    {
        OpenWithWeapons(null, weapon => weapon.icon = null, WeaponCatalog.Rifle);
        Draw(1);
        Assert.False(HudView.Icon.Enabled);
        Assert.Equal("30 / 90", AmmoShown);
    }
}
