/*
 * Drives a two-view dialog whose panels share one background. Init must run first: it wires the
 * controls and loads the user id that each request carries. ShowRateDialog opens the stars,
 * SubmitRating either goes straight to SubmitFeedback or swaps to the review view, and both routes
 * end in the SubmitFeedbackRoutine coroutine, which posts the form and then closes everything. The
 * routes meet through shared fields: currentRating holds the choice, while skipFeedback and
 * skipRating record how the player got there and decide what is sent and which toast appears.
 */
using System.Collections;
using System.Globalization;
using Engine;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The rating dialog: one to five stars; 4 or more is sent to the project service at once, less
/// opens a review view where the player writes a review before it goes. Every review carries an
/// anonymous user id made once per installation; the outcome is told by a toast.
/// </summary>
public sealed class QDL_RateDialog : SingletonPersistent<QDL_RateDialog>
{
    public const string UserIdKey = "UserId";
    /// <summary>
    /// Preference holding the last rating the service accepted. It reads as 0 when none has been,
    /// which shows no stars and lets SkipFeedback tell a new rating from one already sent.
    /// </summary>
    public const string RatingKey = "Rating";

    public GameObject? bgPanel;
    public GameObject? ratingPanel;
    public Slider? ratingSlider;
    /// <summary>
    /// Order matters: index 0 is the first star to fill, and null entries are skipped.
    /// </summary>
    public Image[] starImages = [];
    public Sprite? defaultStar;
    public Sprite? filledStar;
    public Button? submitratingButton;
    public Button? closeRateButton;
    public GameObject? feedbackPanel;
    public InputField? reviewInputField;
    public Button? submitFeedbackButton;
    public Button? skipFeedbackButton;
    public Button? closeFeedbackButton;
    public GameObject? loaderObject;
    public Button? rateButton;

    public int currentRating;
    public string userId = "";

    /// <summary>The review goes out without the review view (a rating of 4 or more, or a skip); cleared at every show.</summary>
    public bool skipFeedback;

    /// <summary>The review view was opened without the stars view.</summary>
    public bool skipRating;

    /// <summary>
    /// Can be run again without doubling handlers, since old listeners are removed before new ones
    /// are added. Scene references that are null are skipped.
    /// </summary>
    public void Init()
    {
        if (ratingSlider != null)
        {
            ratingSlider!.OnValueChanged.RemoveAllListeners();
            ratingSlider.OnValueChanged.AddListener(OnRatingValueChanged);
        }
        Listen(submitratingButton, SubmitRating);
        Listen(submitFeedbackButton, SubmitFeedback);
        Listen(closeRateButton, CloseRateDialog);
        Listen(closeFeedbackButton, CloseFeedbackDialog);
        Listen(skipFeedbackButton, SkipFeedback);
        if (reviewInputField != null)
        {
            reviewInputField!.OnValueChanged.RemoveAllListeners();
            reviewInputField.OnValueChanged.AddListener(OnFeedbackValueChanged);
        }
        // Brings currentRating, the stars and the submit button in line with the slider's starting
        // value, as no change event has been handled yet.
        if (ratingSlider != null) OnRatingValueChanged(ratingSlider!.Value);
        Show(bgPanel, false);
        Show(ratingPanel, false);
        Show(feedbackPanel, false);
        Show(loaderObject, false);
        if (rateButton != null) rateButton!.GameObject.SetActive(false);

        // The id is generated only when none is stored, and saved immediately so that later runs
        // find the same one.
        if (!Preferences.HasKey(UserIdKey))
        {
            Preferences.SetString(UserIdKey, RateSystem.GenerateRandomUserId());
            Preferences.Save();
        }
        userId = Preferences.GetString(UserIdKey);
    }

    public void ShowRateDialog()
    {
        skipFeedback = false;
        currentRating = Preferences.GetInt(RatingKey, 0);
        if (reviewInputField != null) reviewInputField!.Text = "";
        // Set without notifying, so OnRatingValueChanged does not run; that is why the stars and
        // submit button are refreshed by hand on the next line.
        if (ratingSlider != null) ratingSlider!.SetValueWithoutNotify(currentRating);
        UpdateStars(currentRating);
        Show(loaderObject, false);
        Show(bgPanel, true);
        Show(ratingPanel, true);
        Show(feedbackPanel, false);
    }

    /// <summary>The nearest whole number of stars, halves going to the even neighbour.</summary>
    public void OnRatingValueChanged(float value)
    {
        // For example, 2.5 becomes 2 while 3.5 becomes 4, which is enough to skip the review view.
        currentRating = (int)MathF.Round(value, MidpointRounding.ToEven);
        UpdateStars(currentRating);
    }

    /// <summary>
    /// A rating of 3 fills indexes 0 to 2 and resets the rest to the default sprite; 0 fills none
    /// and disables submitting.
    /// </summary>
    public void UpdateStars(int rating)
    {
        for (int i = 0; i < starImages.Length; i++)
            if (starImages[i] != null) starImages[i].Sprite = i < rating ? filledStar : defaultStar;
        // The service takes ratings of 1 to 5, so there is nothing to submit before a star is chosen.
        if (submitratingButton != null) submitratingButton!.Interactable = rating >= 1;
    }

    public void SubmitRating()
    {
        Log(string.Format(CultureInfo.InvariantCulture, "Current Rating: {0}", currentRating), MessageSource.QDL, MessageTypes.Info);
        if (currentRating <= 3)
        {
            // Closing must come before opening: both views use bgPanel, so the reverse order would
            // hide the background behind the review view.
            CloseRateDialog();
            ShowFeedbackDialog(false);
            return;
        }
        skipFeedback = true;
        SubmitFeedback();
    }

    public void ShowFeedbackDialog(bool _skipRating)
    {
        skipFeedback = false;
        // Sending stays disabled until OnFeedbackValueChanged reports some text; a single space is
        // enough, as only empty text is refused.
        if (submitFeedbackButton != null) submitFeedbackButton!.Interactable = false;
        Show(loaderObject, false);
        Show(bgPanel, true);
        Show(ratingPanel, false);
        Show(feedbackPanel, true);
        skipRating = _skipRating;
    }

    public void OnFeedbackValueChanged(string value)
    {
        if (submitFeedbackButton != null) submitFeedbackButton!.Interactable = !string.IsNullOrEmpty(value);
    }

    /// <summary>A changed rating still goes out with whatever review there is; otherwise the dialog only closes.</summary>
    public void SkipFeedback()
    {
        // With 2 stored and 3 chosen, the rating is sent; with 3 stored and 3 chosen, or when the
        // stars view was bypassed, nothing is.
        if (!skipRating && Preferences.GetInt(RatingKey, 0) != currentRating)
        {
            skipFeedback = true;
            SubmitFeedback();
            return;
        }
        CloseRateDialog();
        CloseFeedbackDialog();
    }

    public void SubmitFeedback()
    {
        Log(string.Format(CultureInfo.InvariantCulture, "Submitting Rating: {0} Feedback: {1}", currentRating, ReviewText),
            MessageSource.QDL, MessageTypes.Info);
        StartCoroutine(SubmitFeedbackRoutine());
    }

    public void CloseRateDialog()
    {
        Show(loaderObject, false);
        Show(ratingPanel, false);
        Show(bgPanel, false);
    }

    public void CloseFeedbackDialog()
    {
        Show(loaderObject, false);
        Show(feedbackPanel, false);
        Show(bgPanel, false);
        if (reviewInputField != null) reviewInputField!.Text = "";
    }

    /// <summary>Posts the review to the project service and tells the outcome by a toast.</summary>
    public IEnumerator SubmitFeedbackRoutine()
    {
        // Taken first: closing the review view clears its text.
        int rating = currentRating;
        string review = ReviewText;
        // A skipped review closes the dialog before the request starts, so the player does not
        // wait; a written one stays open under the loader until the outcome is known.
        if (skipFeedback) CloseBoth();
        else Show(loaderObject, true);

        // An id of -1 means no project is assigned. Leaving here, before the request is created,
        // means there is nothing to dispose.
        if (QDLSettings.GetProjectID() == -1)
        {
            Log("Project Id hasn't been assigned. Please sync this project !", MessageSource.QDL, MessageTypes.Error);
            Failed();
            yield break;
        }

        var form = new WebForm();
        form.AddField("rating", rating);
        form.AddField("review", review);
        WebRequest request = WebRequest.Post(ProjectServiceRequest.Url(SharedConstants.ADD_REVIEW), form);
        // The header is tried only if Prepare succeeds. If either step fails, the request is never
        // sent and control falls to the failure branch below.
        bool signed = ProjectServiceRequest.Prepare(request) && TrySetUserId(request);
        if (signed) yield return request.SendWebRequest();

        if (signed && request.Result == WebRequestResult.Success)
        {
            RateSystem.RaiseFeedbackSubmitted();
            NotificationSystem.ShowToast(skipFeedback ? "Thank you for your rating." : "Thank you for your feedback.",
                NotificationType.Info, NotificationPosition.Bottom);
            // Stored only on success, so after a failure SkipFeedback still compares against the
            // previously accepted rating.
            Preferences.SetInt(RatingKey, rating);
            Preferences.Save();
            Log("Feedback submitted successfully", MessageSource.QDL, MessageTypes.Info);
            CloseBoth();
        }
        else
        {
            // An unsigned request was never sent, so it gets its own wording instead of the
            // request's error.
            Log("Error while submitting feedback: " + (signed ? request.Error : "the request could not be signed"), MessageSource.QDL, MessageTypes.Error);
            Failed();
        }
        request.Dispose();
    }

    string ReviewText => reviewInputField != null ? reviewInputField!.Text : "";

    /// <summary>
    /// Turns a rejected header value into false, so the coroutine reaches its failure toast and
    /// Dispose instead of ending on the exception.
    /// </summary>
    bool TrySetUserId(WebRequest request)
    {
        try
        {
            request.SetRequestHeader("userid", userId);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Closing also clears the review text, so a player who tries again starts with an empty field.
    /// </summary>
    void Failed()
    {
        CloseBoth();
        NotificationSystem.ShowToast("Failed. Try again Later !", NotificationType.Error, NotificationPosition.Bottom);
    }

    void CloseBoth()
    {
        CloseRateDialog();
        CloseFeedbackDialog();
    }

    /// <summary>
    /// Makes the action the button's sole listener added from code, dropping any that other code
    /// had added.
    /// </summary>
    static void Listen(Button? button, Action action)
    {
        if (button == null) return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    static void Show(GameObject? view, bool show)
    {
        if (view != null) view!.SetActive(show);
    }
}
