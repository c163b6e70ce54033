using System.Globalization;
using System.Numerics;
using Content;
using Game.Tests.Police.Car;

namespace Game.Tests.Police.ShootOut;

/// <summary>
/// "Shoot-out" from its start to its end, as a new player plays it: start the shift and take the
/// duty pistol, drive the patrol car to the warehouse yard, walk in through the gate (the gunmen
/// open fire), take cover behind the crates, and from there lean out, aim and fire at each
/// gunman in turn until the last is down. And the way it is lost: standing in the open yard.
/// </summary>
public abstract class ShootOutPlaytests(bool touch) : PatrolPlaytest(touch)
{
    const int ShootOut = 9;

    /// <summary>Cross Avenue, along the yard's gate.</summary>
    const int CrossAvenue = 1;

    /// <summary>On the sidewalk before the gate, and behind the stacked crates inside.</summary>
    static readonly Vector3 BeforeTheGate = WarehouseYard.Gate + new Vector3(8f, 0f, 0f), Crates = WarehouseYard.CoverSpots[1];

    /// <summary>The shoot-out's mission object, taken when the mission starts (a completed mission moves the shift on).</summary>
    Interactable Ambush = null!;

    /// <summary>Starts the shift and drives from the station down Cross Avenue to the yard, and walks up to its gate.</summary>
    void DriveToTheYard()
    {
        Begin(ShootOut);
        TakeTheMission();
        Ambush = Accepted.GetComponentInChildren<Interactable>()!;
        Assert.Equal(Interactable.Type.ShootOut, Ambush.type);
        Assert.Single(Player.weapons);
        GetInto(PatrolCar);
        CarDriver driver = DriverOf(PatrolCar);
        DriveDownAvenue(driver, CrossAvenue, WarehouseYard.Gate.Z + 24f);
        DriveThrough(driver, 15f, new Vector3(SouthboundLane(CrossAvenue), Road, WarehouseYard.Gate.Z + 10f));
        StopAndGetOut(driver);
        Walker.WalkTo(BeforeTheGate, timeout: 20);
        Assert.True(Ambush.TriggerCanRun, "the ambush sprang before the officer came in");
    }

    [Fact]
    public void Drive_to_the_yard_take_cover_and_take_every_gunman_down()
    {
        DriveToTheYard();
        Walker walker = Walker;
        walker.Press(Key.Tab);
        walker.Run(0.6);
        Assert.True(Player.equippedWeapon, "the duty pistol did not come up");

        walker.WalkTo(WarehouseYard.Gate, timeout: 10, run: true);
        Assert.False(Ambush.TriggerCanRun);
        Assert.All(Ambush.Shooters, g => Assert.True(g.Shooting));
        walker.WalkTo(Crates, timeout: 20, run: true, within: 0.4f);

        // The one that can be fired at from nearest by first, as a player picks them off.
        while (Ambush.Shooters.FirstOrDefault(g => !g.IsDead) is not null)
        {
            (Shooter Gunman, (Vector3 Spot, float Cost)? Peek)[] options = Ambush.Shooters.Where(g => !g.IsDead)
                .Select(g => (g, PeekSpotFor(g))).Where(o => o.Item2 is not null).ToArray();
            Assert.True(options.Length > 0, $"no gunman can be fired at from within 12 m of {Walker.Position}");
            (Shooter next, (Vector3, float)? peek) = options.MinBy(o => o.Peek!.Value.Cost);
            TakeDown(next, peek!.Value.Item1);
        }

        ExpectLevelComplete(8);
        Assert.Equal(ShootOut, SavedFile().Mission);
        Assert.True(Player.life > 0f);
        Assert.Equal(Ambush.Shooters.Length, Ambush.shooterDead);
    }

    [Fact]
    public void Standing_in_the_open_yard_the_officer_is_shot_down_the_level_is_lost_and_the_gunmen_stop()
    {
        DriveToTheYard();
        Walker walker = Walker;
        walker.WalkTo(WarehouseYard.Gate + new Vector3(-10f, 0f, 0f), timeout: 20);
        Assert.True(Host.RunUntil(() => Player.dead, 90), $"the officer stood in the open with {Player.life} left");
        Assert.True(Player.ragdollh!.ragdolled);
        Assert.All(Ambush.Shooters, g => Assert.False(g.Shooting));
        Assert.True(Host.RunUntil(() => Level.Interface.LevelFailed!.ActiveSelf, 8), "the level-failed panel never showed");
        Assert.Equal(0, Ambush.shooterDead);
    }

    /// <summary>
    /// Runs out to <paramref name="peek"/>, from where the gunman is in sight, aims at his chest
    /// with the right mouse button and the mouse, and fires single shots until he is down.
    /// </summary>
    void TakeDown(Shooter gunman, Vector3 peek)
    {
        Walker walker = Walker;
        walker.WalkTo(peek, timeout: 10, run: true, within: 0.3f);
        walker.Hold(Key.Mouse1);
        double until = Host.Clock.Now + 20.0;
        while (!gunman.IsDead)
        {
            Assert.True(Host.Clock.Now < until, $"{gunman.Name} still stands at {gunman.Transform.Position}; the officer at {walker.Position} with {Player.life} left");
            Assert.False(Player.dead, $"the officer was shot down taking on {gunman.Name}");
            if (walker.LookAt(Chest(gunman), 0.4f))
            {
                walker.Hold(Key.Mouse1, Key.Mouse0);
                walker.Step();
                walker.Hold(Key.Mouse1);
                walker.Run(0.6);
            }
        }
        walker.Hold();
    }

    /// <summary>
    /// Where to fire at the gunman from, as a player looks round the yard: an open spot within a
    /// straight walk that sees the gunman's chest at eye height, the nearer the better and the
    /// fewer other gunmen in sight of it the better (each counts as ten metres more to walk);
    /// none when no spot in reach sees him.
    /// </summary>
    (Vector3 Spot, float Cost)? PeekSpotFor(Shooter gunman)
    {
        Vector3 from = Walker.Position;
        QueryExclusion ignore = QueryExclusion.Of(Player.Transform);
        foreach (Shooter g in Ambush.Shooters)
            foreach (Collider c in g.GetComponentsInChildren<Collider>(includeInactive: true)) ignore.Add(c);
        Shooter[] others = Ambush.Shooters.Where(g => g != gunman && !g.IsDead).ToArray();
        (Vector3 Spot, float Cost)? best = null;
        for (float x = -12f; x <= 12f; x += 1.5f)
            for (float z = -12f; z <= 12f; z += 1.5f)
            {
                Vector3 spot = from + new Vector3(x, 0f, z);
                spot.Y = 0f;
                float cost = Flat(spot - from);
                if (best is { } b && cost >= b.Cost) continue;
                if (Physics.OverlapSphere(spot + new Vector3(0f, 1f, 0f), 0.45f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, ignore).Length > 0) continue;
                if (!Sees(spot, Chest(gunman), ignore) || !WalkableLine(from, spot, ignore)) continue;
                foreach (Shooter other in others)
                    if (Sees(spot, Chest(other), ignore)) cost += 10f;
                if (best is { } c && cost >= c.Cost) continue;
                best = (spot, cost);
            }
        return best;
    }

    static Vector3 Chest(Shooter gunman) => gunman.Transform.Position + new Vector3(0f, 1.3f, 0f);

    /// <summary>
    /// From <paramref name="spot"/> the gunman's chest is in sight of the pistol at eye height
    /// and of the camera over the right shoulder, two metres behind.
    /// </summary>
    static bool Sees(Vector3 spot, Vector3 chest, QueryExclusion ignore)
    {
        Vector3 ahead = chest - spot;
        ahead.Y = 0f;
        ahead = Vector3.Normalize(ahead);
        Vector3 right = Vector3.Cross(VectorMath.Up, ahead);
        Vector3 eye = spot + new Vector3(0f, 1.5f, 0f);
        Vector3 camera = eye - ahead * 2f + right * 0.6f + new Vector3(0f, 0.2f, 0f);
        return !Physics.Linecast(eye, chest, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, ignore)
               && !Physics.Linecast(camera, chest, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, ignore);
    }

    /// <summary>Nothing stands in the way of a straight walk: a body's width clear at knee and chest height.</summary>
    static bool WalkableLine(Vector3 from, Vector3 to, QueryExclusion ignore)
    {
        Vector3 side = Vector3.Normalize(Vector3.Cross(VectorMath.Up, to - from)) * 0.35f;
        foreach (float height in (ReadOnlySpan<float>)[0.5f, 1.2f])
            foreach (float offset in (ReadOnlySpan<float>)[-1f, 0f, 1f])
            {
                Vector3 lift = new(0f, height, 0f);
                if (Physics.Linecast(from + lift + side * offset, to + lift + side * offset, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, ignore)) return false;
            }
        return true;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}

public class KeyboardShootOutPlaytests() : ShootOutPlaytests(touch: false);
