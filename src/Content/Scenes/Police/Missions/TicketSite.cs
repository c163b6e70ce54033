using System.Numerics;
using Engine;

namespace Content;

/// <summary>A car parked where it should not be: the officer walks up to it and puts a ticket under the wiper.</summary>
internal static class TicketSite
{
    static readonly Color Paint = new(0.72f, 0.12f, 0.12f);
    static readonly Color Paper = new(0.98f, 0.93f, 0.55f);

    /// <summary>The car at <paramref name="bay"/> facing <paramref name="yaw"/>; the marker stands where the officer writes the ticket.</summary>
    public static Func<Transform, MissionPlan, Mission> At(Vector3 bay, float yaw, Vector3 writingSpot) => (parent, plan) =>
    {
        Transform root = MissionSite.Root("Ticket Mission", parent, bay, writingSpot, plan);
        GameObject car = Vehicles.CivilianCar("Parked Sedan", root, Vector3.Zero, 0f, Paint);
        car.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        BoxCollider body = car.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 0.85f, 0f);
        body.Size = new Vector3(1.9f, 1.5f, 4.4f);
        Interactable ticket = MissionSite.MissionObject(car, Interactable.Type.Ticket);
        // Under the wiper, on the driver's side of the windscreen.
        GameObject slip = Props.Box("Ticket", Paper, car.Transform, new Vector3(-0.35f, 1.12f, 0.95f), new Vector3(0.22f, 0.015f, 0.3f), smoothness: 0.1f);
        slip.Transform.LocalRotation = Rotation.Euler(-35f, 0f, 0f);
        ticket.Ticket = slip;
        return root.GetComponent<Mission>()!;
    };
}
