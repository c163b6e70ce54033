using System.Globalization;
using System.Numerics;
using Engine;

namespace Content;

/// <summary>Shows the whole metres between two objects on the ground, written again only when the number changes.</summary>
internal sealed class DistanceReadout : Behaviour
{
    public Transform? From;
    public Transform? To;
    public Text? Label;

    int _shown = -1;

    protected override void Update()
    {
        if (From == null || To == null || Label == null) return;
        Vector3 between = To!.Position - From!.Position;
        int metres = (int)MathF.Round(new Vector2(between.X, between.Z).Length());
        if (metres == _shown) return;
        _shown = metres;
        Label!.Content = metres.ToString(CultureInfo.InvariantCulture) + " m";
    }
}
