/*
 * Checks the desktop versions of sharing and store review. With no native share sheet, sharing
 * copies the text to the clipboard and shows a confirmation alert, and the result callback waits
 * for that alert to close. Cases with nothing to share, no clipboard or no review prompt answer at
 * once and open no alert.
 */
using Kits.NativeServices;

namespace Kits.Tests.NativeServices;

public class ShareAndReviewTests : DesktopKitTest
{
    readonly List<ShareResult> _results = new();

    /// <summary>
    /// Text and link are joined by a line break only when both are there: a null link adds nothing,
    /// and an empty text leaves no blank line before the link.
    /// </summary>
    [Theory]
    [InlineData("Patrol Duty\n Get this game now , It is awesome !", "https://store.example/pd", "Patrol Duty\n Get this game now , It is awesome !\nhttps://store.example/pd")]
    [InlineData("Just text", null, "Just text")]
    [InlineData("", "https://store.example/pd", "https://store.example/pd")]
    public void Share_copies_to_the_clipboard_and_is_done_when_the_confirmation_closes(string text, string? link, string copied)
    {
        NativeKit.ShareSheet.Share(text, link, _results.Add);
        Host.Step();

        Assert.Equal(copied, Desktop.Clipboard);
        var alerts = (DesktopAlertService)NativeKit.Alerts;
        Assert.Equal(DesktopShareService.ConfirmationTitle, alerts.Current!.Title);
        Assert.Equal(copied, alerts.Current.Message);
        Assert.Empty(_results);

        // The confirmation is closed with its cancel button, yet the share reports Done, because
        // the copy has already been made.
        Click(alerts.View!.CancelButton);
        Assert.Equal([ShareResult.Done], _results);
    }

    [Fact]
    public void Nothing_to_share_is_cancelled_at_once()
    {
        NativeKit.ShareSheet.Share("", null, _results.Add);
        Assert.Equal([ShareResult.Cancelled], _results);
        Assert.False(NativeKit.Alerts.IsShowing);
    }

    [Fact]
    public void The_desktop_store_has_no_review_prompt()
    {
        var results = new List<ReviewResult>();
        // Even with confirmFirst set no question is asked, since there is no prompt it could lead
        // to.
        NativeKit.StoreReview.RequestReview(confirmFirst: true, results.Add);
        Assert.False(NativeKit.StoreReview.IsAvailable);
        Assert.Equal([ReviewResult.NotAvailable], results);
        Assert.False(NativeKit.Alerts.IsShowing);
    }
}

public class ShareWithoutClipboardTests() : DesktopKitTest(hasClipboard: false)
{
    [Fact]
    public void Without_a_clipboard_sharing_is_cancelled_and_logged()
    {
        var results = new List<ShareResult>();
        NativeKit.ShareSheet.Share("Patrol Duty", "https://store.example/pd", results.Add);
        Assert.Equal([ShareResult.Cancelled], results);
        Assert.False(NativeKit.Alerts.IsShowing);
        Assert.Contains(Logs.Messages(LogLevel.Warning), m => m.Contains("no clipboard"));
    }
}
