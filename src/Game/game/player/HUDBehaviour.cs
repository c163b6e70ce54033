using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// The weapon display of the player on the same object: the held weapon's ammunition and icon
/// and the crosshair, whose size follows the spread. It also owns the pool of bullet holes the
/// weapons place, made once when it starts and reused in turn.
/// </summary>
public sealed class HUDBehaviour : Behaviour
{
    public const string BulletHolePath = "Prefabs/Particles/BulletHole";

    static HUDBehaviour() => StaticReset.Register(() => instance = null);

    public static HUDBehaviour? instance;

    public PlayerBehaviour? pB;

    /// <summary>The group of the weapon display.</summary>
    public GameObject? weaponInfo;

    public Text? weaponAmmo;
    public Image? weaponIcon;
    public Image? centerCross;

    /// <summary>The weapon shown.</summary>
    public WeaponBase? currentWeapon;

    public int maxBulletHolesInScene = 256;

    /// <summary>The hole the next hit takes: a ring over the pool.</summary>
    public int nextBulletHole;

    public List<GameObject> bulletHoles = new();

    // The ammunition text is built only when a count changes: a string a frame is garbage.
    int _shownAmmo = -1;
    int _shownReserve = -1;

    protected override void Start()
    {
        instance = this;
        MakeBulletHoles();
        pB = GetComponent<PlayerBehaviour>();
        if (pB != null) pB!.OnWeaponSwitch += GetWeaponSprites;
    }

    protected override void OnDestroy()
    {
        if (pB != null) pB!.OnWeaponSwitch -= GetWeaponSprites;
        if (instance == this) instance = null;
    }

    void MakeBulletHoles()
    {
        var repository = new GameObject("Bullet Hole Repository");
        Template? hole = Resources.LoadTemplate(BulletHolePath);
        if (hole is null)
        {
            Log.Error($"The bullet hole template \"{BulletHolePath}\" is missing: shots leave no holes.");
            return;
        }
        bulletHoles.Capacity = maxBulletHolesInScene;
        for (int i = 0; i < maxBulletHolesInScene; i++)
        {
            GameObject copy = hole.Instantiate(repository.Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.SetActive(false);
            bulletHoles.Add(copy);
        }
    }

    protected override void Update()
    {
        WeaponBase? weapon = currentWeapon;
        bool holding = weapon != null && pB != null && pB!.equippedWeapon;
        if (weaponInfo != null && weaponInfo!.ActiveSelf != holding) weaponInfo.SetActive(holding);
        if (centerCross != null) centerCross!.Enabled = holding && pB!.aim;
        if (!holding) return;

        if (centerCross != null)
        {
            float size = 4f * weapon!.currentRecoil + 0.3f;
            centerCross!.Transform.LocalScale = new Vector3(size, size, 1f);
        }
        if (weaponAmmo != null && (weapon!.currentAmmo != _shownAmmo || weapon.reloadBullets != _shownReserve))
        {
            _shownAmmo = weapon.currentAmmo;
            _shownReserve = weapon.reloadBullets;
            weaponAmmo!.Content = AmmoText(_shownAmmo, _shownReserve);
        }
    }

    /// <summary>"clip / reserve", written straight into the one string it makes (a shot changes it).</summary>
    static string AmmoText(int clip, int reserve)
    {
        const string Separator = " / ";
        int length = Digits(clip) + Separator.Length + Digits(reserve);
        return string.Create(length, (clip, reserve), static (text, counts) =>
        {
            counts.clip.TryFormat(text, out int written, provider: CultureInfo.InvariantCulture);
            Separator.AsSpan().CopyTo(text[written..]);
            counts.reserve.TryFormat(text[(written + Separator.Length)..], out _, provider: CultureInfo.InvariantCulture);
        });
    }

    static int Digits(int value)
    {
        int digits = value < 0 ? 2 : 1;
        for (int rest = Math.Abs(value); rest >= 10; rest /= 10) digits++;
        return digits;
    }

    /// <summary>The player switched weapons: show the new one's crosshair and icon (no icon, none shown).</summary>
    public void GetWeaponSprites()
    {
        if (pB == null) return;
        currentWeapon = pB!.currentWeapon;
        if (currentWeapon == null) return;
        if (centerCross != null && currentWeapon!.centerCross is { } cross) centerCross!.Sprite = cross;
        if (weaponIcon == null) return;
        if (currentWeapon!.icon is { } picture)
        {
            weaponIcon!.Sprite = picture;
            weaponIcon.Enabled = true;
        }
        else weaponIcon!.Enabled = false;
    }
}
