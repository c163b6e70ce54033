using System.Numerics;
using Engine;

namespace Content;

/// <summary>The menus' backdrop: the city under a slowly circling camera high above the town square.</summary>
internal static class MenuBackdrop
{
    public static void Build()
    {
        SceneLook.Air(new Color(0.44f, 0.47f, 0.56f), new SceneLook.Fog(new Color(0.62f, 0.70f, 0.82f), Start: 120f, End: 320f));
        Camera camera = SceneLook.Camera(new Color(0.48f, 0.62f, 0.82f), fieldOfView: 45f, farClip: 400f);
        OrbitCamera orbit = camera.GameObject.AddComponent<OrbitCamera>();
        orbit.Target = TownSquare.BasinEdge;
        orbit.Radius = 120f;
        orbit.Height = 85f;
        orbit.LookHeight = 0f;
        orbit.Speed = 2.5f;
        orbit.Angle = 215f;
        SceneLook.Sun(yaw: City.SunYaw);
        City.Build();
    }
}
