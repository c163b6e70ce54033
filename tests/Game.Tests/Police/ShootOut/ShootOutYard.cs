using System.Numerics;
using Content;
using Game.Tests.Player;

namespace Game.Tests.Police.ShootOut;

/// <summary>
/// A yard for the shoot-out: the officer at the south end, an ambush across the way in at the
/// origin, and gunmen in a row to the north facing south, as the warehouse yard has them.
/// </summary>
public abstract class ShootOutYard(bool dev = false) : OnFootYard(dev: dev)
{
    protected Mission Site = null!;
    protected Interactable Ambush = null!;
    protected Shooter[] Gunmen = [];

    /// <summary>Virtual time at which the ambush was sprung, once it was.</summary>
    protected double AmbushAt = double.NaN;

    HashSet<string> _colliderNames = new();

    /// <summary>One line a shot that met something: the name of what it hit, as the gunman logs it.</summary>
    protected List<string> ShotLines => Lines(LogLevel.Info).Where(_colliderNames.Contains).ToList();

    /// <summary>
    /// The yard with gunmen standing at <paramref name="spots"/> (by default three, 15 m north, 5 m
    /// apart); an <paramref name="invincible"/> officer (developer mode only) takes no harm from them.
    /// </summary>
    protected void OpenYard(Vector3[]? spots = null, Action<Transform>? props = null, bool invincible = false)
    {
        spots ??= [new(-5f, 0f, 15f), new(0f, 0f, 15f), new(5f, 0f, 15f)];
        var plan = new MissionPlan("Take them down.", Minutes: 4, Reward: 800, Site: null);
        Open(yard =>
        {
            props?.Invoke(yard);
            Site = ShootOutSite.At(Vector3.Zero, spots, yaw: 180f)(yard, plan);
        }, start: new Vector3(0f, 0f, -10f), setUp: officer => officer.Invincible = invincible);
        Ambush = Site.GetComponentInChildren<Interactable>()!;
        Gunmen = Ambush.Shooters;
        _colliderNames = EngineObject.FindObjectsByType<Collider>(includeInactive: true).Select(c => c.Name).ToHashSet();
        Walker.EachFrame = NoteAmbush;
    }

    /// <summary>Notes when the ambush springs; a test that sets its own per-frame step calls it first.</summary>
    protected void NoteAmbush()
    {
        if (double.IsNaN(AmbushAt) && !Ambush.TriggerCanRun) AmbushAt = Host.Clock.Now;
    }

    protected double SinceAmbush => Host.Clock.Now - AmbushAt;

    /// <summary>
    /// Lays a loose pistol on the officer's way in (picked up by walking over it) for a test that
    /// fires back; the officer draws it with Tab.
    /// </summary>
    protected static void Pistol(Transform yard)
    {
        WeaponBase pistol = WeaponCatalog.Create(WeaponCatalog.Pistol);
        pistol.Tag = WeaponBase.WeaponTag;
        pistol.Transform.SetPositionAndRotation(new Vector3(0f, 0.1f, -8f), Rotation.Euler(0f, 90f, 0f));
    }

    /// <summary>Aims with the right mouse button at the gunman's chest and fires single shots until he is down.</summary>
    protected void ShootDown(Shooter gunman, double timeout = 10)
        => FireAt(() => gunman.Transform.Position + new Vector3(0f, 1.3f, 0f), () => gunman.IsDead, gunman.Name, timeout);

    /// <summary>
    /// Aims with the right mouse button at <paramref name="target"/> and fires single shots, the
    /// spread let settle between them, until <paramref name="done"/> holds.
    /// </summary>
    protected void FireAt(Func<Vector3> target, Func<bool> done, string what, double timeout = 10)
    {
        Walker.Hold(Key.Mouse1);
        double until = Host.Clock.Now + timeout;
        while (!done())
        {
            if (Host.Clock.Now > until) throw new TimeoutException($"{what} still stands after {timeout} s of fire from {At}");
            if (!Walker.LookAt(target(), 0.4f)) continue;
            Walker.Hold(Key.Mouse1, Key.Mouse0);
            Walker.Step();
            Walker.Hold(Key.Mouse1);
            Walker.Run(0.6);
        }
        Walker.Hold();
    }

    /// <summary>Walks the officer in past the ambush, to the middle of the way in.</summary>
    protected void WalkIn(float to = 1f) => Walker.WalkTo(new Vector3(0f, 0f, to), timeout: 20);
}
