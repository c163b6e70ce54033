namespace Kits.Vehicles;

// How the car drives. The defaults make a saloon of about 1.4 t: 0 to 100 km/h in about 7.5
// seconds, 120 km/h at most, a stop from 50 km/h in about 11 m, and a hard turn at speed
// that slides out wide instead of tipping over.
public partial class CarController
{
    /// <summary>Newton metres at the driven wheels together, before the power limit takes over.</summary>
    public float EngineTorque { get; set; } = 2600f;

    /// <summary>Watts at the wheels: above about 50 km/h the pull falls with speed.</summary>
    public float EnginePower { get; set; } = 95000f;

    /// <summary>Kilometres per hour; the engine stops pulling there.</summary>
    public float TopSpeed { get; set; } = 120f;

    /// <summary>Kilometres per hour backwards.</summary>
    public float ReverseTopSpeed { get; set; } = 30f;

    /// <summary>Share of the engine's pull in reverse.</summary>
    public float ReverseTorqueShare { get; set; } = 0.6f;

    /// <summary>Newtons the running engine holds the car back with, off the gas: it slows to a stop instead of rolling on and on.</summary>
    public float EngineBraking { get; set; } = 700f;

    /// <summary>Newton metres per wheel at full brake.</summary>
    public float BrakeTorque { get; set; } = 1150f;

    /// <summary>Newton metres on each handbrake wheel.</summary>
    public float HandbrakeTorque { get; set; } = 2500f;

    /// <summary>Degrees the steered wheels turn at full lock when slow, and at top speed.</summary>
    public float MaxSteerAngle { get; set; } = 35f;
    public float HighSpeedSteerAngle { get; set; } = 12f;

    /// <summary>Degrees per second the steered wheels turn towards where the driver points them.</summary>
    public float SteerSpeed { get; set; } = 140f;

    /// <summary>Metres of spring travel.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Newtons per metre of compression, per wheel.</summary>
    public float SuspensionSpring { get; set; } = 35000f;

    /// <summary>Newton seconds per metre, per wheel.</summary>
    public float SuspensionDamper { get; set; } = 3800f;

    /// <summary>Friction of the tyres on the road: the share of a wheel's load it can push with before it slides.</summary>
    public float TyreGrip { get; set; } = 1.05f;

    /// <summary>Newtons per metre per second of sideways slip: how firmly a gripping tyre holds its line.</summary>
    public float SideStiffness { get; set; } = 9000f;

    /// <summary>Share of the sideways grip left to a wheel the handbrake locks: the tail slides out.</summary>
    public float HandbrakeGrip { get; set; } = 0.4f;

    /// <summary>
    /// Tyre forces act this share of the way up from the road to the centre of mass (0 at the
    /// road, 1 at the centre of mass): higher leans the car less in turns and under brakes.
    /// </summary>
    public float RollStability { get; set; } = 0.6f;

    /// <summary>Air drag in newtons per (metre per second) squared.</summary>
    public float DragCoefficient { get; set; } = 0.42f;

    /// <summary>Rolling resistance as a share of each wheel's load.</summary>
    public float RollingResistance { get; set; } = 0.015f;
}
