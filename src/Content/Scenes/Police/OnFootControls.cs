using System.Numerics;
using Engine;
using Kits.TouchControls;

namespace Content;

/// <summary>
/// The officer's on-foot touch controls: the stick at the bottom left, the look pad over the
/// right half, and the action buttons at the bottom right on top of the pad. Fire, aim and
/// reload form the shooting group and the equip button its own group; both stay dimmed until
/// the officer carries a weapon.
/// </summary>
internal static class OnFootControls
{
    public sealed record Set(CanvasGroup Group, TouchJoystick Stick, EquipButtons Equip, EquipButtons Shooting);

    static readonly Vector2 BottomRight = new(1f, 0f);

    public static Set Build(Canvas canvas)
    {
        CanvasGroup set = TouchControlFactory.Set(canvas, "Player Controls");
        TouchJoystick stick = TouchControlFactory.Joystick(set, "Joystick", Vector2.Zero, new Vector2(290f, 340f), radius: 130f);
        TouchControlFactory.Pad(set, "Touchpad", UiLayout.Between(new Vector2(0.5f, 0f), Vector2.One));

        EquipButtons shooting = Group(set, "Shooting Buttons");
        Button(shooting, "Shoot", "FIRE", new Vector2(-60f, 60f), 200f);
        Button(shooting, "Aim", "AIM", new Vector2(-300f, 50f), 140f);
        Button(shooting, "Reload", "RELOAD", new Vector2(-270f, 230f), 110f);
        EquipButtons equip = Group(set, "Equip Buttons");
        Button(equip, "Equip", "EQUIP", new Vector2(-60f, 480f), 110f);
        Button(set, "Jump", "JUMP", new Vector2(-70f, 300f), 140f);
        Button(set, "Run", "RUN", new Vector2(-470f, 50f), 120f);
        return new Set(set, stick, equip, shooting);
    }

    static EquipButtons Group(Component set, string name)
    {
        RectTransform group = UiFactory.Container(set, name, UiLayout.Fill());
        group.GameObject.AddComponent<CanvasGroup>();
        return group.GameObject.AddComponent<EquipButtons>();
    }

    static void Button(Component parent, string name, string label, Vector2 position, float diameter)
        => TouchControlFactory.Button(parent, name, label, BottomRight, position, diameter).GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
}
