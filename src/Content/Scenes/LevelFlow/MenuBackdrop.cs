using System.Numerics;
using Engine;

namespace Content;

/// <summary>The menus' backdrop: the city block under a slowly circling camera high above.</summary>
internal static class MenuBackdrop
{
    public static void Build()
    {
        SceneLook.Air(new Color(0.44f, 0.47f, 0.56f), new SceneLook.Fog(new Color(0.62f, 0.70f, 0.82f), Start: 60f, End: 160f));
        Camera camera = SceneLook.Camera(new Color(0.48f, 0.62f, 0.82f), fieldOfView: 45f);
        OrbitCamera orbit = camera.GameObject.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(2f, 0f, 0f);
        orbit.Radius = 58f;
        orbit.Height = 34f;
        orbit.LookHeight = 0f;
        orbit.Speed = 2.5f;
        orbit.Angle = 215f;
        SceneLook.Sun();
        CityBlock.Build();
    }
}
