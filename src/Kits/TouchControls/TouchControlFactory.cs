using System.Numerics;
using Engine;

namespace Kits.TouchControls;

/// <summary>
/// Builds the kit's controls with its default look under a UI parent. A scene's control set is
/// a <see cref="Set"/> with its controls inside; adding a named button to it is one call:
/// <code>
/// CanvasGroup onFoot = TouchControlFactory.Set(canvas, "Player Controls");
/// TouchControlFactory.Button(onFoot, "Jump", "JUMP", new Vector2(1f, 0f), new Vector2(-60f, 60f));
/// </code>
/// Controls placed later in a set lie on top of earlier ones and take the finger first.
/// </summary>
public static class TouchControlFactory
{
    /// <summary>A full-screen group for one set of controls: shown or hidden as a whole, its touches turned off through the group.</summary>
    public static CanvasGroup Set(Component parent, string name)
    {
        RectTransform set = UiFactory.Container(parent, name, UiLayout.Fill());
        return set.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// A stick of <paramref name="radius"/> whose centre sits at <paramref name="position"/> from
    /// the parent's <paramref name="anchor"/>; a finger anywhere within 1.4 radii of the centre takes it.
    /// </summary>
    public static TouchJoystick Joystick(Component parent, string name, Vector2 anchor, Vector2 position, float radius = 120f)
    {
        float zone = radius * 2.8f;
        Image area = UiFactory.Panel(parent, name, TouchControlLook.Clear,
            UiLayout.At(anchor, new Vector2(zone, zone), position, new Vector2(0.5f, 0.5f)), zone * 0.5f);
        UiFactory.Panel(area, "Rim", TouchControlLook.StickRim, UiLayout.Center(radius * 2f, radius * 2f), radius).RaycastTarget = false;
        UiFactory.Panel(area, "Base", TouchControlLook.StickBase, UiLayout.Center(radius * 1.8f, radius * 1.8f), radius * 0.9f).RaycastTarget = false;
        Image knob = UiFactory.Panel(area, "Knob", TouchControlLook.StickKnob, UiLayout.Center(radius * 0.9f, radius * 0.9f), radius * 0.45f);
        knob.RaycastTarget = false;

        TouchJoystick stick = area.GameObject.AddComponent<TouchJoystick>();
        stick.ControlName = name;
        stick.Radius = radius;
        stick.Knob = knob.RectTransform;
        return stick;
    }

    /// <summary>An invisible look pad over <paramref name="area"/>.</summary>
    public static TouchPad Pad(Component parent, string name, UiLayout area)
    {
        Image surface = UiFactory.Panel(parent, name, TouchControlLook.Clear, area);
        TouchPad pad = surface.GameObject.AddComponent<TouchPad>();
        pad.ControlName = name;
        return pad;
    }

    /// <summary>
    /// A round click button in the kit's look, for an action the game enables and disables (it
    /// dims while not interactable): a plain UI button that acts when the finger lifts over it.
    /// </summary>
    public static Button ClickButton(Component parent, string name, string label, Vector2 anchor, Vector2 position, float diameter = 150f)
    {
        Image rim = RoundFace(parent, name, label, anchor, position, diameter, out _);
        Button button = rim.GameObject.AddComponent<Button>();
        button.TargetGraphic = rim;
        button.Colors = new ColorBlock(Color.White, Color.White, TouchControlLook.RimPressed, TouchControlLook.Dimmed);
        return button;
    }

    /// <summary>A round button <paramref name="diameter"/> across at <paramref name="position"/> from the parent's <paramref name="anchor"/> (the pivot too).</summary>
    public static TouchButton Button(Component parent, string name, string label, Vector2 anchor, Vector2 position, float diameter = 150f)
    {
        Image rim = RoundFace(parent, name, label, anchor, position, diameter, out Image face);
        TouchButton button = rim.GameObject.AddComponent<TouchButton>();
        button.ControlName = name;
        button.Face = face;
        return button;
    }

    /// <summary>
    /// The look of a round button without its behaviour: the rim (returned; it takes the finger),
    /// the face inside it and the label, for other kinds of button in the controls' look.
    /// </summary>
    public static Image RoundFace(Component parent, string name, string label, Vector2 anchor, Vector2 position, float diameter, out Image face)
    {
        Image rim = UiFactory.Panel(parent, name, TouchControlLook.ButtonRim,
            UiLayout.At(anchor, new Vector2(diameter, diameter), position), diameter * 0.5f);
        float inner = diameter - 8f;
        face = UiFactory.Panel(rim, "Face", TouchControlLook.ButtonFace, UiLayout.Center(inner, inner), inner * 0.5f);
        face.RaycastTarget = false;
        Text text = UiFactory.Label(rim, label, diameter * 0.2f, TouchControlLook.Label, TextAnchor.MiddleCenter, UiLayout.Fill(10f, 0f, 10f, 0f));
        text.BestFit = true;
        return rim;
    }
}
