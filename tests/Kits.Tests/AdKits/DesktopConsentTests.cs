/*
 * Follows the desktop consent kit from Start to its answer, with the three static events of
 * ConsentPlatform written to _heard as short lines. Start answers only after the host has run a
 * while, and where the form is shown the load is held back until a button is clicked. The tests
 * run the host for 0.6 s, look at the dialog layer and _heard, then click and look again.
 */
using Kits.Common;
using Kits.Consent;

namespace Kits.Tests.AdKits;

public class DesktopConsentTests : AdKitTest
{
    /// <summary>
    /// Passes the kit's check of the publisher code, which "not-a-code" in the last theory does
    /// not.
    /// </summary>
    const string Code = "p-7qK2mX9w-PDTY";
    readonly List<string> _heard = new();

    public DesktopConsentTests()
    {
        ConsentPlatform.Loaded += r => _heard.Add($"loaded gdpr {r.GdprApplies}");
        ConsentPlatform.Failed += e => _heard.Add("failed " + e);
        ConsentPlatform.IabVendorConsentReceived += d => _heard.Add($"iab {d.ConsentGiven} {d.TCString}");
    }

    [Fact]
    public void Where_consent_rules_apply_the_form_is_part_of_the_load_which_is_reported_with_the_answer()
    {
        ConsentPlatform.Start(Code, new ConsentStyle(), false);
        Host.Run(0.6);
        // Nothing is reported while the form is open: the load and the answer come together after
        // the click.
        Assert.Empty(_heard);
        Assert.Contains("Your privacy choices", TextsOf(KitLayer.Dialog));
        Assert.True(KitModals.IsOpen(KitModal.ConsentForm));

        ClickButton("Refuse");
        Assert.Equal(["loaded gdpr True", $"iab False {DesktopConsent.RefusedTCString}"], _heard);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.Dialog).ChildCount);
        Assert.False(KitModals.AnyOpen);

        // A later start finds the stored answer and asks nothing; the form shown on request answers without a second load.
        _heard.Clear();
        // Sets the desktop kit up anew, so the answer can only come from what was stored, not from
        // the first kit's memory.
        ConsentPlatform.UseDesktop();
        ConsentPlatform.Start(Code, new ConsentStyle(), false);
        Host.Run(0.6);
        Assert.Equal(["loaded gdpr True"], _heard);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.Dialog).ChildCount);
        ConsentPlatform.ForceDisplay();
        ClickButton("Accept");
        // The first entry is still the one from the start above; the form on request added only
        // the iab line.
        Assert.Equal(["loaded gdpr True", $"iab True {DesktopConsent.AcceptedTCString}"], _heard);
    }

    [Fact]
    public void A_form_shown_on_request_before_the_load_carries_the_load_to_its_answer()
    {
        ConsentPlatform.Start(Code, new ConsentStyle(), false);
        ConsentPlatform.ForceDisplay();
        Host.Run(0.6);
        Assert.Empty(_heard);
        // One form, not two: the load finds the form that is already open and does not add its
        // own.
        Assert.Equal(1, KitCanvas.Layer(KitLayer.Dialog).ChildCount);

        ClickButton("Accept");
        Assert.Equal(["loaded gdpr True", $"iab True {DesktopConsent.AcceptedTCString}"], _heard);
    }

    [Fact]
    public void The_form_covers_the_game_and_its_fades_and_takes_every_click()
    {
        Canvas fader = UiFactory.Canvas("Fader", 32000);
        // The fader lets clicks through, so only the consent form can be what keeps them from the
        // game.
        UiFactory.Panel(fader, "Black", new Color(0f, 0f, 0f, 0.5f)).RaycastTarget = false;
        Canvas game = UiFactory.Canvas("Game", 0, new Vector2(1280f, 720f));
        int gameClicks = 0;
        UiFactory.Button(game, "Play", UiLayout.Fill(), () => gameClicks++);
        ConsentPlatform.Start(Code, new ConsentStyle(), false);
        Host.Run(0.6);

        // The Play button fills the game's canvas, so a click at either point would count if it
        // got past the form. The first is near a corner, the second in the middle of the window.
        Window.Click(new Vector2(20f, 20f));
        Window.Click(new Vector2(640f, 360f));
        Assert.Equal(0, gameClicks);
        Image backdrop = KitCanvas.Layer(KitLayer.Dialog).GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.Equal(1f, backdrop.Color.A);
        Canvas screens = backdrop.GameObject.GetComponentInParent<Canvas>()!;
        Assert.True(screens.SortOrder > fader.SortOrder, $"the form's canvas ({screens.SortOrder}) draws under the fader");

        ClickButton("Accept");
        // The same corner as before now reaches Play, which shows that the form took its click
        // blocker with it.
        Window.Click(new Vector2(20f, 20f));
        Assert.Equal(1, gameClicks);
    }

    [Theory]
    [InlineData("accept", Code, "loaded gdpr True,iab True CQstandInConsentGiven.AA")]
    [InlineData("refuse", Code, "loaded gdpr True,iab False CQstandInConsentRefused.AA")]
    [InlineData("none", Code, "loaded gdpr False")]
    [InlineData("fail", Code, "failed The consent form could not be loaded (fault setting).")]
    [InlineData("ask", "not-a-code", "failed The publisher code is not valid.")]
    public void The_fault_settings_choose_the_answer(string consent, string code, string heard)
    {
        UseFaults(new AdKitSettings { consent = consent });
        ConsentPlatform.Start(code, new ConsentStyle(), false);
        Host.Run(0.6);
        // The expected lines are parted by commas, so no message in the data may hold one itself.
        Assert.Equal(heard.Split(','), _heard);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.Dialog).ChildCount);
        // The publisher code must not turn up in the log, whether it is accepted or refused.
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains(code, StringComparison.Ordinal));
    }
}
