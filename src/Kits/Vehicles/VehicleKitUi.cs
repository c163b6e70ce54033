using System.Numerics;
using Engine;

namespace Kits.Vehicles;

/// <summary>Builds the kit's on-screen parts under a canvas the scene gives.</summary>
public static class VehicleKitUi
{
    static readonly Color LabelColor = new(1f, 1f, 1f, 0.95f);
    static readonly Color LabelBack = new(0.05f, 0.07f, 0.12f, 0.6f);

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
}
