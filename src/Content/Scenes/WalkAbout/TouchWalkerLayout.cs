using System.Numerics;
using Engine;
using Kits.TouchControls;

namespace Content;

/// <summary>
/// The touch walker's screen: a see-through image over the whole screen that takes every
/// touch, with the walk stick ("AnalogLeft") resting at the bottom left and the look stick
/// ("LookDirection") at the bottom right until a finger brings them where it lands.
/// </summary>
internal static class TouchWalkerLayout
{
    const float StickSize = 300f;
    const float KnobSize = 120f;

    public static MobileControl Build(GameObject player, int sortOrder)
    {
        Canvas canvas = UiFactory.Canvas("Touch Walker Canvas", sortOrder, ScreenChrome.Reference);
        Image surface = UiFactory.Panel(canvas, "Touch Walker", TouchControlLook.Clear);
        Stick(surface, "AnalogLeft", new Vector2(280f, 280f));
        Stick(surface, "LookDirection", new Vector2(ScreenChrome.Reference.X - 280f, 280f));
        MobileControl walker = surface.GameObject.AddComponent<MobileControl>();
        walker.player = player;
        return walker;
    }

    static void Stick(Component surface, string name, Vector2 rest)
    {
        Image background = UiFactory.Panel(surface, name, TouchControlLook.StickBase,
            UiLayout.At(Vector2.Zero, new Vector2(StickSize, StickSize), rest, new Vector2(0.5f, 0.5f)), cornerRadius: StickSize * 0.5f);
        background.RaycastTarget = false;
        Image knob = UiFactory.Panel(background, "Knob", TouchControlLook.StickKnob,
            UiLayout.At(new Vector2(0.5f, 0.5f), new Vector2(KnobSize, KnobSize)), cornerRadius: KnobSize * 0.5f);
        knob.RaycastTarget = false;
    }
}
