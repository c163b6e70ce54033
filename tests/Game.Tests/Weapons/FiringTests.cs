/*
 * Fires each weapon at a wall by simulated mouse and checks when rounds leave and where they land.
 * A test opens the yard with one loose weapon, which the officer picks up by walking over it, and
 * then draws, faces ahead, aims and fires in that order. Rounds spent are read from the HUD's
 * ammunition chip, so a weapon must be in hand before Ammo is asked for. Landing points come from
 * the active bullet holes and are measured against CrosshairPoint, which has to be taken before
 * the first shot because firing shakes the camera.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Weapons;

/// <summary>Firing, played with the mouse: the fire rate of each weapon, the spread and its cone, the shot from the hip, the muzzle against a wall and the empty clip.</summary>
public class FiringTests : ArmedYard
{
    const float WallDistance = 10f;

    /// <summary>Where a wall stops rockets beyond their blast's reach (30 m), which would knock the officer down.</summary>
    const float RocketWallDistance = 40f;

    static float WallFor(WeaponCatalog.Kind weapon) => weapon == WeaponCatalog.Launcher ? RocketWallDistance : WallDistance;

    /// <summary>
    /// The two counts are inclusive bounds on the rounds missing from the clip. The launcher's row
    /// also relies on its reload, which starts by itself while the trigger is held on an empty
    /// clip, not ending within the second: a refilled clip could bring the difference back to 0.
    /// </summary>
    public static TheoryData<string, double, int, int> FireRates => new()
    {
        // Held for a second: the first shot at once, then one every fire rate (rounded up to whole frames, and a frame more at most).
        { "Pistol", 1.0, 4, 5 },
        { "Rifle", 1.0, 9, 11 },
        { "Shotgun", 1.0, 2, 2 },
        { "Launcher", 1.0, 1, 1 },     // a clip of one
    };

    [Theory]
    [MemberData(nameof(FireRates))]
    public void Holding_the_trigger_fires_at_the_weapon_s_rate_one_round_a_shot(string kind, double seconds, int least, int most)
    {
        WeaponCatalog.Kind weapon = Kind(kind);
        OpenWithWeapons(yard => WallAhead(yard, WallFor(weapon)), weapon);
        Draw(1);
        FaceAhead();
        AimUp();
        int before = Ammo.Clip;
        FireAimed(seconds);
        Assert.InRange(before - Ammo.Clip, least, most);
    }

    [Fact]
    public void The_first_shot_goes_where_the_crosshair_points_and_later_ones_stay_inside_the_spread_cone()
    {
        OpenWithWeapons(yard => WallAhead(yard, WallDistance), WeaponCatalog.Rifle);
        Draw(1);
        FaceAhead();
        AimUp();
        Vector3 aimed = CrosshairPoint();

        // At 60 frames a second this holds the trigger for about three frames, short enough for
        // one shot.
        FireAimed(0.05);
        List<Vector3> first = HolePositions();
        Assert.Single(first);
        Assert.True(Vector3.Distance(first[0], aimed) < 0.03f, $"the first shot landed {Vector3.Distance(first[0], aimed):0.000} m off the crosshair");

        FireAimed(2.0);
        // Recoil acts as a sideways offset per metre of range: a recoil of 0.02 at 10 m would
        // allow 0.2 m, plus 0.15 m of slack for the shake.
        float range = Vector3.Distance(Officer.cam!.Position, aimed);
        // The spread never passes the weapon's recoil; the camera's own shake moves the aim a little too.
        float cone = range * WeaponCatalog.Rifle.Recoil + 0.15f;
        float widest = 0f;
        foreach (Vector3 hole in HolePositions()) widest = MathF.Max(widest, Vector3.Distance(hole, aimed));
        // The lower bound lies above the 0.03 m allowed to the first shot, whose hole is still
        // counted, so only a later shot that really strayed can meet it.
        Assert.InRange(widest, 0.05f, cone);
        Assert.True(Officer.currentWeapon!.currentRecoil <= WeaponCatalog.Rifle.Recoil + 0.02f);
    }

    [Fact]
    public void A_shotgun_blast_scatters_its_rays_the_later_ones_wider()
    {
        OpenWithWeapons(yard => WallAhead(yard, WallDistance), WeaponCatalog.Shotgun);
        Draw(1);
        FaceAhead();
        AimUp();
        // Read before the trigger is pulled, since this is the spread that the blast starts from.
        float rest = Officer.currentWeapon!.currentRecoil;
        Vector3 aimed = CrosshairPoint();
        FireAimed(0.05);

        List<Vector3> holes = HolePositions();
        Assert.Equal(WeaponCatalog.Shotgun.Rays, holes.Count);
        float range = Vector3.Distance(Officer.cam!.Position, aimed);
        float widest = 0f;
        foreach (Vector3 hole in holes) widest = MathF.Max(widest, Vector3.Distance(hole, aimed));
        Assert.InRange(rest, 0.015f, 0.026f);
        // With a resting recoil of 0.02, a range of 10 m and, say, six rays, the widest hole must
        // lie between 0.2 m and 0.2 * 5 + 0.05 = 1.05 m from the aim.
        Assert.InRange(widest, range * rest, range * rest * (WeaponCatalog.Shotgun.Rays - 1) + 0.05f);
    }

    [Fact]
    public void From_the_hip_holding_the_trigger_raises_the_aim_and_the_shot_leaves_a_quarter_second_later()
    {
        OpenWithWeapons(yard => WallAhead(yard, WallDistance), WeaponCatalog.Pistol);
        Draw(1);
        FaceAhead();
        int before = Ammo.Clip;
        // AimUp is left out on purpose: the trigger alone has to raise the aim. The checks at 0.2
        // s and 0.3 s lie on either side of the quarter second.
        Walker.Hold(Key.Mouse0);
        Walker.Run(0.2);
        Assert.True(Officer.aim);
        Assert.Equal(before, Ammo.Clip);
        Walker.Run(0.1);
        Assert.Equal(before - 1, Ammo.Clip);
    }

    [Fact]
    public void A_muzzle_pushed_into_a_wall_does_not_fire_and_makes_no_sound()
    {
        OpenWithWeapons(yard => WallAhead(yard, 3.8f), WeaponCatalog.Rifle);
        Draw(1);
        // W stays held while FaceAhead turns the view and is let go only when AimUp replaces the
        // held keys.
        Walker.Hold(Key.W);
        Walker.Run(1.5);
        FaceAhead();
        AimUp();
        int before = Ammo.Clip;
        FireAimed(1.0);
        Assert.True(Officer.currentWeapon!.isColliding);
        Assert.Equal(before, Ammo.Clip);
        Assert.False(Officer.currentWeapon.audioS!.IsPlaying);
    }

    [Fact]
    public void An_empty_clip_clicks_and_reloads_by_itself_and_with_no_reserve_left_it_only_clicks()
    {
        OpenWithWeapons(yard => WallAhead(yard, RocketWallDistance), WeaponCatalog.Launcher);
        Draw(1);
        AimUp();
        // Each round trip fires the one rocket, waits out the fire rate so that the next press is
        // not held back by it, and lets a single frame of trigger start the reload. The loop
        // leaves one rocket in the clip and none in reserve.
        for (int reserve = WeaponCatalog.Launcher.Reserve; reserve > 0; reserve--)
        {
            FireAimed(0.2);
            Walker.Run(WeaponCatalog.Launcher.FireRate);
            Assert.Equal((0, reserve), Ammo);
            Walker.Hold(Key.Mouse1, Key.Mouse0);
            Walker.Step();
            Assert.True(Officer.currentWeapon!.reloadProgress, "an empty clip with a reserve starts a reload");
            Walker.Hold(Key.Mouse1);
            Walker.Run(WeaponCatalog.Launcher.ReloadTime + 0.1);
            Assert.Equal((1, reserve - 1), Ammo);
        }
        FireAimed(0.2);
        Walker.Run(WeaponCatalog.Launcher.FireRate);
        Walker.Hold(Key.Mouse1, Key.Mouse0);
        Walker.Run(1.0);
        Assert.False(Officer.currentWeapon!.reloadProgress);
        Assert.Equal((0, 0), Ammo);
        Assert.True(Officer.currentWeapon.audioS!.IsPlaying, "the dry click sounds");
    }

    /// <summary>Where the crosshair points: the camera's line through the middle of the screen, on the wall.</summary>
    Vector3 CrosshairPoint()
    {
        Transform view = Officer.cam!;
        // The officer is excluded so that the ray cannot stop on the body standing in front of the
        // camera.
        Assert.True(Physics.Raycast(view.Position, view.Forward, out RaycastHit hit, exclude: QueryExclusion.Of(Officer.Transform)));
        return hit.Point;
    }

    static WeaponCatalog.Kind Kind(string name) => Array.Find(WeaponCatalog.Kinds, k => k.Name == name)!;
}
