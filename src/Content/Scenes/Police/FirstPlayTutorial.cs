using System.Numerics;
using Content.Framework;
using Engine;
using VQ;

namespace Content;

/// <summary>
/// The game's first-play tutorial: three pages on a card in the lower middle of the screen (how
/// to move, how to start a shift, how missions go), in the words of the input mode, each with one
/// button. It waits, inactive, until the level's briefing and step tutorial are done, so the two
/// tutorials never share the screen; the game goes on under it.
/// </summary>
internal static class FirstPlayTutorial
{
    static readonly Vector2 Size = new(1000f, 330f);

    public static GameObject Build(Component canvas, bool touch)
    {
        RectTransform panel = UiFactory.Container(canvas, "First Play Tutorial", UiLayout.Fill());
        (string Title, string Text)[] pages =
        [
            ("ON FOOT", touch
                ? "Walk with the stick at the bottom left and look around by dragging on the right half of the screen. RUN keeps you running."
                : "Walk with W, A, S and D and look around with the mouse. Hold Shift to run. Esc frees the mouse pointer."),
            ("START YOUR SHIFT", "The minimap shows the police station. Walk up to the shift machine in its hall: when the dot in the middle turns green, "
                + (touch ? "tap USE" : "click") + " to start your shift."),
            ("MISSIONS", "Dispatch then offers you a mission. Accept it, follow its marker on the minimap and get the job done before the mission clock runs out."),
        ];
        for (int i = 0; i < pages.Length; i++) Page(panel, i, pages[i].Title, pages[i].Text, i == pages.Length - 1 ? "GOT IT" : "NEXT");
        panel.GameObject.AddComponent<TutorialController>();
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    static void Page(Component panel, int index, string title, string text, string button)
    {
        RectTransform page = UiFactory.Container(panel, "Page " + (index + 1), UiLayout.At(new Vector2(0.5f, 0f), Size, new Vector2(0f, 130f), new Vector2(0.5f, 0f)));
        Image edge = UiFactory.Panel(page, "Edge", FrameworkLook.CardEdge, UiLayout.Fill(), 26f);
        Image body = UiFactory.Panel(edge, "Body", FrameworkLook.Card, UiLayout.Fill(3f, 3f, 3f, 3f), 24f);
        UiFactory.Panel(body, "Accent", FrameworkLook.Gold, UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(24f, -6f), new Vector2(-24f, 0f)));
        Text heading = UiFactory.Label(body, title, 34f, FrameworkLook.Gold, TextAnchor.UpperLeft, UiLayout.Fill(36f, 250f, 36f, 26f), "Title");
        heading.Font = GameFonts.Bold;
        Text words = UiFactory.Label(body, text, 32f, FrameworkLook.Text, TextAnchor.UpperLeft, UiLayout.Fill(36f, 110f, 36f, 80f), "Text");
        words.WordWrap = true;
        words.LineSpacing = 1.15f;
        UiFactory.Label(body, (index + 1) + " / 3", 26f, FrameworkLook.SoftText, TextAnchor.LowerLeft, UiLayout.Fill(36f, 30f, 36f, 250f), "Page Number");
        Button next = FrameworkLook.Button(body, button, UiLayout.At(new Vector2(1f, 0f), new Vector2(240f, 80f), new Vector2(-28f, 24f), new Vector2(1f, 0f)),
            FrameworkLook.Accent, fontSize: 32f);
        next.Name = "Next Button";
        ScreenChrome.Feel(next);
    }
}
