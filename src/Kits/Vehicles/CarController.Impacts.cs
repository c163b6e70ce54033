using Engine;

namespace Kits.Vehicles;

// Collisions: those hard enough are the car's impacts, which the game may act on before they damage the car.
public partial class CarController
{
    /// <summary>A collision of at least <see cref="MinimumCollisionForce"/>, before the car takes its damage.</summary>
    public event Action<CarController, Collision>? Impact;

    /// <summary>The driver is about to get out; the car is still theirs (the game switches off what the driver had on).</summary>
    public event Action<CarController>? DriverLeaving;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0) return;
        float speed = collision.RelativeVelocity.Length();
        if (speed < MinimumCollisionForce) return;
        OnImpact(collision);
        if (UseDamage) Damage += speed;
    }

    /// <summary>Raises <see cref="Impact"/>; a derived car adds its own reaction here.</summary>
    protected virtual void OnImpact(Collision collision) => Impact?.Invoke(this, collision);

    /// <summary>Raises <see cref="DriverLeaving"/>; a derived car switches off its own extras here.</summary>
    protected internal virtual void OnDriverLeaving() => DriverLeaving?.Invoke(this);
}
