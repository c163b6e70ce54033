using Engine;

namespace Kits.Vehicles;

/// <summary>The keyboard's car controls: W or Up, S or Down, A or Left, D or Right, Space for the handbrake.</summary>
public static class KeyboardCarControls
{
    public static DriverInput Read()
    {
        float forward = Input.GetKey(Key.W) || Input.GetKey(Key.Up) ? 1f : 0f;
        float backward = Input.GetKey(Key.S) || Input.GetKey(Key.Down) ? 1f : 0f;
        float steer = 0f;
        if (Input.GetKey(Key.D) || Input.GetKey(Key.Right)) steer += 1f;
        if (Input.GetKey(Key.A) || Input.GetKey(Key.Left)) steer -= 1f;
        return new DriverInput(forward, backward, steer, Input.GetKey(Key.Space));
    }
}
