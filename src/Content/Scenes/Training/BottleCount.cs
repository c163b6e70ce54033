using System.Globalization;
using Engine;

namespace Content;

/// <summary>Shows how many bottles the shooting test has counted, of the three that pass it.</summary>
internal sealed class BottleCount : Behaviour
{
    public ShootingTest? Test;
    public Text? Label;

    int _shown = -1;

    protected override void Update()
    {
        if (Test == null || Label == null || Test!.hit == _shown) return;
        _shown = Test.hit;
        Label!.Content = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(_shown, 3)} / 3");
    }
}
