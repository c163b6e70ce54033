/*
 * Puts up a card with the title and controls, a status banner and, without touch, a crosshair dot.
 * Build runs once and leaves an ArrestStatus on the banner, which from then on polls the arrest's
 * taskDone each frame and rewrites the banner's text when the answer changes.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>The walk-about's few words on screen: what to do, the controls, and whether the suspects are arrested.</summary>
internal static class WalkAboutHud
{
    static readonly Color Ink = new(1f, 1f, 1f, 0.95f);
    static readonly Color Shade = new(0.04f, 0.06f, 0.10f, 0.55f);

    public static void Build(ArrestCriminals arrest, bool touch, int sortOrder)
    {
        Canvas canvas = UiFactory.Canvas("Walk-About Canvas", sortOrder, ScreenChrome.Reference);
        Image card = UiFactory.Panel(canvas, "Card", Shade, UiLayout.At(new Vector2(0f, 1f), new Vector2(760f, 150f), new Vector2(30f, -30f)), cornerRadius: 14f);
        // Title and controls fill the same area of the card and are kept apart only by their upper
        // and lower alignment.
        Text title = UiFactory.Label(card, "WALK-ABOUT", 40f, Ink, TextAnchor.UpperLeft, UiLayout.Fill(24f, 20f, 24f, 18f), "Title");
        title.Font = GameFonts.Bold;
        string controls = touch
            ? "Left half: walk   Right half: look"
            : "WASD walk   Shift run   Mouse look   Esc frees the cursor";
        UiFactory.Label(card, controls, 26f, Ink, TextAnchor.LowerLeft, UiLayout.Fill(24f, 20f, 24f, 18f), "Controls");

        Image banner = UiFactory.Panel(canvas, "Status", Shade, UiLayout.At(new Vector2(0.5f, 0f), new Vector2(720f, 70f), new Vector2(0f, 40f)), cornerRadius: 14f);
        Text status = UiFactory.Label(banner, "", 30f, Ink, TextAnchor.MiddleCenter, UiLayout.Fill(), "Status Text");
        status.Font = GameFonts.Bold;
        ArrestStatus watcher = banner.GameObject.AddComponent<ArrestStatus>();
        watcher.Arrest = arrest;
        watcher.Label = status;

        // The dot is no raycast target, so it does not catch clicks at the middle of the screen.
        if (!touch) UiFactory.Panel(canvas, "Crosshair", Ink, UiLayout.Center(8f, 8f), cornerRadius: 4f).RaycastTarget = false;
    }

    /// <summary>Says whether the arrest is still to be made.</summary>
    sealed class ArrestStatus : Behaviour
    {
        public ArrestCriminals? Arrest;
        public Text? Label;
        /// <summary>
        /// The state last written to the label. It starts as null, which equals neither true nor
        /// false, so the first update fills the empty banner even when nothing is done yet; later
        /// frames return early until taskDone flips.
        /// </summary>
        bool? _shown;

        protected override void Update()
        {
            if (Arrest == null || Label == null) return;
            bool done = Arrest!.taskDone;
            if (_shown == done) return;
            _shown = done;
            Label!.Content = done ? "Suspects arrested" : "Arrest the two suspects north of the track";
        }
    }
}
