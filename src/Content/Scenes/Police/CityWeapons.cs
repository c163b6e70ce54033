using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The weapons of the gameplay scene: loose ones lying where a shoot-out or a chase may lead
/// (tagged "Weapon", picked up by walking over them) and the duty pistol the shift hands over
/// for armed missions, kept out of sight in the station's front desk until then.
/// </summary>
internal static class CityWeapons
{
    /// <summary>Each loose weapon and where it lies: in the warehouse yard by the officer's cover and on the dock, at the yard's gate, and over the back alley's end wall.</summary>
    static readonly (WeaponCatalog.Kind Kind, Vector3 At, float Yaw)[] Loose =
    [
        (WeaponCatalog.Rifle, WarehouseYard.CoverSpots[1] + new Vector3(0.8f, 0.1f, -0.6f), 70f),
        (WeaponCatalog.Launcher, WarehouseYard.DockTop + new Vector3(1.5f, 0.15f, -1.5f), 20f),
        (WeaponCatalog.Pistol, WarehouseYard.Gate + new Vector3(-1.5f, 0.1f, 2.5f), 130f),
        (WeaponCatalog.Shotgun, BackAlley.BackYard + new Vector3(1f, 0.1f, 0.5f), 100f),
    ];

    /// <summary>Inside the front desk of the station's hall.</summary>
    static readonly Vector3 DeskDrawer = PoliceStation.Hall + new Vector3(-3.2f, 0.5f, -PoliceStation.HallDepth * 0.5f + 2.2f);

    public static void PlaceLoose(Transform city)
    {
        Transform group = Props.Group("Loose Weapons", city, Vector3.Zero);
        foreach ((WeaponCatalog.Kind kind, Vector3 at, float yaw) in Loose)
        {
            WeaponBase weapon = WeaponCatalog.Create(kind);
            weapon.Tag = WeaponBase.WeaponTag;
            weapon.Transform.SetParent(group);
            weapon.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        }
    }

    /// <summary>The duty pistol: untagged, so touching the desk takes nothing; hidden and held still until the shift hands it over.</summary>
    public static GameObject DutyPistol()
    {
        WeaponBase pistol = WeaponCatalog.Create(WeaponCatalog.Pistol);
        pistol.Name = "Duty Pistol";
        pistol.Transform.Position = DeskDrawer;
        pistol.GetComponent<Rigidbody>()!.IsKinematic = true;
        pistol.Transform.GetChild(0).Find(WeaponModels.MeshName)!.GameObject.SetActive(false);
        return pistol.GameObject;
    }
}
