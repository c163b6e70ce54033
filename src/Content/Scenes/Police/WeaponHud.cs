using System.Numerics;
using Content.Framework;
using Content.Screens;
using Engine;

namespace Content;

/// <summary>
/// The weapon display on the police HUD: a chip under the shift's cash with the held weapon's
/// icon and its clip and reserve, and the crosshair in the middle of the screen, which the
/// officer's <see cref="HUDBehaviour"/> scales with the spread and shows while aiming.
/// </summary>
internal static class WeaponHud
{
    public sealed record Widgets(GameObject Info, Text Ammo, Image Icon, Image Crosshair);

    /// <summary>Canvas units across the crosshair at a scale of 1; at rest it shows at 0.3.</summary>
    const float CrosshairSize = 120f;

    public static Widgets Build(Canvas canvas)
    {
        Image chip = UiFactory.Panel(canvas, "Weapon Info", ScreenLook.Glass,
            UiLayout.At(Vector2.One, new Vector2(244f, 80f), new Vector2(-40f, -352f)), 40f);
        chip.RaycastTarget = false;
        Image icon = UiFactory.Image(chip, "Weapon Icon", null,
            UiLayout.At(new Vector2(0f, 0.5f), new Vector2(84f, 56f), new Vector2(16f, 0f), new Vector2(0f, 0.5f)), FrameworkLook.Gold);
        icon.RaycastTarget = false;
        Text ammo = UiFactory.Label(chip, "0 / 0", 36f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(100f, 0f, 14f, 0f), "Ammo");
        ammo.Font = GameFonts.Bold;
        ammo.BestFit = true;
        chip.GameObject.SetActive(false);

        Image cross = UiFactory.Image(canvas, "Crosshair", WeaponIcons.Crosshair,
            UiLayout.At(new Vector2(0.5f, 0.5f), new Vector2(CrosshairSize, CrosshairSize), Vector2.Zero), new Color(1f, 1f, 1f, 0.9f));
        cross.RaycastTarget = false;
        cross.Enabled = false;
        return new Widgets(chip.GameObject, ammo, icon, cross);
    }

    /// <summary>The officer's weapon display, over the shared widgets: only the officer on duty runs, so only it shows.</summary>
    public static HUDBehaviour Attach(PlayerBehaviour officer, Widgets widgets)
    {
        HUDBehaviour hud = officer.GameObject.AddComponent<HUDBehaviour>();
        hud.weaponInfo = widgets.Info;
        hud.weaponAmmo = widgets.Ammo;
        hud.weaponIcon = widgets.Icon;
        hud.centerCross = widgets.Crosshair;
        return hud;
    }
}
