/*
 * Checks the order and the targets of pointer events for mouse and touch. PointerRecorder sits on
 * a box and writes events to a journal; the fixtures hand their recorders one shared list, so a
 * single sequence shows how events on different objects interleave. The mouse appears with id -1,
 * a finger with its own id. Buttons are judged by a click counter instead.
 */
namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets, as "object:event(pointer id)".</summary>
public sealed class PointerRecorder : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal = new();
    /// <summary>
    /// When false, drag events go unrecorded, which keeps the journal short; begin and end are
    /// still written.
    /// </summary>
    public bool Drags = true;
    /// <summary>
    /// When true, the handler clears UseDragThreshold before a drag has begun, so a movement of 1
    /// starts one even with a threshold of 10.
    /// </summary>
    public bool NoThreshold;
    public Vector2 LastPressPosition;

    void Note(string what, PointerEventData e) => Journal.Add($"{Name}:{what}({e.PointerId})");

    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) { LastPressPosition = e.PressPosition; Note("up", e); }
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnPointerEnter(PointerEventData e) => Note("enter", e);
    public void OnPointerExit(PointerEventData e) => Note("exit", e);
    public void OnInitializePotentialDrag(PointerEventData e) { if (NoThreshold) e.UseDragThreshold = false; }
    public void OnBeginDrag(PointerEventData e) => Note("begin", e);
    public void OnDrag(PointerEventData e) { if (Drags) Note("drag", e); }
    public void OnEndDrag(PointerEventData e) => Note("end", e);
}

public class PointerEventTests : UiTest
{
    readonly List<string> _journal = new();

    PointerRecorder Recorder(Image on)
    {
        var r = on.GameObject.AddComponent<PointerRecorder>();
        r.Journal = _journal;
        return r;
    }

    [Fact]
    public void Mouse_press_drag_and_release_in_order()
    {
        Recorder(Box(PixelCanvas(), "a", 0f, 0f, 200f, 200f));
        MouseMove(50f, 50f);
        MouseDown(50f, 50f);
        MouseMove(55f, 50f);  // under the threshold: no drag yet
        MouseMove(70f, 50f);  // past it
        MouseMove(70f, 50f);  // no movement: no drag event
        // The release also moves 10 pixels, so a second drag comes before the up. The click still
        // follows, because the same object took both the press and the drag.
        MouseUp(80f, 50f);
        MouseMove(500f, 500f);
        Assert.Equal(["a:enter(-1)", "a:down(-1)", "a:begin(-1)", "a:drag(-1)", "a:drag(-1)", "a:up(-1)", "a:click(-1)", "a:end(-1)", "a:exit(-1)"], _journal);
    }

    [Theory]
    [InlineData(10f, 9.9f, false, false)]
    [InlineData(10f, 10f, false, true)]
    [InlineData(30f, 25f, false, false)]
    [InlineData(0f, 1f, false, true)]
    [InlineData(10f, 1f, true, true)] // the handler turned the threshold off
    public void A_drag_begins_once_the_pointer_moved_past_the_threshold(float threshold, float moved, bool noThreshold, bool begins)
    {
        UiSystem.DragThreshold = threshold;
        PointerRecorder recorder = Recorder(Box(PixelCanvas(), "a", 0f, 0f, 200f, 200f));
        recorder.Drags = false;
        recorder.NoThreshold = noThreshold;
        MouseDown(50f, 50f);
        // Reaching the threshold is enough: 10 against 10 begins a drag, 9.9 does not.
        MouseMove(50f, 50f + moved);
        Assert.Equal(begins, _journal.Contains("a:begin(-1)"));
    }

    [Fact]
    public void Dragging_a_list_takes_the_press_from_the_button_on_it()
    {
        Image list = Box(PixelCanvas(), "list", 0f, 0f, 400f, 400f);
        Recorder(list).Drags = false;
        Button button = UiFactory.Button(list, "row", UiLayout.At(Vector2.Zero, new(400f, 100f)));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        MouseDown(50f, 50f);
        Assert.True(button.IsPressed);
        // Moving 40 up stays on the button, which is 100 high, so the press is lost to the drag
        // and not because the pointer left.
        MouseMove(50f, 90f);
        Assert.False(button.IsPressed); // it got its up when the list began to drag
        MouseUp(50f, 50f);
        Assert.Equal(0, clicks);
        // The list gets no down or up, since the button took the press, and no exit, since the
        // pointer stayed over it.
        Assert.Equal(["list:enter(-1)", "list:begin(-1)", "list:end(-1)"], _journal);
    }

    [Fact]
    public void Entering_a_child_enters_its_parents_and_leaving_it_exits_only_the_child()
    {
        Image parent = Box(PixelCanvas(), "parent", 0f, 0f, 400f, 400f);
        Recorder(parent);
        Recorder(Box(parent, "child", 0f, 0f, 100f, 100f));
        MouseMove(50f, 50f);
        // This point is off the child but still on the parent, so the parent gets neither an exit
        // nor a second enter.
        MouseMove(300f, 300f);
        Assert.Equal(["child:enter(-1)", "parent:enter(-1)", "child:exit(-1)"], _journal);
    }

    public class InTouchMode : UiTest
    {
        readonly List<string> _journal = new();

        /// <summary>
        /// Touch mode is chosen through the base constructor, so these tests need a class of their
        /// own.
        /// </summary>
        public InTouchMode() : base(touchMode: true)
        {
            Canvas canvas = PixelCanvas();
            foreach ((string name, float x) in new[] { ("a", 0f), ("b", 500f) })
            {
                Image box = Box(canvas, name, x, 0f, 200f, 200f);
                box.GameObject.AddComponent<PointerRecorder>().Journal = _journal;
            }
        }

        [Fact]
        public void Each_finger_is_its_own_pointer_with_its_id()
        {
            // One call gives the fingers of one frame. Box a spans x 0 to 200 and b 500 to 700, so
            // each finger has its own target.
            Touches((3, TouchPhase.Began, 50f, 50f), (7, TouchPhase.Began, 550f, 50f));
            Assert.True(UiSystem.IsPointerOverUi(3));
            Assert.True(UiSystem.IsPointerOverUi(7));
            Assert.False(UiSystem.IsPointerOverUi()); // no mouse pointer in touch mode

            Touches((3, TouchPhase.Stationary, 50f, 50f), (7, TouchPhase.Moved, 550f, 80f));
            Touches((3, TouchPhase.Ended, 50f, 50f), (7, TouchPhase.Ended, 550f, 80f));
            Touches();
            Assert.False(UiSystem.IsPointerOverUi(3));

            // Finger 3 goes through its events of a frame before finger 7. Only finger 7 moved, by
            // 30 pixels, so only it has drag events.
            Assert.Equal(
                ["a:enter(3)", "a:down(3)", "b:enter(7)", "b:down(7)",
                 "b:begin(7)", "b:drag(7)",
                 "a:up(3)", "a:click(3)", "a:exit(3)", "b:up(7)", "b:click(7)", "b:end(7)", "b:exit(7)"],
                _journal);
        }

        [Fact]
        public void A_cancelled_finger_releases_without_a_click()
        {
            Touches((1, TouchPhase.Began, 50f, 50f));
            Touches((1, TouchPhase.Canceled, 50f, 50f));
            // A full tap by another finger shows that the cancelled one leaves no press behind.
            Touches((2, TouchPhase.Began, 550f, 50f));
            Touches((2, TouchPhase.Ended, 550f, 50f));
            Assert.Equal(["a:enter(1)", "a:down(1)", "a:up(1)", "a:exit(1)", "b:enter(2)", "b:down(2)", "b:up(2)", "b:click(2)", "b:exit(2)"], _journal);
        }
    }

    [Fact]
    public void A_new_world_runs_its_own_pointer_pass()
    {
        Button first = UiFactory.Button(PixelCanvas(), "first", UiLayout.At(Vector2.Zero, new(100f, 100f)));
        int firstClicks = 0;
        first.OnClick.AddListener(() => firstClicks++);
        Click(50f, 50f);
        Host.Dispose();

        using var second = new HeadlessHost();
        Button button = UiFactory.Button(PixelCanvas(), "second", UiLayout.At(Vector2.Zero, new(100f, 100f)));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The second world is driven through its own input frame: one step with the button down,
        // one with it up.
        InputFrame frame = second.World.Input.Frame;
        frame.MousePosition = new Vector2(50f, 50f);
        frame.SetMouseButton(MouseButton.Left, true);
        second.Step();
        frame.SetMouseButton(MouseButton.Left, false);
        second.Step();
        Assert.Equal(1, clicks);
        // The first button lay at the same place and must not hear the second click.
        Assert.Equal(1, firstClicks);
    }
}
