using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Moves the camera from one viewpoint of the city to the next every <see cref="Hold"/> seconds,
/// running what a stop does on arrival; the left and right arrow keys step by hand and Escape quits.
/// </summary>
public sealed class CityTour : Behaviour
{
    public readonly record struct Stop(string Name, Vector3 Eye, Vector3 LookAt, Action? Arrive = null);

    public Stop[] Stops = [];
    public Text? Caption;
    public float Hold = 4f;

    int _index = -1;
    float _shown;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
        if (Stops.Length == 0) return;
        _shown += Time.UnscaledDeltaTime;
        int step = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (_index < 0) step = 1;
        else if (step == 0 && _shown >= Hold) step = 1;
        if (step == 0) return;
        _index = (_index + step + Stops.Length) % Stops.Length;
        _shown = 0f;
        Stop stop = Stops[_index];
        Transform.Position = stop.Eye;
        Transform.LookAt(stop.LookAt);
        if (Caption != null) Caption.Content = stop.Name;
        stop.Arrive?.Invoke();
    }
}
