/*
 * Builds a speed panel and a controls line on the given canvas, then leaves a component on the
 * panel that reads the car's speed every frame and rewrites the label it was handed.
 */
using System.Numerics;
using Engine;
using Kits.Vehicles;

namespace Content;

/// <summary>The preview's speedometer and a line with the controls.</summary>
internal static class PreviewHud
{
    public static void Build(Canvas canvas, CarController car)
    {
        Color ink = new(1f, 1f, 1f, 0.92f);
        Image back = UiFactory.Panel(canvas, "Speedometer", new Color(0.05f, 0.07f, 0.12f, 0.6f),
            UiLayout.At(Vector2.One, new Vector2(210f, 74f), new Vector2(-24f, -20f)), 16f);
        back.RaycastTarget = false;
        Text speed = UiFactory.Label(back, "0 km/h", 40f, ink, TextAnchor.MiddleCenter, UiLayout.Fill(), "Speed");
        speed.Font = GameFonts.Bold;
        back.GameObject.AddComponent<Speedometer>().Set(car, speed);

        string help = Application.TouchMode
            ? "GAS, BRAKE, LEFT and RIGHT drive  ·  SIREN  ·  CAR gets out and in"
            : "W/S drive and brake  ·  A/D steer  ·  Space handbrake  ·  H siren  ·  F get out or in";
        UiFactory.Label(canvas, help, 22f, ink, TextAnchor.UpperLeft, UiLayout.Fill(24f, 0f, 24f, 20f), "Controls");
    }
}

/// <summary>Shows the car's speed in whole km/h, writing the text only when the figure changes.</summary>
internal sealed class Speedometer : Behaviour
{
    CarController? _car;
    Text? _text;
    /// <summary>
    /// No clamped speed can equal -1, so the first update with a car always writes the label.
    /// </summary>
    int _shown = -1;
    /// <summary>
    /// Filled on demand, so each figure is formatted once; the length also caps the display at 199.
    /// </summary>
    readonly string[] _figures = new string[200];

    public void Set(CarController car, Text text)
    {
        _car = car;
        _text = text;
    }

    protected override void Update()
    {
        if (_car == null || _text == null) return;
        // Reversing shows as positive: -12.6 gives 13, while 250 is held to 199, the last valid
        // index.
        int kmh = Math.Min((int)MathF.Round(MathF.Abs(_car!.Speed)), _figures.Length - 1);
        if (kmh == _shown) return;
        _shown = kmh;
        _text!.Content = _figures[kmh] ??= $"{kmh} km/h";
    }
}
