using System.Numerics;
using Engine;
using Kits.HudNavigation;

namespace Kits.Vehicles;

/// <summary>
/// Makes a car one the character player can get into: where the driver sits, where they get out,
/// and the car's marker on the HUD map. Sits on the car's object beside its <see cref="CarController"/>.
/// </summary>
public sealed class EnterableCar : Behaviour
{
    /// <summary>Metres to the car's left where the driver gets out when no get-out point is set.</summary>
    public const float SideExitDistance = 2f;

    CarController? _car;

    /// <summary>The car this makes enterable (on the same object or a parent); null on an object without one, which nobody can get into.</summary>
    public CarController? Car => _car != null ? _car : _car = GetComponentInParent<CarController>(includeInactive: true);

    /// <summary>Where the driver sits while inside (the car's own transform when not set).</summary>
    public Transform? Seat { get; set; }

    /// <summary>Where the driver stands after getting out; 2 m to the car's left when not set.</summary>
    public Transform? GetOutPoint { get; set; }

    /// <summary>The car's marker on the HUD map, when it has one (found on the car when it wakes).</summary>
    public MapElement? MapElement { get; set; }

    /// <summary>Who sits in the car now.</summary>
    public CharacterPlayer? Driver { get; internal set; }

    public bool IsOccupied => Driver != null;

    /// <summary>Every collider of the car, which the get-out checks look past.</summary>
    internal QueryExclusion Colliders => Car is { } car ? car.Colliders : QueryExclusion.Of(Transform);

    /// <summary>The places to get out at, in the order they are tried: the get-out point, then 2 m to the left, then 2 m to the right.</summary>
    public int GetOutCandidates(Span<Vector3> into)
    {
        int count = 0;
        if (GetOutPoint != null) into[count++] = GetOutPoint!.Position;
        into[count++] = Transform.Position - Transform.Right * SideExitDistance;
        into[count++] = Transform.Position + Transform.Right * SideExitDistance;
        return count;
    }

    protected override void Awake()
    {
        MapElement ??= MapElement.OnObjectOrParent(GameObject);
        if (Car == null) Log.Error($"Enterable car '{Name}' has no car controller; nobody can drive it.");
    }
}
