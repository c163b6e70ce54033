/*
 * Plays a shoot-out in the yard that ShootOutYard provides, with the officer steered through
 * Walker and the gunmen held by the ambush. OpenYard builds the scene, and WalkIn brings the
 * officer into the trigger, which sets the gunmen firing. From then on, times are measured by
 * SinceAmbush and hits are read from ShotLines, which names what was struck. Tests that need the
 * pistol place it as a prop, draw it with Tab and use ShootDown. A shot that meets nothing could
 * not be counted there, so timing tests put up the Backstop.
 */
using System.Numerics;
using Content;
using Game.Tests.Content;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Police.ShootOut;

/// <summary>
/// The gunmen of a shoot-out, played in a yard: the officer walks in and springs the ambush,
/// the gunmen turn and fire on their rhythm, cover stops their shots, standing in the open
/// gets the officer shot down, and the officer's pistol brings them down. Where the test is not
/// about the officer's life, the officer is invincible (a developer setting) and stays on the feet.
/// </summary>
public class GunmenTests() : ShootOutYard(dev: true)
{
    /// <summary>A wall far behind the officer's way in, so that every shot meets something.</summary>
    static void Backstop(Transform yard) => Box(yard, "Backstop", new Vector3(0f, 10f, -40f), new Vector3(120f, 20f, 1f));

    /// <summary>
    /// Angle in degrees between the gunman's facing and the direction to the point. Both vectors
    /// lose their height, so a point above or below him adds nothing.
    /// </summary>
    float FlatAngleTo(Shooter gunman, Vector3 point)
        => VectorMath.Angle(new Vector3(gunman.Transform.Forward.X, 0f, gunman.Transform.Forward.Z), new Vector3(point.X - gunman.Transform.Position.X, 0f, point.Z - gunman.Transform.Position.Z));

    [Fact]
    public void Walking_in_springs_the_ambush_once_and_every_gunman_turns_to_the_officer_and_opens_fire()
    {
        OpenYard(invincible: true);
        Assert.All(Gunmen, g => Assert.False(g.Shooting));
        // This spot lies short of the trigger, so a second spent walking there must leave the
        // gunmen idle.
        Walker.WalkTo(new Vector3(0f, 0f, -6f));
        Walker.Run(1.0);
        Assert.All(Gunmen, g => Assert.False(g.Shooting));

        WalkIn(0f);
        // The ambush spends itself: both its flag and its trigger go off, so walking in again
        // cannot spring it twice.
        Assert.False(Ambush.TriggerCanRun);
        Assert.False(Ambush.Trigger!.Enabled);
        Assert.All(Gunmen, g => Assert.True(g.Shooting && g.Target == Officer.Transform));

        // They keep turning to the officer, about the vertical only.
        Walker.WalkTo(new Vector3(-6f, 0f, -2f));
        Walker.Run(0.2);
        Assert.All(Gunmen, g => Assert.True(FlatAngleTo(g, At) < 2f, $"{g.Name} faces {FlatAngleTo(g, At):0.0}° off"));
        Assert.All(Gunmen, g => Assert.True(MathF.Abs(g.Transform.Forward.Y) < 1e-4f));
    }

    [Fact]
    public void Three_gunmen_fire_half_a_second_after_the_ambush_and_every_1_2_seconds_after_that()
    {
        OpenYard(props: Backstop, invincible: true);
        var counts = new List<(double At, int Shots)>();
        Walker.EachFrame = () =>
        {
            // Called first in each frame, because AmbushAt stays NaN until the ambush has been
            // noted and the next line depends on it.
            NoteAmbush();
            if (!double.IsNaN(AmbushAt)) counts.Add((SinceAmbush, ShotLines.Count));
        };
        WalkIn(0f);
        Walker.Run(4.0);

        // Takes the newest sample at or before the given time; it throws if none is that early.
        int ShotsBy(double seconds) => counts.Last(c => c.At <= seconds).Shots;
        // Volleys of three are due at 0.5, 1.7 and 2.9 s, and the next at 4.1 s. The checks sit
        // 0.05 s either side of the first three, and the last one shows that nothing comes early.
        Assert.Equal(0, ShotsBy(0.45));
        Assert.Equal(3, ShotsBy(0.55));
        Assert.Equal(3, ShotsBy(1.65));
        Assert.Equal(6, ShotsBy(1.75));
        Assert.Equal(6, ShotsBy(2.85));
        Assert.Equal(9, ShotsBy(2.95));
        Assert.Equal(9, ShotsBy(3.95));
    }

    [Fact]
    public void Standing_in_the_open_the_officer_loses_twenty_a_hit_and_the_fifth_hit_kills_and_loses_the_level()
    {
        OpenYard([new(0f, 0f, 15f)]);
        var lives = new SortedSet<float>();
        // The set keeps one copy of each life value seen, in rising order, so a hit costing
        // anything but 20 would leave a value the list below lacks.
        Walker.EachFrame = () => lives.Add(Officer.life);
        WalkIn(0f);
        // A time limit ends the loop with a readable failure if the officer is never shot down.
        double end = Host.Clock.Now + 30.0;
        while (!Officer.dead && Host.Clock.Now < end) Walker.Step();

        Assert.True(Officer.dead, $"the officer stood for 30 s with {Officer.life} left");
        Assert.Equal([0f, 20f, 40f, 60f, 80f, 100f], lives);
        Assert.Equal(GameState.GameLoose, GameManager.Instance.CurrentGameState);
        Assert.True(Officer.ragdollh!.ragdolled);
    }

    [Fact]
    public void Behind_cover_the_shots_hit_the_cover_and_the_officer_is_unhurt()
    {
        // The box is 2.2 m high and its near face lies at z 2.3, about a metre in front of the
        // officer, who stops at 1.2.
        OpenYard(props: yard => Box(yard, "Cover", new Vector3(0f, 1.1f, 2.6f), new Vector3(6f, 2.2f, 0.6f)));
        WalkIn(1.2f);
        Walker.Run(10.0);
        Assert.Equal(100f, Officer.life);
        // Three gunmen firing every 1.2 s make about 24 shots in ten seconds, so 20 leaves room
        // for a volley.
        Assert.True(ShotLines.Count(l => l == "Cover") >= 20, $"{ShotLines.Count(l => l == "Cover")} shots hit the cover");
    }

    [Fact]
    public void The_officer_s_death_reported_to_the_mission_stops_every_gunman()
    {
        OpenYard(props: Backstop);
        WalkIn(0f);
        Walker.Run(2.0);
        Ambush.PlayerDied();
        int shots = ShotLines.Count;
        // Five seconds would hold about four more volleys if a gunman had kept firing.
        Walker.Run(5.0);
        Assert.Equal(shots, ShotLines.Count);
        Assert.All(Gunmen, g => Assert.False(g.Shooting));
    }

    [Fact]
    public void A_gunman_shot_down_falls_limp_drops_his_gun_stops_firing_is_counted_once_and_comes_to_rest_within_his_joints()
    {
        OpenYard(props: yard =>
        {
            Backstop(yard);
            Pistol(yard);
        }, invincible: true);
        WalkIn(0f);
        Walker.Press(Key.Tab);
        Walker.Run(0.6);
        Assert.True(Officer.equippedWeapon, "the officer has no pistol in the hands");
        Shooter gunman = Gunmen[1];
        Transform gun = gunman.Gun!.Transform;

        ShootDown(gunman);
        Assert.False(gunman.Shooting);
        Assert.Null(gunman.Target);
        Assert.False(gunman.Anim!.Enabled);
        Assert.False(gunman.m_Collider!.Enabled);
        // The upright body is frozen and its collider is off, so the limbs' own bodies carry the
        // fall. The gun goes the other way: detached, free to move and solid, it drops by itself.
        Assert.True(gunman.m_Rigidbody!.IsKinematic);
        Assert.Null(gun.Parent);
        Assert.False(gun.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(gun.GetComponent<Collider>()!.Enabled);
        Assert.Equal(1, Ambush.shooterDead);

        // Shots into the fallen body land on its limbs (tagged as his) and count nothing again;
        // a call to open fire does nothing.
        Walker.Hold(Key.Mouse1);
        // Turns towards the chest in up to 20 tries and ends early once the aim is within the
        // tolerance. Aiming comes before the fire button is held.
        for (int i = 0; i < 20 && !Walker.LookAt(gunman.Anim.GetBoneTransform(HumanBone.Chest)!.Position, 0.3f); i++) { }
        Walker.Hold(Key.Mouse1, Key.Mouse0);
        Walker.Run(1.0);
        Walker.Hold();
        gunman.StartShooting();
        // Taken before the officer walks off to the side, which a living gunman would follow by
        // turning.
        Quaternion facing = gunman.Transform.Rotation;
        Walker.WalkTo(new Vector3(5f, 0f, -1f));
        Walker.Run(4.0);
        Assert.Equal(1, Ambush.shooterDead);
        Assert.False(gunman.Shooting);
        Assert.Equal(facing, gunman.Transform.Rotation);
        Assert.True(gun.Position.Y < 0.2f, $"the gun hangs at {gun.Position.Y:0.00} m");
        // Leaves the limbs only: the root's body is frozen and the gun lies apart, so neither says
        // anything about the ragdoll.
        Rigidbody[] bones = gunman.GetComponentsInChildren<Rigidbody>().Where(b => b.GameObject != gunman.GameObject && b.Transform != gun).ToArray();
        CharacterRagdollTests.AssertLyingStill(Host, bones);
        CharacterRagdollTests.AssertWithinLimits(gunman.Anim);
        // The others fire on.
        Assert.True(Gunmen[0].Shooting && Gunmen[2].Shooting);
    }

    [Fact]
    public void With_every_gunman_shot_down_the_ambush_counts_them_all()
    {
        OpenYard(props: Pistol, invincible: true);
        WalkIn(0f);
        Walker.Press(Key.Tab);
        Walker.Run(0.6);
        foreach (Shooter gunman in Gunmen) ShootDown(gunman);
        Assert.Equal(3, Ambush.shooterDead);
        Assert.All(Gunmen, g => Assert.True(g.IsDead && !g.Shooting));
    }

    [Fact]
    public void Opening_fire_again_while_firing_keeps_the_rhythm()
    {
        OpenYard([new(0f, 0f, 15f)], props: Backstop, invincible: true);
        WalkIn(-3f);
        Walker.Stop();
        while (SinceAmbush < 0.6) Walker.Step();
        Assert.Single(ShotLines);
        // Called between two shots, at about 0.6 s. A restarted rhythm would fire again half a
        // second later, at 1.1 s, and the check at 1.65 s would find two shots. The kept rhythm
        // fires its second at 1.7 s.
        Gunmen[0].StartShooting();
        while (SinceAmbush < 1.65) Walker.Step();
        Assert.Single(ShotLines);
        Walker.Run(0.1);
        Assert.Equal(2, ShotLines.Count);
    }
}
