/*
 * Checks the CameraRaycaster from detection to action, using the yard and the player that
 * InteractionTest sets up. A test puts boxes around the origin, turns the character with Face so
 * that the ray looks again, and reads the outcome through Seen and Label. A click then acts on the
 * detected object, and its tag shows the result: a served object becomes "Untagged", which keeps
 * it from being detected again.
 */
using System.Numerics;

namespace Game.Tests.Police.Shift;

/// <summary>What the interaction ray detects, what it shows, and what pressing the button does.</summary>
public class InteractionRayTests : InteractionTest
{
    /// <summary>
    /// The hint and the vehicle kit's label are separate texts: for "Object" the hint repeats the
    /// tag while the label says "Pick Up".
    /// </summary>
    [Theory]
    [InlineData("Machine", "Start Shift", "Start Shift")]
    [InlineData("Interact", "Interact", "Interact")]
    [InlineData("Character", "Interact", "Interact")]
    [InlineData("Object", "Object", "Pick Up")]
    public void A_tagged_object_within_reach_lights_the_crosshair_the_hint_the_label_and_the_button(string tag, string hint, string label)
    {
        GameObject? target = null;
        StartYard(_ => target = Box("Target", tag, 1.0f));
        Face(0f);
        Assert.Equal((target, true, true, hint, true), Seen());
        Assert.Equal(label, Label());

        Face(180f);
        // Looking into empty space clears the detection and hides the hint, but the hidden hint
        // keeps its last text.
        Assert.Equal((null, false, false, hint, false), Seen());
        Assert.Null(Label());
    }

    /// <summary>
    /// "Character" is absent from these cases because a person without a mission object keeps its
    /// tag after a click.
    /// </summary>
    [Theory]
    [InlineData("Machine")]
    [InlineData("Interact")]
    [InlineData("Object")]
    public void Once_acted_on_the_object_still_ahead_offers_nothing_more(string tag)
    {
        GameObject? target = null;
        StartYard(_ => target = Box("Target", tag, 1.0f));
        Face(0f);
        Assert.Equal((target, true, true, true), (Seen().Detected, Seen().Usable, Seen().Hinted, Seen().Coloured));

        ClickTheWorld();
        Assert.Equal("Untagged", target!.Tag);
        Assert.Equal((null, false, false, false), (Seen().Detected, Seen().Usable, Seen().Hinted, Seen().Coloured));
        Assert.Null(Label());
    }

    [Fact]
    public void Out_of_reach_or_untagged_nothing_is_detected()
    {
        StartYard(_ =>
        {
            Box("Far Machine", "Machine", 2.2f);
            // The position set here replaces the 1.2 metre distance. The wall is 3 metres long and
            // centred at X = 2, so its near end is 0.5 metres from the player at yaw 90: it is
            // ignored for its tag, not for its distance.
            Box("Wall", "Untagged", 1.2f, size: new Vector3(3f, 2f, 0.2f)).Transform.Position = new Vector3(2f, 1f, 0f);
        });
        Face(0f);
        Assert.Null(Seen().Detected);
        Face(90f);
        Assert.Equal((null, false, false), (Seen().Detected, Seen().Usable, Seen().Hinted));
    }

    /// <summary>
    /// An untagged hit differs from no hit at all: empty space clears the detection, while a wall
    /// within reach leaves the last object in place, so the machine can be used while the player
    /// faces away from it.
    /// </summary>
    [Fact]
    public void Turning_from_the_machine_to_an_untagged_wall_keeps_the_machine_and_the_click_still_starts_the_shift()
    {
        GameObject? machine = null;
        StartYard(_ =>
        {
            machine = Box("Machine", "Machine", 1.0f);
            Box("Wall", "Untagged", 0f, size: new Vector3(0.2f, 2f, 3f)).Transform.Position = new Vector3(1.0f, 1f, 0f);
        });
        Face(0f);
        Face(90f);
        Assert.Same(machine, Seen().Detected);

        ClickTheWorld();
        Assert.Equal("Untagged", machine!.Tag);
        Assert.False(Shift.Marker!.ActiveSelf);
        Assert.False(Ray.InteractBtn!.Interactable);
        // The panel's position is read only after 1.2 seconds, which gives it time to arrive.
        Host.Run(1.2);
        Assert.Equal(400f, PanelX);
    }

    [Fact]
    public void A_machine_without_a_map_element_still_turns_its_marker_off_and_serves_once()
    {
        StartYard(_ => Box("Machine", "Machine", 1.0f));
        Face(0f);
        ClickTheWorld();
        Assert.False(Shift.Marker!.ActiveSelf);
        Assert.DoesNotContain(Lines(LogLevel.Error), l => l.Contains("Exception", StringComparison.Ordinal));
        // The player already faces this way; the call runs the frames in which the ray looks
        // again.
        Face(0f);
        Assert.Null(Seen().Detected);
    }

    [Fact]
    public void A_trigger_is_never_detected_so_an_ambush_area_cannot_be_clicked()
    {
        StartYard(_ => Box("Ambush", "Interact", 1.0f, trigger: true));
        Face(0f);
        Assert.Null(Seen().Detected);
        ClickTheWorld();
        // A click that had acted would have changed the tag to "Untagged", so the unchanged tag
        // shows that nothing happened.
        Assert.Equal("Interact", GameObject.Find("Ambush")!.Tag);
    }

    [Fact]
    public void A_click_on_a_HUD_button_never_reaches_the_world_but_the_touch_button_interacts()
    {
        GameObject? machine = null;
        StartYard(_ => machine = Box("Machine", "Machine", 1.0f));
        Face(0f);
        // The panel covers the screen's centre, the very point where ClickTheWorld would otherwise
        // reach the machine.
        var panel = UiFactory.Panel(GameObject.Find("Interaction HUD")!.GetComponent<Canvas>()!, "Some Panel", Color.Gray, UiLayout.Center(300f, 300f));
        Host.Step();
        InputLines.Play($"0 mouse move {InputLines.At(panel.RectTransform)}\n0 mouse click left");
        Host.Run(0.25);
        Assert.Equal("Machine", machine!.Tag);
        EngineObject.Destroy(panel.GameObject);

        // Moving the pointer does not turn the character, so the machine is still detected when
        // the button is clicked.
        InputLines.Play($"0 mouse move {InputLines.At((RectTransform)Ray.InteractBtn!.Transform)}\n0 mouse click left");
        Host.Run(0.25);
        Assert.Equal("Untagged", machine.Tag);
    }

    [Fact]
    public void A_piece_of_evidence_is_picked_up_with_the_weapon_lowered_and_vanishes_a_moment_later()
    {
        GameObject? piece = null;
        // With the evidence count at 1, this single piece is enough to complete the mission.
        StartYard(shift => MissionSite(shift, "Evidence", site => piece = Box("Evidence", "Object", 1.0f, site), evidence: 1));
        AcceptNext();
        Animator officer = Character.GetComponent<Animator>()!;
        officer.SetBool("HoldingWeapon", true);
        Face(0f);
        Assert.Equal("Object", Seen().Hint);

        ClickTheWorld();
        Assert.False(officer.GetBool("HoldingWeapon"));
        Assert.Equal("Untagged", piece!.Tag);
        // The piece loses its tag at once but is still there after 1.1 seconds and gone after
        // 1.35, so it cannot be picked up twice while it waits to vanish.
        Host.Run(1.1);
        Assert.True(piece.ActiveSelf);
        Host.Run(0.25);
        Assert.False(piece.ActiveSelf);
        Assert.False(Shift.MissionRunning);
        Assert.Equal(1, SavedFile().Mission);
    }
}
