using System.Numerics;
using Engine;

namespace Content;

/// <summary>The golden marker of a place to go: a glowing ring on the ground with a spinning gold diamond above it.</summary>
internal static class GoldMarker
{
    /// <summary>A marker at <paramref name="at"/> (local to <paramref name="parent"/>); indoors, where the room's own light is enough, without its glow.</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 at, float height = 3f, bool glow = true)
    {
        Transform marker = Props.Group(name, parent, at);
        Color gold = CityPalette.Marker;
        Props.Post("Ring", gold, marker, new Vector3(0f, 0.02f, 0f), 2.6f, 0.06f, emission: gold * 0.8f);
        Props.Post("Ring Inner", new Color(0.20f, 0.16f, 0.05f), marker, new Vector3(0f, 0.03f, 0f), 2.1f, 0.06f);
        Transform arrow = Props.Group("Arrow", marker, new Vector3(0f, height, 0f));
        GameObject diamond = Props.Box("Diamond", gold, arrow, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), emission: gold * 0.7f, smoothness: 0.8f);
        diamond.Transform.LocalRotation = Rotation.Euler(45f, 0f, 45f);
        if (glow) Props.PointLight("Glow", marker, new Vector3(0f, 1.5f, 0f), gold, 6f, 0.6f);
        MarkerPulse pulse = marker.GameObject.AddComponent<MarkerPulse>();
        pulse.Arrow = arrow;
        pulse.BaseHeight = height;
        return marker.GameObject;
    }
}
