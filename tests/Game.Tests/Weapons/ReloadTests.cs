using Content;

namespace Game.Tests.Weapons;

/// <summary>Reloading with R: how long each weapon takes, what a reload refills from the reserve, and when R does nothing.</summary>
public class ReloadTests : ArmedYard
{
    public static TheoryData<string, int> Reloads => new()
    {
        { "Pistol", 3 },
        { "Rifle", 5 },
        { "Shotgun", 2 },
        { "Launcher", 1 },
    };

    [Theory]
    [MemberData(nameof(Reloads))]
    public void A_reload_takes_the_weapon_s_reload_time_and_refills_the_clip_from_the_reserve(string kind, int shots)
    {
        WeaponCatalog.Kind weapon = Array.Find(WeaponCatalog.Kinds, k => k.Name == kind)!;
        // Rockets burst beyond their blast's reach (30 m), which would knock the officer down.
        OpenWithWeapons(yard => WallAhead(yard, weapon == WeaponCatalog.Launcher ? 40f : 10f), weapon);
        Draw(1);
        AimUp();
        FireShots(shots);
        Assert.Equal((weapon.Clip - shots, weapon.Reserve), Ammo);

        Walker.Press(Key.R);
        double took = Until(() => Ammo.Clip == weapon.Clip) + 2.0 / 60.0;
        Assert.InRange(took, weapon.ReloadTime - 0.02, weapon.ReloadTime + 0.05);
        Assert.Equal((weapon.Clip, weapon.Reserve - shots), Ammo);
    }

    [Fact]
    public void A_full_clip_an_empty_reserve_or_a_running_reload_make_R_do_nothing_and_a_short_reserve_refills_what_it_has()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), pistol => pistol.reloadBullets = 3, WeaponCatalog.Pistol);
        Draw(1);
        Walker.Press(Key.R);
        WeaponBase pistol = Officer.currentWeapon!;
        Assert.False(pistol.reloadProgress, "a full clip needs no reload");

        AimUp();
        FireShots(5);
        Walker.Press(Key.R);
        Walker.Run(0.5);
        Walker.Press(Key.R);
        Walker.Run(WeaponCatalog.Pistol.ReloadTime);
        Assert.Equal((WeaponCatalog.Pistol.Clip - 2, 0), Ammo);

        FireShots(1);
        Walker.Press(Key.R);
        Assert.False(pistol.reloadProgress, "with no reserve there is nothing to reload");
    }

    [Fact]
    public void A_reload_started_while_a_shot_from_the_hip_waits_for_the_aim_drops_that_shot()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), WeaponCatalog.Pistol);
        Draw(1);
        AimUp();
        FireShots(2);
        Walker.Hold();
        Walker.Run(0.5);

        // Fire from the hip and reload in the same frame: the shot would have left 0.25 s later, mid-reload.
        Walker.Hold(Key.Mouse0, Key.R);
        Walker.Step();
        Walker.Hold(Key.Mouse0);
        Walker.Run(0.4);
        Walker.Hold();
        Walker.Run(WeaponCatalog.Pistol.ReloadTime);
        Assert.Equal((WeaponCatalog.Pistol.Clip, WeaponCatalog.Pistol.Reserve - 2), Ammo);
        Assert.Equal(2, HolesShown);
    }
}
