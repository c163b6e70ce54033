/*
 * Builds the quit confirmation once, along with the menu, and returns its root for the menu to
 * keep as ExitScreen. The buttons call back into QDL_MainMenu, while MenuKeys reads the root's
 * active flag to decide what Escape does.
 */
using System.Numerics;
using Content.Framework;
using Engine;

namespace Content.Screens;

/// <summary>The main menu's quit confirmation: a card over the dimmed menu with "stay" and "quit".</summary>
internal static class ExitView
{
    public const int SortOrder = 1000;

    public static GameObject Build(Component parent, QDL_MainMenu menu)
    {
        Canvas root = FrameworkLook.OverlayCanvas("Exit View", SortOrder, ScreenLook.ReferenceResolution);
        root.Transform.SetParent(parent.Transform, false);
        // Stretched only after it has its parent, because the rectangle is measured against that
        // parent.
        root.RectTransform.Stretch();
        UiFactory.Panel(root, "Dim", FrameworkLook.Dim);
        Image card = FrameworkLook.CardWithTitle(root, "Exit Card", new Vector2(900f, 500f), "QUIT GAME?");
        UiFactory.Label(card, "Your progress is saved.\nSee you on your next shift, officer.", 38f, FrameworkLook.SoftText, TextAnchor.MiddleCenter,
            UiLayout.Fill(60f, 170f, 60f, 130f), "Message");
        FrameworkLook.Button(card, "STAY", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(340f, 96f), new Vector2(-190f, 56f), new Vector2(0.5f, 0f)),
            FrameworkLook.Accent, menu.CloseExitScreen);
        FrameworkLook.Button(card, "QUIT", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(340f, 96f), new Vector2(190f, 56f), new Vector2(0.5f, 0f)),
            ScreenLook.Danger, menu.ExitGame);
        // Starts hidden; if it were left active, the first Escape would close it instead of
        // opening it.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
