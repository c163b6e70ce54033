using System.Numerics;
using Content;
using Game.Tests.Player;

namespace Game.Tests.Weapons;

/// <summary>
/// The officer's yard with weapons: loose weapons of the catalog lying on the officer's way
/// (tagged "Weapon", picked up by walking into them), the weapon HUD over the officer, and
/// whatever targets a test puts up. Weapons are handled only through input: walking, the slot
/// keys, Tab, the right mouse button to aim, the left to fire and R to reload.
/// </summary>
public abstract class ArmedYard : OnFootYard
{
    private protected WeaponHud.Widgets HudView = null!;

    protected ArmedYard(bool touch = false) : base(touch) { }

    protected HUDBehaviour Hud => Officer.GetComponent<HUDBehaviour>()!;

    protected WeaponBase? Held => Officer.equippedWeapon ? Officer.currentWeapon : null;

    /// <summary>What the HUD's ammunition chip reads, or null while it is hidden.</summary>
    protected string? AmmoShown => HudView.Info.ActiveInHierarchy ? HudView.Ammo.Content : null;

    /// <summary>Bullet holes showing now.</summary>
    protected int HolesShown
    {
        get
        {
            int shown = 0;
            foreach (GameObject hole in Hud.bulletHoles)
                if (hole.ActiveSelf) shown++;
            return shown;
        }
    }

    /// <summary>
    /// The yard with the officer and, lying in a row ahead of it a metre apart from 2 m on, one
    /// loose weapon of each kind given; the officer walks over them and carries them.
    /// </summary>
    private protected void OpenWithWeapons(Action<Transform>? props = null, params WeaponCatalog.Kind[] kinds)
        => OpenWithWeapons(props, null, kinds);

    /// <summary>As above, with the loose weapons' authored values changed by <paramref name="tune"/> before the officer comes.</summary>
    private protected void OpenWithWeapons(Action<Transform>? props, Action<WeaponBase>? tune, params WeaponCatalog.Kind[] kinds)
    {
        Open(yard =>
        {
            props?.Invoke(yard);
            for (int i = 0; i < kinds.Length; i++)
            {
                WeaponBase loose = Loose(kinds[i], new Vector3(0f, 0.1f, 2f + i));
                tune?.Invoke(loose);
            }
        }, setUp: officer =>
        {
            Canvas canvas = UiFactory.Canvas("Yard HUD", 8, ScreenChrome.Reference);
            HudView = WeaponHud.Build(canvas);
            WeaponHud.Attach(officer, HudView);
        });
        if (kinds.Length == 0) return;
        Walker.WalkTo(new Vector3(0f, 0f, 2.4f + kinds.Length), within: 0.3f);
        Walker.Run(0.5);
    }

    /// <summary>A loose weapon tagged "Weapon", lying at <paramref name="at"/>.</summary>
    private protected static WeaponBase Loose(WeaponCatalog.Kind kind, Vector3 at, float yaw = 90f)
    {
        WeaponBase weapon = WeaponCatalog.Create(kind);
        weapon.Tag = WeaponBase.WeaponTag;
        weapon.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        return weapon;
    }

    /// <summary>Rounds in the clip and in reserve, as the HUD reads them.</summary>
    protected (int Clip, int Reserve) Ammo
    {
        get
        {
            string shown = AmmoShown ?? throw new InvalidOperationException("The weapon HUD is hidden.");
            string[] parts = shown.Split(" / ");
            return (int.Parse(parts[0]), int.Parse(parts[1]));
        }
    }

    /// <summary>Draws the weapon of a slot (1 to 9) and waits out the switch.</summary>
    protected void Draw(int slot)
    {
        Walker.Press(Key.Alpha0 + slot);
        Walker.Run(1.0);
    }

    /// <summary>Holds the aim (right mouse button) for a moment, so the weapon is up.</summary>
    protected void AimUp(double settle = 0.6)
    {
        Walker.Hold(Key.Mouse1);
        Walker.Run(settle);
    }

    /// <summary>Fires (left mouse button) for <paramref name="seconds"/> while aiming, then lets go of the trigger.</summary>
    protected void FireAimed(double seconds)
    {
        Walker.Hold(Key.Mouse1, Key.Mouse0);
        Walker.Run(seconds);
        Walker.Hold(Key.Mouse1);
    }

    /// <summary>Fires exactly <paramref name="shots"/> rounds while aiming: a tap of the trigger each, a fire rate apart.</summary>
    protected void FireShots(int shots)
    {
        float fireRate = Officer.currentWeapon!.fireRate;
        for (int i = 0; i < shots; i++)
        {
            Walker.Hold(Key.Mouse1, Key.Mouse0);
            Walker.Step();
            Walker.Hold(Key.Mouse1);
            Walker.Run(fireRate + 0.05);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, for at most <paramref name="timeout"/> virtual seconds; the seconds it took.</summary>
    protected double Until(Func<bool> done, double timeout = 10)
    {
        double start = Host.Clock.Now;
        while (!done())
        {
            if (Host.Clock.Now - start > timeout) throw new TimeoutException($"still waiting after {timeout} s");
            Walker.Step();
        }
        return Host.Clock.Now - start;
    }

    /// <summary>The holes showing now, by where they sit.</summary>
    protected List<Vector3> HolePositions()
    {
        var at = new List<Vector3>();
        foreach (GameObject hole in Hud.bulletHoles)
            if (hole.ActiveSelf) at.Add(hole.Transform.Position);
        return at;
    }

    /// <summary>Turns back to face +Z where the view looks level, as a player lines up a target.</summary>
    protected void FaceAhead()
    {
        for (int i = 0; i < 60; i++)
        {
            Vector3 f = Officer.cam!.Forward;
            float yaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
            float pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * Mathf.Rad2Deg;
            if (MathF.Abs(yaw) < 0.3f && MathF.Abs(pitch) < 0.3f) return;
            Walker.Look(Math.Clamp(-yaw * 1.5f, -40f, 40f), Math.Clamp(-pitch * 1.5f, -40f, 40f));
            Walker.Step();
        }
    }
}
