using System.Numerics;
using Engine;
using Kits.HudNavigation;

namespace Content;

/// <summary>
/// A stolen hatchback left in a car park: the officer walks up to it and takes it back, and drives
/// it to the finish at the station, a marked bay that shows (with its badge on the map) once the
/// officer has the car.
/// </summary>
internal static class StolenCarSite
{
    static readonly Color Paint = new(0.92f, 0.80f, 0.22f);

    /// <summary>Metres of the finish bay: room to stop a car in it without aiming.</summary>
    static readonly Vector3 FinishSize = new(8f, 3f, 9f);

    /// <summary>The car at <paramref name="spot"/> facing <paramref name="yaw"/>, and the finish at <paramref name="finish"/>.</summary>
    public static Func<Transform, MissionPlan, Mission> At(Vector3 spot, float yaw, Vector3 finish) => (parent, plan) =>
    {
        Transform root = MissionSite.Root("Stolen Car Mission", parent, spot, spot + Rotation.Euler(0f, yaw, 0f).Rotate(new Vector3(-2.8f, 0f, 0f)), plan);
        GameObject model = Vehicles.CivilianCar("Stolen Hatchback", root, Vector3.Zero, 0f, Paint);
        model.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        PoliceCars.Plain(model, marker: false);
        // The sills reach lower than the body's box, so the officer's interaction ray (at knee
        // height) meets the car from its side.
        BoxCollider sills = model.AddComponent<BoxCollider>();
        sills.Center = new Vector3(0f, 0.42f, 0f);
        sills.Size = new Vector3(1.8f, 0.36f, 3.9f);

        Interactable mission = MissionSite.MissionObject(model, Interactable.Type.RecoverCar);
        mission.Car = model.GetComponent<Kits.Vehicles.EnterableCar>();
        mission.Destination = Finish(root, finish);
        return root.GetComponent<Mission>()!;
    };

    static GameObject Finish(Transform root, Vector3 at)
    {
        var finish = new GameObject("Finish", root.Transform);
        finish.Transform.Position = at;
        BoxCollider area = finish.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Center = new Vector3(0f, FinishSize.Y * 0.5f, 0f);
        area.Size = FinishSize;
        finish.AddComponent<MapElement>().Kind = MapIconKind.Mission;
        Destination destination = finish.AddComponent<Destination>();
        destination.FinishMarker = GoldMarker.Build("Finish Marker", finish.Transform, Vector3.Zero);
        return finish;
    }
}
