using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The bottle-shooting test at the range: a bottle on every place of the shelves downrange,
/// the officer at the middle lane's counter with the test gun, the instruction, and a board
/// counting the bottles broken.
/// </summary>
internal static class BottleRangeLevel
{
    public const string BottleTag = "Bottle";

    static readonly Color[] Glass = [new(0.20f, 0.55f, 0.28f), new(0.50f, 0.30f, 0.12f), new(0.70f, 0.85f, 0.80f)];

    public static void Build(Transform level, TrainingCatalog.Training plan, TrainingLevels.Kit kit, TrainingLevelSetup setup)
    {
        Transform bottles = Props.Group("Bottles", level, Vector3.Zero);
        Vector3[] spots = TrainingGround.BottleSpots;
        for (int i = 0; i < spots.Length; i++) Bottle(bottles, spots[i], Glass[i % Glass.Length]);

        ShootingTest test = level.GameObject.AddComponent<ShootingTest>();
        test.playerSpawnPoint = Props.Group("Range Spawn Point", level, plan.Start, plan.StartYaw).GameObject;
        TestTrigger trigger = TestGun.Controls(kit.Canvas);
        test.shootingControls = trigger.GameObject;
        test.shootingInstruction = TrainingHud.InstructionCard(kit.Canvas, "Shooting Instruction", "SHOOTING RANGE",
            Application.TouchMode
                ? "Turn the view with the pad until the crosshair rests on a bottle, then hold FIRE. Break three bottles."
                : "Aim the crosshair at a bottle on the shelves with the mouse and hold the left mouse button. Break three bottles.").GameObject;
        test.shootingBgImage = CountBoard(kit.Canvas, test);

        setup.OnDuty = officer =>
        {
            test.player = officer;
            BulletEmission gun = TestGun.Arm(officer);
            test.gun = gun.GameObject;
            test.emitter = gun.emitter;
            trigger.Gun = gun;
        };
    }

    /// <summary>A bottle standing on <paramref name="foot"/>: a body, a shoulder and a neck, with its collider on a kinematic body so that it is no part of the scenery.</summary>
    static void Bottle(Transform parent, Vector3 foot, Color glass)
    {
        Transform bottle = Props.Group("Bottle", parent, foot);
        bottle.GameObject.Tag = BottleTag;
        Props.Post("Body", glass, bottle, Vector3.Zero, 0.085f, 0.2f, smoothness: 0.85f, segments: 10);
        Props.Post("Shoulder", glass, bottle, new Vector3(0f, 0.2f, 0f), 0.06f, 0.04f, smoothness: 0.85f, segments: 10);
        Props.Post("Neck", glass, bottle, new Vector3(0f, 0.24f, 0f), 0.03f, 0.07f, smoothness: 0.85f, segments: 8);
        bottle.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        BoxCollider box = bottle.GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.155f, 0f);
        box.Size = new Vector3(0.1f, 0.31f, 0.1f);
    }

    /// <summary>The board with the bottles broken of the three needed, beside the range's clock.</summary>
    static GameObject CountBoard(Canvas canvas, ShootingTest test)
    {
        Text count = TrainingHud.FigureBoard(canvas, "Bottle Board", "BOTTLES BROKEN");
        BottleCount counter = count.GameObject.AddComponent<BottleCount>();
        counter.Test = test;
        counter.Label = count;
        return count.Transform.Parent!.GameObject;
    }
}
