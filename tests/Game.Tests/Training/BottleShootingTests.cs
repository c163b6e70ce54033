using System.Numerics;
using Content;

namespace Game.Tests.Training;

/// <summary>
/// The bottle-shooting test played as a new player would: line the crosshair up on a bottle,
/// hold the fire control, and break three before the range's minute is up; or let the minute go.
/// </summary>
public abstract class BottleShootingTests(bool touch) : TrainingTest(touch)
{
    static ShootingTest Test => ShootingTest.instance!;

    static int BottlesStanding => GameObject.FindGameObjectsWithTag(BottleRangeLevel.BottleTag).Length;

    /// <summary>The middle of a bottle's body on the middle lane's lower board, counted from the left.</summary>
    static Vector3 Bottle(int k) => TrainingGround.BottleSpots[6 + k] + new Vector3(0f, 0.1f, 0f);

    [Fact]
    public void Three_bottles_broken_pass_the_test_once_though_the_fire_is_still_held()
    {
        StartTraining(TrainingCatalog.Test.BottleShooting);
        Walker walker = Walk();
        Assert.True(Shown(Test.gun) && Shown(Test.shootingControls) && Shown(Test.shootingInstruction), "the gun, its controls or the instruction are not up");
        int standing = BottlesStanding;

        for (int k = 0; k < 2; k++)
        {
            AimAt(walker, Bottle(k));
            HoldFire(walker);
            walker.Run(0.3);
            ReleaseFire(walker);
            walker.Run(0.2);
        }
        Assert.Equal((2, standing - 2), (Test.hit, BottlesStanding));
        Assert.False(Shown(Level.Interface.LevelComplete));
        Assert.True(Shown(Test.shootingInstruction), "two bottles took the instruction away");

        AimAt(walker, Bottle(2));
        HoldFire(walker);
        walker.Run(0.3);
        AimAt(walker, Bottle(0) + new Vector3(0f, 0.6f, 0f));   // the bottle above, the trigger still held
        walker.Run(3.0);
        ReleaseFire(walker);

        Assert.True(Test.hit >= 3);
        Assert.True(Shown(Level.Interface.LevelComplete), "the level-complete panel did not come");
        Assert.Equal(0, GameManager.Instance.Objectives);
        Assert.False(Shown(Test.shootingInstruction));
        Assert.True(SavedFile().ShootingCleared, "the pass did not reach the save");
    }

    [Fact]
    public void Missing_every_bottle_until_the_minute_is_up_loses_the_level()
    {
        StartTraining(TrainingCatalog.Test.BottleShooting);
        Walker walker = Walk();
        AimAt(walker, Bottle(1) + new Vector3(0f, 2f, 0f));   // over the shelves into the backstop
        HoldFire(walker);
        walker.Run(2.0);
        ReleaseFire(walker);
        Assert.True(Host.RunUntil(() => Shown(Level.Interface.LevelFailed), 62), "the level was not lost when the minute was up");

        Assert.Equal(0, Test.hit);
        Assert.False(SaveData.Instance!.ShootingCleared);
    }
}

public class KeyboardBottleShootingTests() : BottleShootingTests(touch: false);

public class TouchBottleShootingTests() : BottleShootingTests(touch: true);
