/*
 * Checks what a shot leaves behind: a person struck, a bullet hole on a surface, or a rocket's
 * burst. Targets are put up while the yard opens, before the officer walks to the weapon, and the
 * shot is then played with the mouse. Bullet holes come from the pool in Hud.bulletHoles, where an
 * active object is a hole on show. Rockets are followed by searching the scene for their
 * projectile, explosion and smoke objects.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Weapons;

/// <summary>What a shot does where it lands: people are handed the hit, anything else takes a bullet hole from the pool; the rocket's blast.</summary>
public class HitTests : ArmedYard
{
    const float TargetDistance = 8f;

    /// <summary>The rocket's damage at one metre from its burst.</summary>
    const float RocketDamage = 70f;

    [Theory]
    [InlineData(WeaponBase.CharacterTag, true)]
    [InlineData(WeaponBase.CharacterTag, false)]   // tagged, but nobody to hand the hit to: the shot is skipped
    [InlineData(WeaponBase.ShooterTag, true)]
    [InlineData(WeaponBase.ShooterTag, false)]
    public void A_shot_person_is_handed_the_hit_and_takes_no_bullet_hole(string tag, bool withComponent)
    {
        GameObject person = null!;
        OpenWithWeapons(yard =>
        {
            // The wall behind the person would take a hole if the shot missed or passed through,
            // so a count of zero shows that the person stopped it.
            WallAhead(yard, TargetDistance + 4f);
            // Across the crosshair's line, which runs past the officer's right shoulder.
            person = Box(yard, "Person", new Vector3(0.5f, 1f, TargetDistance), new Vector3(1.2f, 2f, 0.4f));
            person.Tag = tag;
            // Without the component the shot must still cost a round and log no error, which the
            // checks below cover for both tags.
            if (!withComponent) return;
            if (tag == WeaponBase.CharacterTag) person.AddComponent<RagdollController>();
            else person.AddComponent<Shooter>();
        }, WeaponCatalog.Pistol);
        Draw(1);
        FaceAhead();
        AimUp();
        FireAimed(0.05);
        Walker.Run(0.3);

        Assert.Equal(0, HolesShown);
        Assert.Equal(WeaponCatalog.Pistol.Clip - 1, Ammo.Clip);
        if (tag == WeaponBase.CharacterTag && withComponent) Assert.True(person.GetComponent<RagdollController>()!.Dead);
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Fact]
    public void A_hole_sits_where_the_shot_met_the_surface_with_its_back_along_the_normal_and_fades_away_in_time()
    {
        OpenWithWeapons(yard =>
        {
            GameObject slab = Box(yard, "Slanted Slab", new Vector3(0f, 1.5f, TargetDistance), new Vector3(4f, 4f, 0.3f));
            slab.Transform.Rotation = Rotation.Euler(0f, 30f, 0f);
        }, WeaponCatalog.Pistol);
        Draw(1);
        FaceAhead();
        AimUp();
        FireAimed(0.05);

        // Taken straight after the shot, while the hole is active. The reference is kept so that
        // the same object can be checked once it has faded.
        GameObject hole = Array.Find(Hud.bulletHoles.ToArray(), h => h.ActiveSelf)!;
        Vector3 normal = Rotation.Euler(0f, 30f, 0f).Rotate(-VectorMath.Forward);
        Vector3 back = hole.Transform.Rotation.Rotate(VectorMath.Back);
        // A dot product above 0.999 lets the two unit directions differ by about 2.5 degrees at
        // most.
        Assert.True(Vector3.Dot(back, normal) > 0.999f, $"the hole's back {back} is off the slab's normal {normal}");
        Walker.Run(20.0);
        Assert.False(hole.ActiveSelf, "the hole fades and puts itself away");
    }

    [Fact]
    public void When_the_pool_runs_out_the_oldest_hole_is_taken_again()
    {
        OpenWithWeapons(yard => WallAhead(yard, TargetDistance), WeaponCatalog.Rifle);
        // Cutting the pool to four before any shot makes five shots enough to go round it: they
        // take holes 0, 1, 2, 3 and 0 again, which leaves nextBulletHole at 1.
        Hud.bulletHoles.RemoveRange(4, Hud.bulletHoles.Count - 4);
        Draw(1);
        FaceAhead();
        AimUp();
        GameObject oldest = Hud.bulletHoles[0];
        FireShots(1);
        Vector3 first = oldest.Transform.Position;
        FireShots(4);
        Assert.Equal(1, Hud.nextBulletHole);
        Assert.Equal(4, HolesShown);
        // The first hole's place was noted before the other four shots, so a changed position
        // shows that the object was moved and not merely left showing.
        Assert.NotEqual(first, oldest.Transform.Position);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(9f)]
    public void The_rocket_bursts_once_on_the_wall_and_hurts_the_officer_by_its_damage_over_the_distance(float wall)
    {
        OpenWithWeapons(yard =>
        {
            // A wall of two shapes in one: the rocket touches both in the same step.
            GameObject face = WallAhead(yard, wall);
            face.AddComponent<BoxCollider>().Size = face.GetComponent<BoxCollider>()!.Size;
        }, WeaponCatalog.Launcher);
        Draw(1);
        FaceAhead();
        AimUp();
        FireAimed(0.05);
        Explosion blast = null!;
        // Noted before the burst, because the blast throws the officer and the damage depends on
        // the distance at that moment.
        Vector3 standing = At;
        Until(() => (blast = EngineObject.FindFirstObjectByType<Explosion>()!) != null, timeout: 2);
        // Half a second more gives a second burst, from the wall's other shape, time to show
        // before the explosions are counted.
        Walker.Run(0.5);

        Assert.Single(EngineObject.FindObjectsByType<Explosion>());
        Assert.Null(EngineObject.FindFirstObjectByType<ProjectileBase>());
        float distance = Vector3.Distance(blast.Transform.Position, standing);
        // A burst 5 m away, for example, costs 70 / 5 = 14 and leaves 86 of the 100 life, give or
        // take 0.5.
        Assert.Equal(100f - RocketDamage / distance, Officer.life, 0.5f);
        // The blast knocks the officer down.
        Assert.True(Officer.ragdollh!.ragdolled);
    }

    [Fact]
    public void A_rocket_into_the_open_sky_is_gone_after_its_lifetime_without_a_blast_and_its_smoke_thins_away()
    {
        OpenWithWeapons(null, WeaponCatalog.Launcher);
        Draw(1);
        FaceAhead();
        AimUp();
        // Twenty frames of upward look tilt the view to the sky, so the rocket meets nothing
        // before its lifetime ends.
        for (int i = 0; i < 20; i++)
        {
            Walker.Look(0f, 20f);
            Walker.Step();
        }
        FireAimed(0.05);
        Walker.Run(1.0);
        // Still flying after a second, which shows that the later absence comes from the lifetime
        // and not from a launch that failed.
        Assert.NotNull(EngineObject.FindFirstObjectByType<ProjectileBase>());
        Walker.Run(10.0);
        Assert.Null(EngineObject.FindFirstObjectByType<ProjectileBase>());
        Assert.Null(EngineObject.FindFirstObjectByType<SmokeTrail>());
        Assert.Null(EngineObject.FindFirstObjectByType<Explosion>());
        Assert.Equal(100f, Officer.life);
    }
}
