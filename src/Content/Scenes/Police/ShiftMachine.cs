using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The shift machine in the station's hall: a terminal with a glowing screen, tagged "Machine"
/// for the interaction ray, under a golden marker that the shift hides once the shift starts.
/// </summary>
internal static class ShiftMachine
{
    public const string MachineTag = "Machine";

    static readonly Color Casing = new(0.20f, 0.24f, 0.32f);
    static readonly Color Screen = new(0.25f, 0.75f, 1f);

    /// <summary>The machine at its place in the hall; the marker before it comes back through <paramref name="marker"/>.</summary>
    public static GameObject Build(out GameObject marker)
    {
        Transform machine = Props.Group("Shift Machine", null, PoliceStation.ShiftMachine, PoliceStation.ShiftMachineYaw);
        machine.GameObject.Tag = MachineTag;
        BoxCollider body = machine.GameObject.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 0.75f, 0f);
        body.Size = new Vector3(0.8f, 1.5f, 0.6f);
        Props.Box("Stand", Casing, machine, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.45f), smoothness: 0.5f);
        // The head leans back a little, its screen toward whoever stands before it.
        Quaternion lean = Rotation.Euler(-12f, 0f, 0f);
        Vector3 headCentre = new(0f, 1.2f, -0.02f);
        Props.Box("Head", Casing, machine, headCentre, new Vector3(0.8f, 0.55f, 0.5f), smoothness: 0.5f).Transform.LocalRotation = lean;
        Props.Box("Screen", Screen, machine, headCentre + lean.Rotate(new Vector3(0f, 0.02f, 0.255f)), new Vector3(0.66f, 0.4f, 0.01f), smoothness: 0.9f, emission: Screen * 0.8f)
            .Transform.LocalRotation = lean;
        Props.Box("Card Slot", new Color(0.05f, 0.05f, 0.06f), machine, new Vector3(0.2f, 0.86f, 0.23f), new Vector3(0.2f, 0.03f, 0.02f));
        Props.PointLight("Screen Glow", machine, new Vector3(0f, 1.3f, 0.6f), Screen, 2f, 0.4f);
        // The diamond bobs 0.3 m: at 3 m it stays over an officer's head at the machine and under the hall's 4 m ceiling.
        marker = GoldMarker.Build("Machine Marker", null, PoliceStation.ShiftMachine + Rotation.Euler(0f, PoliceStation.ShiftMachineYaw, 0f).Rotate(new Vector3(0f, 0f, 1.4f)), height: 3.0f, glow: false);
        return machine.GameObject;
    }
}
