using Engine;

// The weapon inventory: picking up, receiving, switching and equipping. Not in the game yet
// beyond the lookup of the selected weapon: the officer carries nothing.
public sealed partial class PlayerBehaviour
{
    /// <summary>Puts the weapon object into the inventory without equipping it.</summary>
    public void GiveWeapon(GameObject weapon) { }

    public WeaponBase? GetCurrentWeapon() => weapons.Count > 0 ? weapons[currentWeaponID] : null;

    /// <summary>Puts the current weapon into the hands or away.</summary>
    public void EquipWeaponToggle() { }

    void SwitchWeapon() { }

    void PickUpWeapon() { }
}
