using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>
/// "Prefabs/Rate-Dialog (Landscape)" and "(Portrait)": the rating dialog on its own canvas above
/// the game: a dimmed background, the stars view (five stars under an invisible slider whose
/// whole numbers sit on the star centres, 0 just left of the first), the review view with its
/// text field, and a sending indicator. The root carries <see cref="QDL_RateDialog"/>, which wires the buttons itself.
/// </summary>
public static class RateDialogTemplate
{
    public const string LandscapePath = "Prefabs/Rate-Dialog (Landscape)";
    public const string PortraitPath = "Prefabs/Rate-Dialog (Portrait)";

    /// <summary>Above the screens and ad views; just below the toasts' overlay, so a toast reads over it.</summary>
    public const int SortOrder = 24000;

    const float StarSize = 132f;
    const float StarSpacing = 160f;

    public static GameObject BuildLandscape() => Build(portrait: false);

    public static GameObject BuildPortrait() => Build(portrait: true);

    static GameObject Build(bool portrait)
    {
        Vector2 reference = portrait ? new Vector2(1080f, 1920f) : new Vector2(1920f, 1080f);
        float cardWidth = portrait ? 960f : 1040f;
        Canvas root = UiFactory.Canvas(portrait ? "Rate Dialog (Portrait)" : "Rate Dialog (Landscape)", SortOrder, reference);
        QDL_RateDialog dialog = root.GameObject.AddComponent<QDL_RateDialog>();

        Image dim = UiFactory.Panel(root, "Background", FrameworkLook.Dim);
        dialog.bgPanel = dim.GameObject;
        dialog.defaultStar = Sprite(StarSprites.EmptyPath);
        dialog.filledStar = Sprite(StarSprites.FilledPath);

        BuildRatingView(root, dialog, cardWidth);
        BuildFeedbackView(root, dialog, cardWidth);
        dialog.loaderObject = BuildLoader(root);

        dialog.rateButton = FrameworkLook.Button(root, "RATE US",
            UiLayout.At(new Vector2(1f, 0f), new Vector2(260f, 90f), new Vector2(-40f, 40f), new Vector2(1f, 0f)), FrameworkLook.Accent);
        return root.GameObject;
    }

    static void BuildRatingView(Canvas root, QDL_RateDialog dialog, float width)
    {
        Image card = FrameworkLook.CardWithTitle(root, "Rating View", new Vector2(width, 640f), "RATE US");
        dialog.ratingPanel = card.Transform.Parent!.GameObject;
        dialog.closeRateButton = CloseButton(card);

        UiFactory.Label(card, $"Enjoying {Application.ProductName}?", 46f, FrameworkLook.Text, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(40f, -200f), new Vector2(-40f, -130f)), "Question");
        UiFactory.Label(card, "Tap a star to rate the game.", 34f, FrameworkLook.SoftText, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(40f, -260f), new Vector2(-40f, -205f)), "Hint");

        RectTransform row = UiFactory.Container(card, "Stars", UiLayout.Center(4f * StarSpacing + StarSize, StarSize, 0f, -30f));
        var stars = new Image[5];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = UiFactory.Image(row, $"Star {i + 1}", dialog.defaultStar, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(StarSize, StarSize),
                new Vector2(StarSize * 0.5f + i * StarSpacing, 0f), new Vector2(0.5f, 0.5f)));
            stars[i].RaycastTarget = false;
        }
        dialog.starImages = stars;

        // The slider runs from 0, a star's width left of the first star, to 5 on the last one, so every
        // whole value sits on its star and a first tap always moves it off the empty rating.
        Slider slider = UiFactory.Slider(card, UiLayout.Center(5f * StarSpacing + StarSize, StarSize, -0.5f * StarSpacing, -30f), 0f, 5f, 0f);
        slider.Name = "Rating Slider";
        foreach (Image part in slider.GetComponentsInChildren<Image>(includeInactive: true)) part.Color = Color.Clear;
        Image hitArea = slider.GameObject.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        slider.TintTarget = false;
        dialog.ratingSlider = slider;

        dialog.submitratingButton = FrameworkLook.Button(card, "SUBMIT",
            UiLayout.At(new Vector2(0.5f, 0f), new Vector2(420f, 100f), new Vector2(0f, 56f), new Vector2(0.5f, 0f)), FrameworkLook.Accent);
    }

    static void BuildFeedbackView(Canvas root, QDL_RateDialog dialog, float width)
    {
        Image card = FrameworkLook.CardWithTitle(root, "Feedback View", new Vector2(width, 700f), "FEEDBACK");
        dialog.feedbackPanel = card.Transform.Parent!.GameObject;
        dialog.closeFeedbackButton = CloseButton(card);

        UiFactory.Label(card, "How can we make the game better for you?", 38f, FrameworkLook.Text, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(50f, -210f), new Vector2(-50f, -130f)), "Question").BestFit = true;

        InputField review = UiFactory.InputField(card, "Write your review here...",
            UiLayout.Between(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(60f, -420f), new Vector2(-60f, -240f)), characterLimit: 500);
        review.Name = "Review";
        ((Image)review.TargetGraphic!).Color = new Color(1f, 1f, 1f, 0.08f);
        dialog.reviewInputField = review;

        dialog.skipFeedbackButton = FrameworkLook.Button(card, "SKIP",
            UiLayout.At(new Vector2(0.5f, 0f), new Vector2(360f, 100f), new Vector2(-200f, 56f), new Vector2(0.5f, 0f)), FrameworkLook.Muted);
        dialog.submitFeedbackButton = FrameworkLook.Button(card, "SEND",
            UiLayout.At(new Vector2(0.5f, 0f), new Vector2(360f, 100f), new Vector2(200f, 56f), new Vector2(0.5f, 0f)), FrameworkLook.Accent);
    }

    /// <summary>A round close button at the right of the card's header.</summary>
    static Button CloseButton(Image card)
        => FrameworkLook.Button(card, "X", UiLayout.At(new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-24f, -17f), new Vector2(1f, 1f)),
            FrameworkLook.Muted, fontSize: 36f);

    /// <summary>"Sending" with a slow pulse on real time, so it breathes while the game is paused.</summary>
    static GameObject BuildLoader(Canvas root)
    {
        Image panel = UiFactory.Panel(root, "Loader", FrameworkLook.Header, UiLayout.Center(460f, 150f), 75f);
        UiFactory.Label(panel, "Sending...", 42f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(), "Label");
        panel.GameObject.AddComponent<CanvasGroup>();
        Animator pulse = panel.GameObject.AddComponent<Animator>();
        pulse.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var controller = new AnimatorController("Loader");
        controller.AddState("Pulse", new AnimationClip("LoaderPulse") { Loop = true }
            .SetCurve("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 0.45f), new Keyframe(1.2f, 1f)));
        pulse.Controller = controller;
        return panel.GameObject;
    }

    static Sprite? Sprite(string path) => Resources.Load<Texture2D>(path) is { } texture ? new Sprite(texture) : null;
}
