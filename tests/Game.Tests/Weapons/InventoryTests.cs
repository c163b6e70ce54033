/*
 * Follows weapons from the ground into Officer.weapons and from there into the hands. The list
 * keeps the order of picking up, and a weapon's index plus one is the slot its digit key selects.
 * Weapons lie in a row along +Z and are collected as OpenWithWeapons walks the officer over them,
 * so the order of the kinds given sets the slots. Whether a weapon is held is a separate state,
 * equippedWeapon, which Held and AmmoShown follow. Several tests press keys in the middle of a
 * switch or reload, where the exact running times matter.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Weapons;

/// <summary>The weapon inventory: picking up by touch or with E, merging copies, the bag limit, the mission weapon handed over, and switching with the digit keys and Tab.</summary>
public class InventoryTests : ArmedYard
{
    [Fact]
    public void Walking_over_loose_weapons_carries_them_hidden_in_order_and_lights_nothing_up_in_the_hands()
    {
        OpenWithWeapons(null, WeaponCatalog.Pistol, WeaponCatalog.Rifle);
        Assert.Equal(["Pistol", "Rifle"], Officer.weapons.ConvertAll(w => w.weapon));
        Assert.False(Officer.equippedWeapon);
        // A carried weapon hangs on the aim helper without a rigid body and with its collider off,
        // so neither physics nor another touch acts on it.
        foreach (WeaponBase w in Officer.weapons)
        {
            Assert.False(w.mesh!.ActiveSelf);
            Assert.Equal(Officer.aimHelper, w.Transform.Parent);
            Assert.Null(w.GetComponent<Rigidbody>());
            Assert.False(w.bc!.Enabled);
        }
        Assert.Null(AmmoShown);
    }

    [Fact]
    public void Without_automatic_pick_up_a_weapon_is_taken_only_with_E_while_it_is_touched()
    {
        WeaponBase rifle = null!;
        Open(yard => rifle = Loose(WeaponCatalog.Rifle, new Vector3(0f, 0.05f, 3f)), setUp: officer => officer.controller!.automaticPickUp = false);
        // Pressed far from the rifle, this must have no later effect: the walk that follows
        // crosses the rifle at z = 3 and still picks up nothing.
        Walker.Press(Key.E);
        Walker.WalkTo(new Vector3(0f, 0f, 4.5f), within: 0.3f);
        Assert.Empty(Officer.weapons);

        Walker.WalkTo(new Vector3(0f, 0f, 0f), within: 0.3f);
        Walker.WalkTo(rifle.Transform.Position, within: 0.3f);
        Walker.Hold(Key.W);
        // Tries E up to 30 times while pushing forward, as the press counts only during a touch,
        // and stops at the first pick-up.
        for (int i = 0; i < 30 && Officer.weapons.Count == 0; i++) Walker.Press(Key.E);
        Walker.Hold();
        Assert.Equal([rifle], Officer.weapons);
    }

    [Fact]
    public void A_copy_of_a_carried_kind_gives_its_clip_and_reserve_to_the_carried_one_and_goes()
    {
        OpenWithWeapons(null, WeaponCatalog.Pistol, WeaponCatalog.Pistol);
        WeaponBase pistol = Assert.Single(Officer.weapons);
        Draw(1);
        // The full clip of 12 is unchanged; the reserve is its own 36 plus the copy's clip of 12
        // and reserve of 36, 84 in all.
        Assert.Equal((12, 36 + 12 + 36), Ammo);
        Assert.Single(EngineObject.FindObjectsByType<WeaponBase>());
        Assert.True(pistol);
    }

    [Fact]
    public void With_five_weapons_in_the_bag_neither_a_new_kind_nor_a_copy_is_picked_up()
    {
        int made = 0;
        string[] names = ["Pistol", "Rifle", "Shotgun", "Launcher", "Revolver"];
        // The tune runs once for each weapon in row order, so the second pistol becomes
        // "Revolver". Without a name of its own it would merge with the first, and the bag would
        // hold only four.
        OpenWithWeapons(null, weapon => weapon.weapon = names[made++],
            WeaponCatalog.Pistol, WeaponCatalog.Rifle, WeaponCatalog.Shotgun, WeaponCatalog.Launcher, WeaponCatalog.Pistol);
        Assert.Equal(5, Officer.weapons.Count);
        WeaponBase carbine = Loose(WeaponCatalog.Rifle, At + new Vector3(0f, 0.1f, 1.2f));
        // Renaming makes this one a new kind, while the rifle laid after it keeps its name and
        // counts as a copy of a carried one.
        carbine.weapon = "Carbine";
        WeaponBase copy = Loose(WeaponCatalog.Rifle, At + new Vector3(0.3f, 0.1f, 2f));
        Walker.WalkTo(At + new Vector3(0f, 0f, 3f), within: 0.3f);
        Walker.Run(0.5);
        Assert.Equal(5, Officer.weapons.Count);
        Assert.True(carbine && copy, "what was not picked up stays where it lies");
        // Slot 2 is the rifle; a reserve still at 90 shows that the copy gave it nothing.
        Assert.Equal(90, Officer.weapons[1].reloadBullets);
    }

    /// <summary>
    /// Only two weapons are carried, so slots 3 and 9 are empty. A slot of 0 afterwards means empty
    /// hands.
    /// </summary>
    public static TheoryData<string, int, bool, int, bool> Switches => new()
    {
        // what, the key pressed (slot), holding a weapon before, the slot held after, a switch with its delay
        { "the held slot again", 1, true, 1, false },
        { "the selected slot while holstered draws it at once", 1, false, 1, false },
        { "another slot while holding", 2, true, 2, true },
        { "another slot while holstered draws and switches", 2, false, 2, true },
        { "an empty slot", 3, true, 1, false },
        { "an empty slot while holstered", 9, false, 0, false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_digit_keys_select_draw_and_switch_weapons(string what, int key, bool holding, int heldAfter, bool switches)
    {
        OpenWithWeapons(null, WeaponCatalog.Pistol, WeaponCatalog.Rifle);
        if (holding) Draw(1);
        Walker.Press(Key.Alpha0 + key);
        Assert.True(switches == Officer.switchingWeapons, what);
        if (switches)
        {
            // Half the switch time puts the first weapon away, the full switch time brings the next up.
            Walker.Run(0.2);
            // The weapon in hand changes between 0.2 s and 0.3 s after the key, but the switch
            // counts as running until between 0.7 s and 0.8 s.
            Assert.Equal(0, Officer.currentWeaponID);
            Walker.Run(0.1);
            Assert.Equal(1, Officer.currentWeaponID);
            Assert.True(Officer.weapons[1].mesh!.ActiveSelf && !Officer.weapons[0].mesh!.ActiveSelf);
            Walker.Run(0.4);
            Assert.True(Officer.switchingWeapons);
            Walker.Run(0.1);
        }
        Assert.False(Officer.switchingWeapons);
        Assert.Equal(heldAfter, Held is null ? 0 : Officer.weapons.IndexOf(Held) + 1);
    }

    [Fact]
    public void Tab_holsters_and_draws_and_neither_Tab_nor_fire_acts_in_the_middle_of_a_switch()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), WeaponCatalog.Pistol, WeaponCatalog.Rifle);
        Walker.Press(Key.Tab);
        Assert.Equal("Pistol", Held!.weapon);
        Assert.Equal("12 / 36", AmmoShown);
        Walker.Press(Key.Tab);
        Assert.Null(Held);
        Assert.Null(AmmoShown);

        Walker.Press(Key.Tab);
        Walker.Press(Key.Alpha2);
        // This Tab falls inside the switch to the rifle and must be ignored; otherwise it would
        // holster the weapon and Held would be null below.
        Walker.Press(Key.Tab);
        Walker.Hold(Key.Mouse1, Key.Mouse0);
        Walker.Run(0.5);
        Assert.Equal("Rifle", Held!.weapon);
        // Half a second of held trigger ends before the switch does, so the rifle's 30 rounds are
        // untouched. The trigger stays down, and firing begins without a new press.
        Assert.Equal(30, Officer.currentWeapon!.currentAmmo);
        Walker.Run(0.5);
        Assert.True(Officer.currentWeapon.currentAmmo < 30, "firing comes back once the switch is over");
    }

    [Fact]
    public void A_slot_key_during_a_reload_does_nothing()
    {
        OpenWithWeapons(yard => WallAhead(yard, 10f), WeaponCatalog.Pistol, WeaponCatalog.Rifle);
        Draw(1);
        AimUp();
        // One round has to be gone first, since R does nothing on a full clip.
        FireShots(1);
        Walker.Press(Key.R);
        Walker.Press(Key.Alpha2);
        Walker.Run(WeaponCatalog.Pistol.ReloadTime);
        Assert.Equal("Pistol", Held!.weapon);
        Assert.False(Officer.switchingWeapons);
    }

    [Fact]
    public void The_mission_weapon_handed_over_is_carried_hidden_and_handed_over_again_only_tops_it_up()
    {
        WeaponBase duty = null!;
        OpenWithWeapons(yard =>
        {
            WallAhead(yard, 10f);
            duty = WeaponCatalog.Create(WeaponCatalog.Pistol);
            // Laid 3 m to the side of the officer's walk, so that it comes into the bag through
            // GiveWeapon and not by touch.
            duty.Transform.Position = new Vector3(3f, 0.1f, 0f);
        }, WeaponCatalog.Rifle);

        Officer.GiveWeapon(duty.GameObject);
        Assert.Equal([Officer.weapons[0], duty], Officer.weapons);
        Assert.False(Officer.equippedWeapon);
        Assert.False(duty.mesh!.ActiveSelf);

        Draw(2);
        AimUp();
        FireShots(3);
        Walker.Press(Key.R);
        Walker.Run(WeaponCatalog.Pistol.ReloadTime + 0.1);
        FireShots(2);
        // Three shots leave 9, the reload takes 3 from the reserve of 36, and two more shots leave
        // 10 and 33. Handing the weapon over again must restore 12 and 36 without a third entry.
        Assert.Equal((10, 33), Ammo);
        Officer.GiveWeapon(duty.GameObject);
        Walker.Step();
        Assert.Equal(2, Officer.weapons.Count);
        Assert.Equal((12, 36), Ammo);
    }

    [Fact]
    public void Something_that_is_no_weapon_handed_over_is_refused_with_a_log_line()
    {
        // With no kinds given the yard opens without the walk, so the bag starts empty.
        OpenWithWeapons();
        Officer.GiveWeapon(new GameObject("Stick"));
        Assert.Empty(Officer.weapons);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("'Stick' is not a weapon"));
    }
}
