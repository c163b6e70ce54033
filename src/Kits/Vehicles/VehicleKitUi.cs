using System.Numerics;
using Engine;
using Kits.TouchControls;

namespace Kits.Vehicles;

/// <summary>Builds the kit's on-screen parts under a canvas the scene gives.</summary>
public static class VehicleKitUi
{
    static readonly Color LabelColor = new(1f, 1f, 1f, 0.95f);
    static readonly Color LabelBack = new(0.05f, 0.07f, 0.12f, 0.6f);
    static readonly Vector2 BottomLeft = Vector2.Zero;
    static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The info label: a line on a dark pill in the lower middle of the screen, hidden until shown.</summary>
    public static VehicleInfoLabel InfoLabel(Component canvas)
    {
        RectTransform holder = UiFactory.Container(canvas, "Vehicle Info", UiLayout.Fill());
        Image pill = UiFactory.Panel(holder, "Info Label", LabelBack, UiLayout.At(new Vector2(0.5f, 0f), new Vector2(300f, 54f), new Vector2(0f, 170f)), 27f);
        pill.RaycastTarget = false;
        Text text = UiFactory.Label(pill, "", 28f, LabelColor, TextAnchor.MiddleCenter, UiLayout.Fill(12f, 0f, 12f, 0f), "Text");
        VehicleInfoLabel label = holder.GameObject.AddComponent<VehicleInfoLabel>();
        label.Text = text;
        label.Panel = pill.GameObject;
        label.Hide();
        return label;
    }

    /// <summary>
    /// The car buttons, filling the canvas: left and right at the bottom left, gas, brake and the
    /// handbrake at the bottom right, the siren above the gas (hidden until the game wants it).
    /// </summary>
    public static MobileCarButtons CarButtons(Component canvas)
    {
        RectTransform set = UiFactory.Container(canvas, "Car Controls", UiLayout.Fill());
        RectTransform buttons = UiFactory.Container(set, "Car Buttons", UiLayout.Fill());
        TouchControlFactory.Button(buttons, MobileCarButtons.Left, "LEFT", BottomLeft, new Vector2(50f, 50f), 150f);
        TouchControlFactory.Button(buttons, MobileCarButtons.Right, "RIGHT", BottomLeft, new Vector2(230f, 50f), 150f);
        TouchControlFactory.Button(buttons, MobileCarButtons.Gas, "GAS", BottomRight, new Vector2(-50f, 50f), 170f);
        TouchControlFactory.Button(buttons, MobileCarButtons.Brake, "BRAKE", BottomRight, new Vector2(-250f, 40f), 140f);
        TouchControlFactory.Button(buttons, MobileCarButtons.Handbrake, "HAND\nBRAKE", BottomRight, new Vector2(-230f, 210f), 110f);
        Button siren = TapButton(buttons, "Siren", "SIREN", BottomRight, new Vector2(-60f, 250f), 110f);
        siren.GameObject.SetActive(false);

        MobileCarButtons car = set.GameObject.AddComponent<MobileCarButtons>();
        car.Buttons = buttons.GameObject;
        car.SirenButton = siren;
        return car;
    }

    /// <summary>Touch mode's enter-and-exit button, at the right edge above the car buttons.</summary>
    public static Button EnterExitButton(Component canvas)
        => TapButton(canvas, "Enter Exit", "CAR", new Vector2(1f, 0.5f), new Vector2(-60f, 40f), 120f);

    /// <summary>A round button in the touch controls' look that acts on a tap (its click).</summary>
    static Button TapButton(Component parent, string name, string label, Vector2 anchor, Vector2 position, float diameter)
    {
        Image rim = TouchControlFactory.RoundFace(parent, name, label, anchor, position, diameter, out Image face);
        Button button = rim.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
