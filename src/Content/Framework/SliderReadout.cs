using Engine;

namespace Content.Framework;

/// <summary>Shows a slider's value beside it, whoever set the value; the text is rebuilt only when the value moves.</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? Slider;
    public Text? Label;

    /// <summary>Show the position along the track as a percentage instead of the value itself.</summary>
    public bool AsPercent;

    float _shown = float.NaN;

    protected override void Update()
    {
        if (Slider == null || Label == null) return;
        float value = Slider!.Value;
        if (value == _shown) return;
        _shown = value;
        Label!.Content = AsPercent
            ? MathF.Round(Slider.NormalizedValue * 100f).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%"
            : value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
