/*
 * Drives the rate dialog from the chosen stars to the posted request, the toast and the stored
 * rating. InitializeAsync starts a ProjectServiceFront and installs settings that lead to it. A
 * test opens the dialog through RateSystem, works its slider, buttons and text field, and waits
 * for the toast that ends a submission. The front keeps the requests that arrived and the reviews
 * it accepted, so both sides can be checked.
 */
using Content;
using Game.Tests.Support;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;

namespace Game.Tests.Framework;

/// <summary>
/// The version given to the engine comes back as "version=2.0" in the address of the posted
/// request.
/// </summary>
public class RateDialogTests() : GameTest(new EngineOptions { Version = "2.0" }), IAsyncLifetime
{
    ProjectServiceFront _front = null!;
    QDLSettings _settings = null!;

    // xUnit awaits this before each test. The order matters: the settings come from the running
    // front, and they must be installed before OverrideSharedData copies them into the statics.
    public async Task InitializeAsync()
    {
        _front = await ProjectServiceFront.StartAsync();
        _settings = _front.FrameworkSettings(Platforms.Google);
        UseResource(ContentCatalog.FrameworkSettingsPath, _settings);
        QDLSettings.OverrideSharedData();
        Host.Step();
    }

    public async Task DisposeAsync() => await _front.DisposeAsync();

    static QDL_RateDialog Dialog => QDL_RateDialog.Instance!;
    // Null until a toast exists, which AwaitOutcome relies on. The text of an earlier toast stays
    // readable, so a test that waits for a second one has to blank it first.
    static string? Toast => QDL_NotificationToast.Instance == null ? null : QDL_NotificationToast.Instance!.notificationText!.Content;
    // Looks at the object's own switch and not at its parents, so the background and the panels
    // are checked one by one.
    static bool Visible(GameObject? view) => view!.ActiveSelf;
    static int FilledStars => Dialog.starImages.Count(s => ReferenceEquals(s.Sprite, Dialog.filledStar));

    /// <summary>Runs frames (virtual clocks still) until the outcome toast is up.</summary>
    void AwaitOutcome() => ProjectServiceFront.PumpUntil(Host, () => Toast is not null);

    void Rate(float sliderValue)
    {
        RateSystem.ShowRatePopup();
        // Setting the value is enough to change the rating; no pointer input is needed.
        Dialog.ratingSlider!.Value = sliderValue;
    }

    // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4, whereas rounding halves up
    // would turn 2.5 into 3.
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(4.4f, 4)]
    [InlineData(1.5f, 2)]
    [InlineData(5f, 5)]
    public void Slider_values_round_to_the_nearest_star_with_halves_to_even(float value, int stars)
    {
        Rate(value);
        Assert.Equal((stars, stars), (Dialog.currentRating, FilledStars));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Tapping_a_star_gives_its_rating(int star)
    {
        RateSystem.ShowRatePopup();
        // A frame passes so that the stars have been laid out before their screen position is
        // read.
        Host.Step();
        System.Numerics.Vector2 at = Dialog.starImages[star - 1].RectTransform.GetScreenRect().Center;
        // The screen rectangle counts from the bottom and the script from the top: at a height of
        // 1000, a star at 300 is clicked at 700.
        float fromTop = Screen.Height - at.Y;
        // Kept as a FormattableString so that the coordinates can be written in the invariant
        // culture; a decimal comma would break the script. The move comes at 0.5 seconds and the
        // click at 0.6, both within the run below.
        FormattableString script = $"0.5 mouse move {at.X} {fromTop}\n0.6 mouse click left";
        InputScript.Parse(FormattableString.Invariant(script)).Attach(Host.World);

        Host.Run(1.0);
        Assert.Equal((star, star), (Dialog.currentRating, FilledStars));
    }

    [Fact]
    public void A_first_show_has_no_stars_and_nothing_to_submit_until_one_is_chosen()
    {
        RateSystem.ShowRatePopup();
        Assert.Equal((0, 0), (Dialog.currentRating, FilledStars));
        Assert.False(Dialog.submitratingButton!.Interactable);
        Assert.True(Visible(Dialog.bgPanel) && Visible(Dialog.ratingPanel) && !Visible(Dialog.feedbackPanel));
        Assert.Contains("[QUADREL] Rate Dialogue Loaded", Lines(LogLevel.Info));

        Dialog.ratingSlider!.Value = 1f;
        Assert.True(Dialog.submitratingButton.Interactable);
    }

    [Fact]
    public void A_good_rating_closes_at_once_and_is_posted_with_an_empty_review()
    {
        int submitted = 0;
        RateSystem.OnFeedbackSubmitted += () => submitted++;
        Rate(5f);
        Dialog.submitratingButton!.OnClick.Invoke();
        // Checked before the service has answered: a good rating closes the dialog without showing
        // the loader.
        Assert.False(Visible(Dialog.bgPanel) || Visible(Dialog.ratingPanel) || Visible(Dialog.loaderObject));

        AwaitOutcome();
        ArrivedRequest post = Assert.Single(_front.Requests);
        // The review field is sent even when empty, as "review=".
        Assert.Equal(("POST", "/review/add?pid=42&platform=Google&version=2.0", ProjectServiceFront.Signature, "rating=5&review="),
            (post.Method, post.Target, post.Signature, post.Body));
        Assert.Matches("^[A-Za-z0-9]{32}$", post.UserId);
        // The id sent is the one kept in Preferences, so later requests can carry the same one.
        Assert.Equal(Preferences.GetString(QDL_RateDialog.UserIdKey), post.UserId);
        Assert.Single(_front.StoredReviews, r => r.Contains("\"rating\":5"));

        Assert.Equal("Thank you for your rating.", Toast);
        // Written only after the service has accepted the rating; the refusal test below finds 0
        // here.
        Assert.Equal(5, Preferences.GetInt(QDL_RateDialog.RatingKey));
        Assert.Equal(1, submitted);
    }

    [Fact]
    public void A_low_rating_asks_for_a_review_and_sends_it_with_the_loader_up()
    {
        Rate(2f);
        // A rating of 2 leads to the review panel and posts nothing yet, whereas 4 and 5 are
        // posted straight away.
        Dialog.submitratingButton!.OnClick.Invoke();
        Assert.True(Visible(Dialog.feedbackPanel) && !Visible(Dialog.ratingPanel));
        Assert.False(Dialog.submitFeedbackButton!.Interactable);

        Dialog.reviewInputField!.Text = "Cars & cops, 100%";
        Assert.True(Dialog.submitFeedbackButton.Interactable);
        Dialog.submitFeedbackButton.OnClick.Invoke();
        Assert.True(Visible(Dialog.loaderObject));

        AwaitOutcome();
        // The text is form-encoded: a space becomes "+", "&" becomes "%26" and "%" becomes "%25".
        // A raw "&" would end the review field early.
        Assert.Equal("rating=2&review=Cars+%26+cops%2C+100%25", Assert.Single(_front.Requests).Body);
        Assert.Equal("Thank you for your feedback.", Toast);
        Assert.False(Visible(Dialog.loaderObject) || Visible(Dialog.feedbackPanel) || Visible(Dialog.bgPanel));
        // Emptied after success, so the next review doesn't start with the old text.
        Assert.Equal("", Dialog.reviewInputField.Text);
    }

    [Theory]
    [InlineData(0, false, true)]  // a new rating goes out even without the review
    [InlineData(2, false, false)] // the rating the service already has: only closes
    [InlineData(0, true, false)]  // the review view alone: only closes
    public void Skipping_the_review_sends_only_a_changed_rating(int stored, bool reviewOnly, bool posts)
    {
        Preferences.SetInt(QDL_RateDialog.RatingKey, stored);
        if (reviewOnly)
        {
            RateSystem.ShowFeedbackPopup();
            // The review view opens without the stars, so the rating is set by hand. It differs
            // from the stored 0 and still nothing is posted, which shows that the view decides and
            // not the comparison.
            Dialog.currentRating = 2;
        }
        else
        {
            Rate(2f);
            Dialog.submitratingButton!.OnClick.Invoke();
        }
        // Text left in the field travels with a rating that is posted on skipping, as the expected
        // body shows, but the toast thanks for the rating only.
        Dialog.reviewInputField!.Text = "half typed";
        Dialog.skipFeedbackButton!.OnClick.Invoke();
        Assert.False(Visible(Dialog.bgPanel) || Visible(Dialog.feedbackPanel));

        if (posts)
        {
            AwaitOutcome();
            Assert.Equal(("rating=2&review=half+typed", "Thank you for your rating."), (Assert.Single(_front.Requests).Body, Toast));
        }
        else
        {
            // No toast will come to wait for, so a second of frames gives an unwanted request the
            // chance to appear.
            Host.Run(1.0);
            Assert.Empty(_front.Requests);
        }
    }

    [Fact]
    public void The_next_show_starts_from_the_accepted_rating_and_a_later_review_is_thanked_as_one()
    {
        Rate(4f);
        Dialog.submitratingButton!.OnClick.Invoke();
        AwaitOutcome();

        RateSystem.ShowRatePopup();
        Assert.Equal((4, 4), (Dialog.currentRating, FilledStars));

        // Blanks the first toast, whose text would otherwise satisfy the wait below before the
        // second answer has arrived.
        QDL_NotificationToast.Instance!.notificationText!.Content = "";
        RateSystem.ShowFeedbackPopup();
        Dialog.reviewInputField!.Text = "More missions please";
        Dialog.submitFeedbackButton!.OnClick.Invoke();
        Assert.True(Visible(Dialog.loaderObject));
        ProjectServiceFront.PumpUntil(Host, () => Toast is { Length: > 0 });
        Assert.Equal("Thank you for your feedback.", Toast);
    }

    [Fact]
    public void A_refused_review_shows_the_failure_toast_and_keeps_the_stored_rating()
    {
        // Changed after the set-up has copied the settings, yet the submission is refused, so the
        // new signature is the one used.
        _settings.UserSignature = "not-the-project-signature-000000000000";
        Rate(5f);
        Dialog.submitratingButton!.OnClick.Invoke();
        AwaitOutcome();

        Assert.Equal("Failed. Try again Later !", Toast);
        Assert.Equal(0, Preferences.GetInt(QDL_RateDialog.RatingKey));
        Assert.Contains(Lines(LogLevel.Error), l => l.StartsWith("[QUADREL] Error while submitting feedback: ", StringComparison.Ordinal));
        Assert.Empty(_front.StoredReviews);
    }

    [Fact]
    public void An_unassigned_project_closes_the_dialog_with_the_failure_toast()
    {
        _settings.ProjectID = -1;
        Rate(2f);
        Dialog.submitratingButton!.OnClick.Invoke();
        Dialog.reviewInputField!.Text = "hello";
        Dialog.submitFeedbackButton!.OnClick.Invoke();

        // Read without pumping frames: the missing project id is noticed before a request is made,
        // so the failure shows at once.
        Assert.Equal("Failed. Try again Later !", Toast);
        Assert.False(Visible(Dialog.loaderObject) || Visible(Dialog.feedbackPanel) || Visible(Dialog.bgPanel));
        Assert.Contains("[QUADREL] Project Id hasn't been assigned. Please sync this project !", Lines(LogLevel.Error));
        Assert.Empty(_front.Requests);
    }

    [Fact]
    public void The_user_id_is_made_once_per_installation()
    {
        RateSystem.ShowRatePopup();
        string id = Dialog.userId;
        // A second Init has to find the stored id again. The generator gives a different value on
        // each call, so only storing it keeps the id stable.
        Dialog.Init();
        Assert.Equal(id, Dialog.userId);
        Assert.NotEqual(RateSystem.GenerateRandomUserId(), RateSystem.GenerateRandomUserId());
    }
}
