/*
 * Registers two builders, one per orientation, that assemble the spotlight's view tree. Register
 * only stores the lambdas; Build runs when a template is asked for and takes its sizes from the
 * CardLayout passed in. Build lays out the card, the video frame with its fallback title card, the
 * footer and the buttons. It then adds a VideoPlayer and a PX_SpotlightAd to the canvas root and
 * hands them the pieces just made. Both texts start empty, so the names have to be filled in
 * through the view's references.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The cross-promotion spotlight's view, one per orientation: a card over the main menu with the
/// campaign's video, the promoted game's name, a play button that opens its store page and a
/// close button. The card sits in the lower right corner in landscape and along the bottom in
/// portrait, clear of the menu's buttons. The video loops until the next campaign is ready;
/// without ffmpeg a title card with the game's name stands in for it.
/// </summary>
public static class SpotlightAdTemplate
{
    /// <summary>
    /// Takes "Landscape" or "Portrait"; the finished string is the key under which the template is
    /// registered, so a change here must match whoever loads it.
    /// </summary>
    public const string PathFormat = "TamberGames/Plexa/TamberAds/Prefabs/SpotlightAd ({0})";

    static readonly Color CardColor = new(0.07f, 0.09f, 0.13f, 0.95f);
    static readonly Color TitleCardColor = new(0.12f, 0.17f, 0.28f);
    static readonly Color PlayColor = new(0.15f, 0.66f, 0.34f);
    static readonly Color CloseColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>Sizes in canvas units of one orientation's card.</summary>
    sealed record CardLayout(Vector2 Reference, UiLayout Card, float VideoWidth, float Footer, float TitleSize, Vector2 PlaySize);

    /// <summary>
    /// Margin round the video and the footer's contents; it is counted twice in a card's width and
    /// once in its height, above the video.
    /// </summary>
    const float Inset = 16f;

    /// <summary>
    /// The card measures 592 by 443. The 315 is the video's height, 560 * 9 / 16, written out by
    /// hand, so a new VideoWidth needs a new figure here too.
    /// </summary>
    static readonly CardLayout Landscape = new(
        new Vector2(1920f, 1080f),
        UiLayout.At(new Vector2(1f, 0f), new Vector2(560f + 2 * Inset, 315f + Inset + 112f), new Vector2(-48f, 48f)),
        560f, 112f, 34f, new Vector2(200f, 72f));

    /// <summary>
    /// The same sum gives 976 by 683, with 531 = 944 * 9 / 16.
    /// </summary>
    static readonly CardLayout Portrait = new(
        new Vector2(1080f, 1920f),
        UiLayout.At(new Vector2(0.5f, 0f), new Vector2(944f + 2 * Inset, 531f + Inset + 136f), new Vector2(0f, 64f)),
        944f, 136f, 46f, new Vector2(280f, 92f));

    public static void Register()
    {
        ResourceRegistry.RegisterTemplate(string.Format(PathFormat, "Landscape"), () => Build("Landscape", Landscape));
        ResourceRegistry.RegisterTemplate(string.Format(PathFormat, "Portrait"), () => Build("Portrait", Portrait));
    }

    static GameObject Build(string orientation, CardLayout layout)
    {
        Canvas canvas = UiFactory.Canvas($"SpotlightAd ({orientation})", sortOrder: 40, referenceResolution: layout.Reference);
        GameObject root = canvas.GameObject;

        Image card = UiFactory.Panel(canvas, "Card", CardColor, layout.Card, 22f);

        float videoHeight = layout.VideoWidth * 9f / 16f;
        Image frame = UiFactory.Panel(card, "Video Frame", Color.Black,
            UiLayout.At(new Vector2(0.5f, 1f), new Vector2(layout.VideoWidth, videoHeight), new Vector2(0f, -Inset)));
        // The frame and the two layers in it let the pointer through, so they take no clicks meant
        // for the card and its buttons.
        frame.RaycastTarget = false;
        RawImage video = UiFactory.RawImage(frame, "Video", null, UiLayout.Fill());
        video.RaycastTarget = false;
        // Video and title card both start hidden; the player receives them below as its target and
        // its fallback.
        video.Enabled = false;

        Image titleCard = UiFactory.Panel(frame, "Title Card", TitleCardColor);
        titleCard.RaycastTarget = false;
        Text titleCardText = UiFactory.Label(titleCard, "", layout.TitleSize * 1.5f, Color.White, TextAnchor.MiddleCenter,
            UiLayout.Fill(32f, 24f, 32f, 24f), "Title Card Name");
        titleCardText.Font = GameFonts.Bold;
        titleCardText.BestFit = true;
        titleCard.GameObject.SetActive(false);

        // Width kept free for the play button with a margin on both sides: 200 + 32 = 232 in
        // landscape, which ends the title 232 units short of the card's right edge.
        float playRight = layout.PlaySize.X + 2 * Inset;
        Text title = UiFactory.Label(card, "", layout.TitleSize, Color.White, TextAnchor.MiddleLeft,
            UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), new Vector2(Inset + 6f, Inset), new Vector2(-playRight, layout.Footer - Inset)),
            "Game Title");
        title.Font = GameFonts.Bold;
        title.BestFit = true;
        title.MinFontSize = layout.TitleSize * 0.6f;

        // Centred in the footer's height: (112 - 72) / 2 puts it 20 units above the card's bottom
        // in landscape, 22 in portrait.
        Button play = UiFactory.Button(card, "PLAY NOW",
            UiLayout.At(new Vector2(1f, 0f), layout.PlaySize, new Vector2(-Inset, (layout.Footer - layout.PlaySize.Y) * 0.5f)),
            name: "Play Button");
        play.TargetGraphic!.Color = PlayColor;

        float closeSize = layout.PlaySize.Y * 0.7f;
        Button close = UiFactory.Button(card, "\u00d7",
            UiLayout.At(new Vector2(1f, 1f), new Vector2(closeSize, closeSize), new Vector2(-Inset - 10f, -Inset - 10f)),
            name: "Close Button");
        var closeBackground = (Image)close.TargetGraphic!;
        closeBackground.Color = CloseColor;
        // A radius of half the side turns the square button into a disc.
        closeBackground.CornerRadius = closeSize * 0.5f;

        VideoPlayer player = root.AddComponent<VideoPlayer>();
        player.TargetImage = video;
        player.FallbackCard = titleCard.GameObject;
        player.FallbackSeconds = 6f;
        player.IsLooping = true;

        PX_SpotlightAd view = root.AddComponent<PX_SpotlightAd>();
        view.gameTitleText = title;
        view.titleCardText = titleCardText;
        view.playButton = play;
        view.closeButton = close;
        return root;
    }
}
