using Engine;

namespace Content.Screens;

/// <summary>Shows a bar's fill as a whole percentage; the text changes only when the number does.</summary>
public sealed class ProgressPercent : Behaviour
{
    static readonly string[] Texts = MakeTexts();

    public Image? Fill;
    public Text? Label;

    int _shown = -1;

    protected override void Update()
    {
        if (Fill == null || Label == null) return;
        int percent = (int)MathF.Floor(Fill!.FillAmount * 100f + 0.0001f);
        if (percent == _shown) return;
        _shown = percent;
        Label!.Content = Texts[Math.Clamp(percent, 0, 100)];
    }

    static string[] MakeTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
