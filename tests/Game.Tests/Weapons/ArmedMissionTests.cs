/*
 * Starts a shift whose player is a full officer rig and whose first mission requires a weapon,
 * accepts it, and checks that the pistol is in the bag, undrawn and hidden.
 */
using Content;
using Game.Tests.Police.Shift;

namespace Game.Tests.Weapons;

/// <summary>The duty pistol handed over when an armed mission is accepted.</summary>
public class ArmedMissionTests : ShiftTest
{
    [Fact]
    public void Accepting_an_armed_mission_puts_the_duty_pistol_hidden_in_the_officer_s_bag()
    {
        // Both are filled in by the setup callback, which has to run before AcceptNext.
        PlayerBehaviour officer = null!;
        WeaponBase duty = null!;
        StartShiftScene(shift: s =>
        {
            officer = OfficerRig.Build("Officer", CharacterLooks.Officer);
            s.Player = officer.GameObject;
            duty = WeaponCatalog.Create(WeaponCatalog.Pistol);
            s.PlayerWeapon = duty.GameObject;
            s.Missions[0]!.UseWeapon = true;
        });
        AcceptNext();
        Assert.Equal([duty], officer.weapons);
        Assert.False(officer.equippedWeapon);
        Assert.False(duty.mesh!.ActiveSelf);
        Assert.Equal(officer.aimHelper, duty.Transform.Parent);
    }
}
