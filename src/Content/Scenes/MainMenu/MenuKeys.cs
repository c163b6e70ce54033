using Engine;
using Kits.Common;
using Kits.NativeServices;

namespace Content.Screens;

/// <summary>
/// Escape on the main menu: closes the view on top (exit view, then settings, discarding), or asks
/// whether to quit. A platform screen over the menu (an alert, an ad, the consent form) keeps the key.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public QDL_MainMenu? Menu;

    protected override void Update()
    {
        if (Menu == null || !Input.GetKeyDown(Key.Escape) || NativeKit.Alerts.IsShowing || KitModals.AnyOpen) return;
        QDL_MainMenu menu = Menu!;
        if (menu.ExitScreen != null && menu.ExitScreen!.ActiveSelf) menu.CloseExitScreen();
        else if (menu.SettingsScreen != null && menu.SettingsScreen!.ActiveSelf)
        {
            QDL_GameSettings? settings = menu.SettingsScreen.GetComponent<QDL_GameSettings>();
            if (settings != null) settings!.DiscardSettings();
            else menu.CloseSettingsScreen();
        }
        else menu.OpenExitScreen();
    }
}
