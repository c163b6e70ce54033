/*
 * Plays the practice from the far side of the yard to a win, and separately lets its time run out.
 * CloseIn must come before ShootDown, because the gun and its controls stay hidden until the
 * officer is near. Both paths are judged by the practice's kill count and the panels shown, and
 * the two classes at the end run them with keyboard and with touch.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Training;

/// <summary>
/// The gunman practice played as a new player would: cross the yard to the gunmen, see the gun
/// come up within five metres, and shoot both down before the two minutes are up; or stay away.
/// </summary>
public abstract class GunmanPracticeTests(bool touch) : TrainingTest(touch)
{
    static StartShoot Practice => StartShoot.instance!;

    static GameObject[] Gunmen => GameObject.FindGameObjectsWithTag(GunmanPracticeLevel.ShooterTag);

    /// <summary>
    /// Reads the animator's flag, a sign of death separate from the practice's own count.
    /// </summary>
    static bool Dead(GameObject gunman) => gunman.GetComponent<Animator>()!.GetBool("Dead");

    /// <summary>Walks over the yard until the gun comes up.</summary>
    Walker CloseIn()
    {
        Walker walker = Walk();
        Vector3 gunman = Practice.shooter!.Transform.Position;
        Assert.False(Shown(Practice.gun), "the gun was up far from the gunmen");
        // Stopping within 4.6 m leaves 0.4 m to spare under the five-metre limit.
        walker.WalkRoute(gunman, timeout: 40, within: 4.6f);
        walker.Run(0.3);
        Assert.True(Shown(Practice.gun) && Shown(Practice.shootingControls), "the gun did not come up within five metres");
        return walker;
    }

    void ShootDown(Walker walker, GameObject gunman)
    {
        AimAt(walker, gunman.Transform.Position + new Vector3(0f, 1.2f, 0f));
        HoldFire(walker);
        // The trigger stays down for half a second, so hits after the fatal one must not raise the
        // count.
        walker.Run(0.5);
        ReleaseFire(walker);
        walker.Run(0.2);
    }

    [Fact]
    public void Shooting_both_gunmen_down_wins_the_practice_each_counted_once()
    {
        StartTraining(TrainingCatalog.Test.GunmanPractice);
        Walker walker = CloseIn();
        // Taken once before any shot, so index 1 still means the second gunman after the first is
        // down.
        GameObject[] gunmen = Gunmen;
        Assert.Equal(2, gunmen.Length);

        ShootDown(walker, gunmen[0]);
        Assert.True(Dead(gunmen[0]));
        Assert.Equal(1, Practice.killed);
        Assert.False(Shown(Level.Interface.LevelComplete));

        ShootDown(walker, gunmen[1]);
        Assert.Equal(2, Practice.killed);
        Assert.True(Host.RunUntil(() => Shown(Level.Interface.LevelComplete), 4), "the level-complete panel did not come");
        Assert.False(Shown(Practice.gun) || Shown(Practice.shootingControls), "the gun stayed up after the practice");
        Assert.Equal(0, GameManager.Instance.Objectives);
    }

    [Fact]
    public void Keeping_away_from_the_gunmen_until_the_time_is_up_loses_the_level()
    {
        StartTraining(TrainingCatalog.Test.GunmanPractice);
        // Two seconds beyond the 120 allow for the panel to appear.
        Assert.True(Host.RunUntil(() => Shown(Level.Interface.LevelFailed), 122), "the level was not lost when the time was up");
        Assert.Equal(0, Practice.killed);
        Assert.False(Shown(Practice.gun));
    }
}

public class KeyboardGunmanPracticeTests() : GunmanPracticeTests(touch: false);

public class TouchGunmanPracticeTests() : GunmanPracticeTests(touch: true);
