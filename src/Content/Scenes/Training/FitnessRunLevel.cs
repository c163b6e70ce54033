using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The fitness run on the running track: the runner with a head start, the race bar filled by
/// the run and by its timer, the instruction card with the start button, and the passed panel.
/// </summary>
internal static class FitnessRunLevel
{
    /// <summary>Metres per second: faster than the officer walks (2.3), slower than it runs (4.6).</summary>
    const float RunnerSpeed = 3.6f;

    public static void Build(Transform level, TrainingCatalog.Training plan, TrainingLevels.Kit kit, TrainingLevelSetup setup, List<GameObject?> pointerPanels)
    {
        Animator runner = Characters.PasserBy(3, level, "Runner", NpcAnimatorControllers.Runner);
        runner.Transform.SetPositionAndRotation(TrainingGround.TrackRunnerStart, Rotation.Euler(0f, TrainingGround.TrackYaw, 0f));
        NavAgent agent = runner.GameObject.AddComponent<NavAgent>();
        agent.Speed = RunnerSpeed;
        agent.Radius = 0.35f;
        Body(runner.GameObject);

        RaceRunScript race = runner.GameObject.AddComponent<RaceRunScript>();
        race.endPoint = Props.Group("Runner End Point", level, TrainingGround.TrackFinish).GameObject;
        race.playerSpawnPoint = Props.Group("Fitness Spawn Point", level, plan.Start, plan.StartYaw).GameObject;
        race.enterExitButton = kit.EnterExit;
        race.equipButton = kit.Equip;
        race.interactButton = kit.Interact;

        Slider bar = TrainingHud.RaceBar(kit.Canvas, "CATCH HIM BEFORE THE BAR FILLS");
        race.raceSlider = bar;
        bar.GameObject.AddComponent<RaceTimer>().raceSlider = bar;

        StartRace start = level.GameObject.AddComponent<StartRace>();
        Image instruction = TrainingHud.InstructionCard(kit.Canvas, "Fitness Instruction", "FITNESS RUN",
            Application.TouchMode
                ? "The runner has a head start. Tap START, tap RUN and steer after him: get within arm's reach before the bar fills."
                : "The runner has a head start. Press START, then hold Left Shift and W after him: get within arm's reach before the bar fills.");
        Button startButton = TrainingHud.StartButton(kit.Canvas, () =>
        {
            start.StartRun();
            instruction.GameObject.SetActive(false);
        });
        startButton.OnClick.AddListener(() => startButton.GameObject.SetActive(false));
        race.fitnessInstructionButton = instruction.GameObject;
        race.StartButton = startButton.GameObject;

        race.TestClearedImage = TrainingHud.PassedPanel(kit, plan);
        CaughtScript caught = runner.GameObject.AddComponent<CaughtScript>();
        caught.raceRunScript = race;
        caught.TestClearedImage = race.TestClearedImage;

        setup.OnDuty = officer => race.player = officer;
        setup.Views = [bar.Transform.Parent!.GameObject];
        pointerPanels.Add(startButton.GameObject);
        pointerPanels.Add(race.TestClearedImage);
    }

    /// <summary>
    /// A body the officer bumps into: a kinematic capsule moved with the runner. Rays pass it by:
    /// the officer's chest-high probe would take it for a wall a metre ahead and stop the chase there.
    /// </summary>
    static void Body(GameObject runner)
    {
        runner.Layer = LayerMask.IgnoreRaycast;
        Rigidbody rb = runner.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        CapsuleCollider capsule = runner.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
    }
}
