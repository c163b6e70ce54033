using Engine;
using Kits.Vehicles;

namespace Content;

/// <summary>
/// Lights the car's five brake lights while its brake is pressed (a tenth or more), for the
/// preview; the game's own brake lights do this for the cars of the game.
/// </summary>
internal sealed class PreviewBrakeLights : Behaviour
{
    const float Threshold = 0.1f;

    readonly Material _off = new(Vehicles.BrakeLightOff, "Brake Light Off") { Smoothness = 0.8f };
    readonly Material _on = new(Vehicles.BrakeLightOn, "Brake Light On") { Smoothness = 0.8f, Emission = Vehicles.BrakeLightOn };
    readonly MeshRenderer?[] _lamps = new MeshRenderer?[Vehicles.BrakeLightCount];
    CarController? _car;

    protected override void Start()
    {
        _car = GetComponent<CarController>();
        for (int i = 0; i < _lamps.Length; i++)
            _lamps[i] = Transform.Find($"Brake Light {i + 1}")?.GameObject.GetComponent<MeshRenderer>();
    }

    protected override void Update()
    {
        Material look = _car != null && _car!.BrakeInput >= Threshold ? _on : _off;
        for (int i = 0; i < _lamps.Length; i++)
        {
            MeshRenderer? lamp = _lamps[i];
            if (lamp != null && !ReferenceEquals(lamp!.Material, look)) lamp.Material = look;
        }
    }
}
