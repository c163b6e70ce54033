/*
 * Drives the desktop alert service through its real dialog with a fake mouse and keyboard. Alerts
 * go into a queue and one is shown at a time; a click or key runs the chosen button's callback,
 * which writes to a shared journal, and the next alert follows. The tests compare the journal to
 * see which callbacks ran and in what order. Others cover what holds an alert back or covers it,
 * and how the dialog is laid out.
 */
using Kits.Common;
using Kits.Consent;
using Kits.NativeServices;

namespace Kits.Tests.NativeServices;

public class AlertDialogTests : DesktopKitTest
{
    readonly List<string> _journal = new();
    readonly DesktopAlertService _alerts;

    // Read once the base constructor has made the test's world current.
    public AlertDialogTests() => _alerts = (DesktopAlertService)NativeKit.Alerts;

    /// <summary>
    /// Asked for anew at each use, because the service builds another view when the old one has
    /// been destroyed.
    /// </summary>
    AlertDialogView View => _alerts.View!;

    /// <summary>
    /// Without the second button the alert has only Cancel, and the dialog then hides its other
    /// button.
    /// </summary>
    Alert Make(string title, bool two = false)
        => new(title, "Message of " + title, new AlertButton("Cancel", () => _journal.Add(title + ": cancel")),
            two ? new AlertButton("Purchase", () => _journal.Add(title + ": other")) : null);

    [Fact]
    public void Alerts_show_one_at_a_time_and_answer_mouse_and_keys_in_order()
    {
        _alerts.Show(Make("A"));
        _alerts.Show(Make("B", two: true));
        Host.Step();
        Assert.Equal("A", View.Title.Content);
        Assert.False(View.OtherButton.GameObject.ActiveSelf);
        // The alert on show is not counted, only B behind it.
        Assert.Equal(1, _alerts.QueuedCount);

        Click(View.CancelButton);
        Assert.Equal(["A: cancel"], _journal);
        // B is up by the end of the click's two frames, with no further step.
        Assert.Equal("B", View.Title.Content);
        Assert.True(View.OtherButton.GameObject.ActiveSelf);

        Click(View.OtherButton);
        Assert.Equal(["A: cancel", "B: other"], _journal);
        Assert.False(_alerts.IsShowing);
        Assert.False(View.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Enter picks the other button when there is one. With a single button it falls to Cancel, so
    /// both keys then give the same answer.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, false, "cancel")]
    [InlineData(Key.Escape, true, "cancel")]
    [InlineData(Key.Enter, false, "cancel")]
    [InlineData(Key.Enter, true, "other")]
    [InlineData(Key.KeypadEnter, true, "other")]
    public void Enter_chooses_the_default_button_and_escape_the_cancel_button(Key key, bool two, string chosen)
    {
        _alerts.Show(Make("A", two));
        Host.Step();
        Press(key);
        Assert.Equal(["A: " + chosen], _journal);
    }

    [Fact]
    public void The_key_that_led_to_an_alert_does_not_answer_it()
    {
        var opener = new GameObject("Opener").AddComponent<OpenOnEnter>();
        opener.Open = () => _alerts.Show(Make("A"));
        // Held rather than pressed, so that the opening frame, a frame of holding and the release
        // can each be shown not to answer.
        Desktop.Hold(Key.Enter);
        Host.Step();
        Assert.True(_alerts.IsShowing);
        Host.Step();
        Desktop.Release(Key.Enter);
        Host.Step();
        Assert.True(_alerts.IsShowing);
        Assert.Empty(_journal);
    }

    /// <summary>
    /// Opens the alert from Update in the very frame the key goes down, when the dialog could still
    /// see the same key press.
    /// </summary>
    sealed class OpenOnEnter : Behaviour
    {
        public Action? Open;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Enter)) Open?.Invoke();
        }
    }

    [Fact]
    public void An_alert_shown_by_a_button_waits_behind_the_queued_ones()
    {
        // A's callback shows C while B is already queued, so the order must be A, B, C.
        _alerts.Show(new Alert("A", "", new AlertButton("Ok", () => _alerts.Show(Make("C")))));
        _alerts.Show(Make("B"));
        Host.Step();
        Click(View.CancelButton);
        Assert.Equal("B", View.Title.Content);
        Click(View.CancelButton);
        Assert.Equal("C", View.Title.Content);
    }

    [Fact]
    public void An_alert_waits_while_a_consent_form_or_a_full_screen_ad_is_up_then_shows_once_both_have_gone()
    {
        // Two screens are up before the alert is shown, and closing just one of them must not let
        // it through.
        ConsentPlatform.ForceDisplay();
        FullScreenAdView ad = FullScreenAdView.Open("AdMob", "app open", "unit", 1f, false, null, () => _journal.Add("ad closed"));
        _alerts.Show(Make("A"));
        Host.Step();
        Assert.False(_alerts.IsShowing);
        Assert.Equal(1, _alerts.QueuedCount);
        Assert.Contains("Alert \"A\" waits until the screen over the app has gone.", Logs.Messages(LogLevel.Info));

        // Found by name across the whole world, since this button belongs to the consent form and
        // not to the dialog.
        Click(EngineObject.FindObjectsByType<Button>().First(b => b.GameObject.Name == "Accept"));
        Assert.False(_alerts.IsShowing);
        // Longer than the 1f the ad was opened with, before its Close button is used.
        Run(1.1);
        Click(EngineObject.FindObjectsByType<Button>().First(b => b.GameObject.Name == "Close"));

        Assert.Equal(["ad closed"], _journal);
        Assert.True(_alerts.IsShowing);
        Assert.Equal("A", View.Title.Content);
        Assert.True(ad.IsClosed);
    }

    [Fact]
    public void An_ad_that_opens_over_an_alert_covers_it_and_keeps_its_keys_until_it_closes()
    {
        _alerts.Show(Make("A"));
        Host.Step();
        FullScreenAdView ad = FullScreenAdView.Open("LevelPlay", "interstitial", "unit", 0f, false, null, () => { });
        Host.Step();
        // Neither the key nor the click on the covered button may reach the alert underneath.
        Press(Key.Escape);
        Click(View.CancelButton);
        Assert.Empty(_journal);

        ad.Close();
        Host.Step();
        Press(Key.Escape);
        Assert.Equal(["A: cancel"], _journal);
    }

    [Fact]
    public void A_destroyed_view_comes_back_with_the_alert_it_showed()
    {
        _alerts.Show(Make("A"));
        // The view exists as soon as Show returns, so no step is needed before destroying it.
        EngineObject.DestroyImmediate(View.GameObject);
        _alerts.Show(Make("B"));
        Host.Step();
        // The service keeps the current alert apart from its view, so A is rebuilt and B stays
        // behind it.
        Assert.Equal("A", View.Title.Content);
        Click(View.CancelButton);
        Assert.Equal("B", View.Title.Content);
    }

    [Fact]
    public void The_backdrop_swallows_clicks_meant_for_the_game_and_the_dialog_works_over_a_paused_game()
    {
        Canvas game = UiFactory.Canvas("Game", 0, new Vector2(1280f, 720f));
        int gameClicks = 0;
        Button fullScreen = UiFactory.Button(game, "Play", UiLayout.Fill(), () => gameClicks++);
        // 0.3 s of real time is only 0.003 s of game time here, so the dialog can be fully open
        // below only if its opening ignores the time scale.
        Time.TimeScale = 0.01f;
        _alerts.Show(Make("A"));
        Run(0.3);

        // Outside the panel: only the backdrop is there.
        ClickAt(new Vector2(40f, 40f));
        Assert.Equal(0, gameClicks);
        CanvasGroup.Cascade(View.Title.GameObject, out float alpha, out _, out _);
        Assert.Equal(1f, alpha);
        Assert.Equal(Vector3.One, View.Title.Transform.Parent!.LocalScale);

        Click(View.CancelButton);
        // The same spot as before, now reaching the game: the backdrop goes away with the dialog.
        ClickAt(new Vector2(40f, 40f));
        Assert.Equal(1, gameClicks);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_dialog_sits_centred_with_its_buttons_side_by_side_inside_the_panel(int width, int height)
    {
        Desktop.ScreenSize = (width, height, 96f);
        _alerts.Show(Make("A", two: true));
        // Lets the opening finish, as a panel still being scaled would give wrong rectangles.
        Run(0.3);

        Rect panel = ((RectTransform)View.Title.Transform.Parent!).GetScreenRect();
        Rect cancel = ((RectTransform)View.CancelButton.Transform).GetScreenRect();
        Rect other = ((RectTransform)View.OtherButton.Transform).GetScreenRect();
        Rect title = ((RectTransform)View.Title.Transform).GetScreenRect();
        Rect message = ((RectTransform)View.Message.Transform).GetScreenRect();
        Assert.Equal(width / 2f, panel.Center.X, 0.5f);
        Assert.Equal(height / 2f, panel.Center.Y, 0.5f);
        // For a width of 1280 this allows 512 to 896 pixels.
        Assert.InRange(panel.Width, width * 0.4f, width * 0.7f);
        foreach (Rect inner in new[] { cancel, other, title, message })
        {
            Assert.True(inner.X >= panel.X && inner.XMax <= panel.XMax && inner.Y >= panel.Y && inner.YMax <= panel.YMax);
        }
        Assert.True(cancel.XMax < other.X);
        Assert.Equal(cancel.Y, other.Y);
        // Screen Y grows upwards, so this puts the title above the message and the message above
        // the buttons.
        Assert.True(message.Y > cancel.YMax && title.Y >= message.YMax);
    }
}
