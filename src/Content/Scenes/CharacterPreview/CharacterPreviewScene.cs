using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// "CharacterPreview": the officer, a passer-by and a gunman side by side on plain ground, seen
/// from the side, going through idle, walk, run, crouch walk and a side step in turn (each one
/// gait behind the other), so that one look shows several gaits at once.
/// </summary>
public static class CharacterPreviewScene
{
    public const string Name = "CharacterPreview";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        SceneLook.Air(new Color(0.46f, 0.49f, 0.56f), fog: null);
        SceneLook.Sun(pitch: 42f, yaw: -60f);
        Camera camera = SceneLook.Camera(new Color(0.52f, 0.66f, 0.84f), fieldOfView: 38f);
        camera.Transform.Position = new Vector3(0.4f, 1.55f, -7.2f);
        camera.Transform.LookAt(new Vector3(0f, 0.95f, 0f));

        Props.Part(PrimitiveType.Plane, "Ground", new Color(0.55f, 0.56f, 0.52f), null, Vector3.Zero, new Vector3(3f, 1f, 3f));
        for (int i = -3; i <= 3; i++)
            Props.Box("Line", new Color(0.68f, 0.69f, 0.64f), null, new Vector3(i * 2f, 0.005f, 0f), new Vector3(0.04f, 0.01f, 12f));

        // Turned most of the way to +X, so the camera sees the legs swing and a little of the face.
        Animator[] people =
        [
            Characters.Officer(name: "Officer"),
            Characters.PasserBy(0, name: "Passer-by", controller: PlayerAnimatorController.Controller),
            Characters.Gunman(name: "Gunman", controller: PlayerAnimatorController.Controller),
        ];
        Text caption = UiFactory.Label(UiFactory.Canvas("Caption"), "", 30f, Color.White, TextAnchor.UpperCenter,
            UiLayout.Fill(40f, 0f, 40f, 24f), "Gaits");
        var driver = new GameObject("Preview").AddComponent<CharacterPreviewDriver>();
        driver.Caption = caption;
        for (int i = 0; i < people.Length; i++)
        {
            people[i].Transform.Position = new Vector3((i - 1) * 2.2f, 0f, 0f);
            people[i].Transform.Rotation = Rotation.Euler(0f, 70f, 0f);
            driver.Add(people[i], lag: i);
        }
    }
}
