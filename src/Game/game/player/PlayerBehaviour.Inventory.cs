using System.Collections;
using Engine;

// The weapon inventory: picking up loose weapons by touch, receiving the mission weapon,
// switching slots in two timed phases, and putting the current weapon into the hands or away.
public sealed partial class PlayerBehaviour
{
    /// <summary>
    /// Every object the body touches now. One contact ending must not forget the others: a
    /// weapon lying against a wall stays touched when the officer steps off the kerb.
    /// </summary>
    readonly List<GameObject> _touching = new();

    /// <summary>
    /// Puts the weapon object into the inventory without equipping it, past the bag limit. A
    /// weapon already carried is not listed twice: it is only topped up with ammunition.
    /// </summary>
    public void GiveWeapon(GameObject weapon)
    {
        WeaponBase? given = weapon != null ? weapon.GetComponent<WeaponBase>() : null;
        if (given == null)
        {
            Log.Error($"GiveWeapon: '{(weapon != null ? weapon.Name : "nothing")}' is not a weapon; nothing was given.");
            return;
        }
        if (weapons.Contains(given!))
        {
            given!.TopUp();
            return;
        }
        TakeIntoInventory(given!);
    }

    public WeaponBase? GetCurrentWeapon() => weapons.Count > 0 ? weapons[currentWeaponID] : null;

    /// <summary>Into the bag, hidden under the aim helper; the equip button lights up.</summary>
    void TakeIntoInventory(WeaponBase weapon)
    {
        weapon.Transform.SetParent(aimHelper, worldPositionStays: false);
        weapon.pB = this;
        weapon.PutInInventory();
        weapon.ToggleRenderer(false);
        weapons.Add(weapon);
        if (controller!.Equip != null) controller.Equip!.TurnOn();
    }

    /// <summary>A touched loose weapon goes into the bag, or its ammunition into the carried weapon of its kind.</summary>
    void PickUpWeapon()
    {
        bool asked = Input.GetKeyDown(controller!.PickUpWeaponKey) || controller.automaticPickUp;
        if (!asked || weapons.Count >= bagLimit) return;
        GameObject? touched = TouchedWeapon();
        if (touched is null) return;
        Forget(touched);
        WeaponBase? loose = touched.GetComponent<WeaponBase>();
        if (loose == null) return;

        WeaponBase? carried = null;
        for (int i = 0; i < weapons.Count; i++)
            if (weapons[i].weapon == loose!.weapon) carried = weapons[i];
        if (carried != null)
        {
            carried!.reloadBullets += loose!.reloadBullets + loose.currentAmmo;
            Destroy(loose.GameObject);
        }
        else TakeIntoInventory(loose!);
    }

    /// <summary>The first touched object tagged "Weapon", if any.</summary>
    GameObject? TouchedWeapon()
    {
        for (int i = 0; i < _touching.Count; i++)
        {
            GameObject go = _touching[i];
            if (go != null && go.CompareTag(WeaponBase.WeaponTag)) return go;
        }
        return null;
    }

    void Forget(GameObject go)
    {
        _touching.Remove(go);
        // Removed objects compare equal to null; they never end their contact.
        _touching.RemoveAll(static t => t == null);
        collidedWith = _touching.Count > 0 ? _touching[^1] : null;
    }

    protected override void OnCollisionEnter(Collision collision) => Touch(collision);

    protected override void OnCollisionStay(Collision collision) => Touch(collision);

    protected override void OnCollisionExit(Collision collision) => Forget(collision.Transform.GameObject);

    void Touch(Collision collision)
    {
        GameObject other = collision.Transform.GameObject;
        collidedWith = other;
        if (!_touching.Contains(other)) _touching.Add(other);
    }

    /// <summary>
    /// The slot keys: the last digit that went down selects its weapon, and draws it when the
    /// hands are empty. Nothing happens while the current weapon reloads.
    /// </summary>
    void SwitchWeapon()
    {
        Key[] keys = controller!.keyCodes;
        int slot = -1;
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i])) slot = i;
        if (slot < 0 || slot >= weapons.Count) return;
        WeaponBase? current = GetCurrentWeapon();
        if (current != null && current!.reloadProgress) return;
        if (slot != currentWeaponID && !switchingWeapons) StartCoroutine(WeaponSwitchProgress(slot));
        if (!equippedWeapon) EquipWeaponToggle();
    }

    /// <summary>
    /// The switch to slot <paramref name="numberP"/>: half the switch time to put the weapon in
    /// the hands away, the swap, then the full switch time to bring the new one up.
    /// </summary>
    IEnumerator WeaponSwitchProgress(int numberP)
    {
        switchingWeapons = true;
        halfSwitchingWeapons = false;
        yield return new WaitForSeconds(switchWeaponTime * 0.5f);

        halfSwitchingWeapons = true;
        if (currentWeapon != null) currentWeapon!.ToggleRenderer(false);
        currentWeaponID = numberP;
        currentWeapon = GetCurrentWeapon();
        OnWeaponSwitch?.Invoke();
        if (equippedWeapon && currentWeapon != null)
        {
            currentWeapon!.ToggleRenderer(true);
            TakeGrips(currentWeapon);
        }
        yield return new WaitForSeconds(switchWeaponTime);
        switchingWeapons = false;
    }

    /// <summary>Puts the current weapon into the hands or away.</summary>
    public void EquipWeaponToggle()
    {
        equippedWeapon = !equippedWeapon;
        if (weapons.Count > 0)
        {
            if (equippedWeapon)
            {
                currentWeapon = GetCurrentWeapon();
                TakeGrips(currentWeapon!);
                if (controller!.Shooting != null) controller.Shooting!.TurnOn();
            }
            else if (controller!.Shooting != null) controller.Shooting!.TurnOff();
            currentWeapon?.ToggleRenderer(equippedWeapon);
        }
        OnWeaponSwitch?.Invoke();
    }

    void TakeGrips(WeaponBase weapon)
    {
        leftHandInWeapon = weapon.leftHand;
        rightHandInWeapon = weapon.rightHand;
    }
}
