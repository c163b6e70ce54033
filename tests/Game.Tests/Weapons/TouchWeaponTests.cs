/*
 * Plays the weapons by finger through the on-screen controls. OpenTouch must come first in a test:
 * it opens the yard, connects the button groups to the controller and walks the officer over a
 * pistol. Tap and InputLines then send touches, and the groups' Alpha shows whether they are lit
 * (1) or dimmed (0.3).
 */
using System.Numerics;
using Content;

namespace Game.Tests.Weapons;

/// <summary>The weapons with the touch controls: the equip and shooting buttons light up as weapons come, and fire, aim and reload work by finger.</summary>
public class TouchWeaponTests() : ArmedYard(touch: true)
{
    EquipButtons Equip => Officer.controller!.Equip!;
    EquipButtons Shooting => Officer.controller!.Shooting!;

    [Fact]
    public void The_equip_button_lights_up_with_the_first_weapon_and_equip_draws_it_and_lights_the_shooting_buttons()
    {
        OpenTouch();
        Assert.Equal((1f, 0.3f), (Equip.Self!.Alpha, Shooting.Self!.Alpha));
        Tap("Equip");
        Assert.NotNull(Held);
        Assert.Equal(1f, Shooting.Self.Alpha);
        Tap("Equip");
        Assert.Null(Held);
        Assert.Equal(0.3f, Shooting.Self.Alpha);
    }

    [Fact]
    public void Holding_fire_aims_and_fires_and_the_reload_button_reloads()
    {
        OpenTouch();
        Tap("Equip");
        // Finger 3 stays down until the matching "touch up", so the aim and the fire last as long
        // as the touch.
        InputLines.Play($"0 touch down 3 {InputLines.At(Control("Shoot"))}");
        Walker.Run(0.6);
        Assert.True(Officer.aim);
        Assert.True(Ammo.Clip < WeaponCatalog.Pistol.Clip);
        InputLines.Play("0 touch up 3");
        Walker.Run(0.5);
        Assert.False(Officer.aim);

        Tap("Reload");
        Walker.Run(WeaponCatalog.Pistol.ReloadTime + 0.1);
        Assert.Equal(WeaponCatalog.Pistol.Clip, Ammo.Clip);
    }

    [Fact]
    public void In_toggle_mode_a_tap_on_aim_flips_the_aim_and_a_tap_on_fire_raises_it_and_shoots()
    {
        OpenTouch();
        Officer.controller!.aimMode = Controller.AimMode.Toggle;
        Tap("Equip");
        Tap("Aim");
        Assert.True(Officer.aim);
        Tap("Aim");
        Assert.False(Officer.aim);
        // The finger is gone before the shot leaves, yet the aim stays up and exactly one round is
        // spent.
        Tap("Shoot");
        Walker.Run(0.4);
        Assert.True(Officer.aim);
        Assert.Equal(WeaponCatalog.Pistol.Clip - 1, Ammo.Clip);
    }

    void OpenTouch()
    {
        // No kinds are passed, so OpenWithWeapons returns without walking. That leaves time to
        // connect the groups before the pick-up that has to light one of them.
        OpenWithWeapons(yard =>
        {
            WallAhead(yard, 10f);
            Loose(WeaponCatalog.Pistol, new Vector3(0f, 0.1f, 2f));
        });
        // The yard's touch controls come without the button groups the scene wires in; they dim at start like the scene's.
        EquipButtons[] groups = EngineObject.FindObjectsByType<EquipButtons>().ToArray();
        Officer.controller!.Equip = Array.Find(groups, g => g.Name == "Equip Buttons");
        Officer.controller.Shooting = Array.Find(groups, g => g.Name == "Shooting Buttons");
        Assert.Empty(Officer.weapons);
        Walker.WalkTo(new Vector3(0f, 0f, 3.4f), within: 0.3f);
        Walker.Run(0.5);
        Assert.Single(Officer.weapons);
    }

    void Tap(string control)
    {
        InputLines.Play($"0 touch tap 3 {InputLines.At(Control(control))}");
        // Runs frames after the tap so that its effect is there when the caller checks.
        Walker.Run(0.2);
    }
}
