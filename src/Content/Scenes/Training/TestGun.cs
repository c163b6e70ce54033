using System.Numerics;
using Engine;
using Kits.TouchControls;

namespace Content;

/// <summary>
/// The shooting tests' gun and its fire controls: a pistol put in the officer's right hand,
/// hidden until a test shows it, with its muzzle flash, its shot and its aim along the
/// crosshair; and the controls (the touch FIRE button, or a reminder of the mouse button) that
/// pull its trigger.
/// </summary>
internal static class TestGun
{
    static readonly Color Flash = new(1f, 0.85f, 0.45f);

    /// <summary>The gun in the hand of <paramref name="officer"/>, hidden.</summary>
    public static BulletEmission Arm(GameObject officer)
    {
        Animator? body = officer.GetComponentInChildren<Animator>();
        Transform hand = body?.GetBoneTransform(HumanBone.RightHand) ?? officer.Transform;
        Transform gun = Characters.Pistol(hand);
        gun.Name = "Test Gun";
        Transform muzzle = gun.Find("Emitter")!;
        GameObject spark = Props.Box("Muzzle Flash", Flash, muzzle, new Vector3(0f, 0f, 0.04f), new Vector3(0.07f, 0.07f, 0.1f), emission: Flash);
        spark.SetActive(false);

        BulletEmission shot = gun.GameObject.AddComponent<BulletEmission>();
        shot.emitter = muzzle.GameObject;
        shot.spark = spark;
        gun.GameObject.AddComponent<TestGunAim>().View = officer.GetComponent<PlayerBehaviour>()?.cam;
        gun.GameObject.SetActive(false);
        return shot;
    }

    /// <summary>
    /// The fire controls, hidden: in touch mode a FIRE button where the officer's own fire
    /// button sits (dimmed while unarmed), with the keyboard a reminder of the mouse button.
    /// Their trigger is bound to the gun once the officer on duty has it.
    /// </summary>
    public static TestTrigger Controls(Canvas canvas)
    {
        RectTransform root = UiFactory.Container(canvas, "Shooting Controls", UiLayout.Fill());
        if (Application.TouchMode)
        {
            TouchButton fire = TouchControlFactory.Button(root, TestTrigger.FireButton, "FIRE", new Vector2(1f, 0f), new Vector2(-60f, 60f), 200f);
            fire.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
        }
        else
        {
            Image chip = UiFactory.Panel(root, "Fire Hint", Screens.ScreenLook.Glass, UiLayout.At(new Vector2(1f, 0f), new Vector2(400f, 76f), new Vector2(-40f, 140f), new Vector2(1f, 0f)), 38f);
            chip.RaycastTarget = false;
            Text hint = UiFactory.Label(chip, "HOLD LEFT MOUSE TO FIRE", 26f, Framework.FrameworkLook.Gold, TextAnchor.MiddleCenter, UiLayout.Fill(), "Hint");
            hint.Font = GameFonts.Bold;
        }
        TestTrigger trigger = root.GameObject.AddComponent<TestTrigger>();
        root.GameObject.SetActive(false);
        return trigger;
    }
}
