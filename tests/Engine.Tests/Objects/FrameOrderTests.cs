/*
 * Makes many kinds of engine work fall due in a single frame and compares the resulting journal
 * with one fixed list. The nested behaviours and the wrapping backend do nothing but add a line
 * when the engine calls them, except that the driver also destroys a component and requests a
 * scene load on its signal. Setup takes two frames, the journal is cleared, and only the third
 * frame is measured. A second test counts physics steps to show that a slow frame is capped and
 * its remaining debt is not carried over.
 */
using System.Collections;

namespace Engine.Tests.Objects;

/// <summary>
/// Pins the engine's order of work inside one frame: every kind of hook is made due in the
/// same frame, and the journal must read exactly as the frame-loop design lists the steps.
/// </summary>
public class FrameOrderTests : EngineTest
{
    const string First = "FrameOrderTests.First";
    const string Second = "FrameOrderTests.Second";
    const string Third = "FrameOrderTests.Third";

    /// <summary>Journals the hooks of a scripted component; on its signal it destroys and loads.</summary>
    sealed class Driver : Behaviour, IAnimatorIK
    {
        /// <summary>
        /// One-shot signal: Update clears it before acting, so a later frame neither destroys nor
        /// loads again.
        /// </summary>
        public bool ActNextUpdate;
        public Doomed? Victim;

        protected internal override void FixedUpdate() => Journal.Add("fixed update");
        protected internal override void Update()
        {
            Journal.Add("update");
            if (!ActNextUpdate) return;
            ActNextUpdate = false;
            // Neither this nor the load acts on the spot. Their entries come after the draw and
            // the end-of-frame routine, with the destruction ahead of the load.
            Destroy(Victim);
            SceneManager.LoadScene(Third);
        }
        protected internal override void LateUpdate() => Journal.Add("late update");
        public void OnAnimatorIK(int layerIndex) => Journal.Add("ik");
        /// <summary>
        /// This and Footstep are reached by name only, from the Invoke call and the animation event
        /// in the test, so a rename must change those strings too.
        /// </summary>
        void Called() => Journal.Add("call by name");
        void Footstep() => Journal.Add("animation event");

        /// <summary>
        /// The entry stands after the yield, so it records when the engine resumes the routine, not
        /// when the test starts it.
        /// </summary>
        public IEnumerator NextFrame() { yield return null; Journal.Add("routine"); }
        public IEnumerator EndOfFrame() { yield return new WaitForEndOfFrame(); Journal.Add("end of frame"); }
    }

    /// <summary>
    /// Belongs to the second scene and is not kept across loads, so it wakes with that scene and is
    /// destroyed when the third one replaces it.
    /// </summary>
    sealed class Woken : Behaviour
    {
        protected internal override void Awake() => Journal.Add("wake");
        protected internal override void Start() => Journal.Add("start");
        protected internal override void OnDestroy() => Journal.Add("unloaded object destroyed");
    }

    /// <summary>
    /// Uses its own word for destruction, so the journal can tell an explicit Destroy from the
    /// unloading of a scene.
    /// </summary>
    sealed class Doomed : Behaviour
    {
        protected internal override void OnDestroy() => Journal.Add("destroy");
    }

    sealed class Gate : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => Journal.Add("trigger enter");
        protected internal override void OnTriggerStay(Collider other) => Journal.Add("trigger stay");
    }

    /// <summary>Forwards to the headless backend and marks the draw.</summary>
    sealed class JournalBackend(IBackend inner) : IBackend
    {
        public IClock Clock => inner.Clock;
        public (int Width, int Height, float Dpi) ScreenSize => inner.ScreenSize;
        public string? Clipboard { get => inner.Clipboard; set => inner.Clipboard = value; }
        /// <summary>
        /// The entry is written before forwarding, so it precedes whatever the inner backend does.
        /// Render follows the same rule, while EndFrame is forwarded without an entry.
        /// </summary>
        public void PollInput(InputFrame frame) { Journal.Add("input"); inner.PollInput(frame); }
        public void Render(World world) { Journal.Add("draw"); inner.Render(world); }
        public void EndFrame(World world) => inner.EndFrame(world);
        public void OpenUrl(string url) => inner.OpenUrl(url);
        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void Every_hook_kind_runs_in_the_designed_order_within_one_frame()
    {
        // Wraps the host's existing backend, so input and drawing still go through it while being
        // journalled.
        Host.World.AttachBackend(new JournalBackend(Host.Backend));
        SceneRegistry.Register(First, _ => { });
        SceneRegistry.Register(Second, _ => new GameObject("woken").AddComponent<Woken>());
        SceneRegistry.Register(Third, _ => Journal.Add("scene load"));
        EngineLoop.AddHook(FramePhase.PhysicsStep, () => Journal.Add("physics step"));

        Host.LoadFirstScene(First);
        var driverObject = new GameObject("driver");
        // The driver has to outlive two scene loads: the second scene's during setup and the
        // third's in the measured frame.
        EngineObject.DontDestroyOnLoad(driverObject);
        Driver driver = driverObject.AddComponent<Driver>();
        driver.Victim = driverObject.AddComponent<Doomed>();
        Host.Step();
        SceneManager.SceneLoaded += (scene, _) => Journal.Add($"scene loaded {scene.Name}");
        SceneManager.ActiveSceneChanged += (_, to) => Journal.Add($"active scene {to.Name}");
        // Requested one frame early. The scene is built at the end of that frame, and its wake and
        // loaded events open the next one. For the same reason the third scene shows only its
        // build entry in the list below.
        SceneManager.LoadScene(Second);
        Host.Step();

        // Everything below comes due in the next frame.
        var worker = new Thread(() => Host.World.Post(() => Journal.Add("hand-off")));
        worker.Start();
        // Waiting for the thread guarantees that the hand-off is queued before the frame starts,
        // so its place does not depend on thread timing.
        worker.Join();
        driver.StartCoroutine(driver.NextFrame());
        driver.StartCoroutine(driver.EndOfFrame());
        // Even with no delay the call waits for its place in the frame, after the resumed routine.
        driver.Invoke("Called", 0f);
        var controller = new AnimatorController("journal");
        // An event at time 0 is due as soon as the state first plays, so it falls in the measured
        // frame.
        controller.AddState("Walk", new AnimationClip("walk") { Length = 1f }.AddEvent(0f, "Footstep"));
        driverObject.AddComponent<Animator>().Controller = controller;
        TriggerWithBallInside();
        driver.ActNextUpdate = true;
        // Must be the last step of the setup, or entries from the earlier frames would stand ahead
        // of the expected ones.
        Journal.Clear();

        // Two fixed steps' worth of time runs the physics loop twice: the first pass gives the
        // trigger's enter, the second its stay.
        Host.Step(2 * TimeState.FixedStep);

        Assert.Equal(
        [
            "input",
            "wake", $"scene loaded {Second}", $"active scene {Second}",
            "start",
            "fixed update", "trigger enter", "physics step", "fixed update", "trigger stay", "physics step",
            "update",
            "hand-off", "routine", "call by name",
            "animation event", "ik",
            "late update",
            "draw",
            "end of frame",
            "destroy",
            "unloaded object destroyed", "scene load",
        ], Journal);
    }

    /// <summary>
    /// Neither object is given a position, so both share the same spot and the ball starts inside
    /// the 4-unit box. The overlap is then found in the first physics step.
    /// </summary>
    static void TriggerWithBallInside()
    {
        var gate = new GameObject("gate");
        BoxCollider box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new System.Numerics.Vector3(4f, 4f, 4f);
        gate.AddComponent<Gate>();
        var ball = new GameObject("ball");
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_slow_frame_runs_the_capped_number_of_physics_steps_and_drops_what_it_still_owes()
    {
        var steps = 0;
        EngineLoop.AddHook(FramePhase.PhysicsStep, () => steps++);
        // The first frame has no delta and so runs no physics step; the counter is still 0 when
        // the slow frame begins.
        Host.Step();
        // Raises the limit on the frame's delta above 1 second, so the cap on steps is what cuts
        // the work short.
        Time.MaximumDeltaTime = 10f;

        Host.Step(1.0); // owes 50 steps
        Assert.Equal(Host.World.Time.MaxFixedStepsPerFrame, steps);

        steps = 0;
        Host.Step(TimeState.FixedStep);
        // If the steps left over from the slow frame were still owed, this frame would run more
        // than its own one.
        Assert.Equal(1, steps);
    }
}
