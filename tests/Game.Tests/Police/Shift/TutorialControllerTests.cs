/*
 * Plays the first-play tutorial in a scene of its own, from the first page to the saved end. Show
 * stores the wanted layout in static fields, sets up the save and loads the scene, whose
 * registered builder reads those fields. PressNext then sends a real mouse click to the button of
 * the page that PageShown finds, and the tests watch the pages, the panel and the save's Tutorial
 * flag. That flag is true while the tutorial is still to be played and false once it has ended.
 */
using TamberGames.Shared;
using VQ;

namespace Game.Tests.Police.Shift;

/// <summary>The first-play tutorial's pages on a canvas: each page's button moves on, the last one ends it for good.</summary>
public class TutorialControllerTests : GameTest
{
    const string SceneName = "TutorialTests.Pages";
    /// <summary>
    /// These three fields pass a test's layout to Build, which takes no arguments, so they must be
    /// set before the scene loads.
    /// </summary>
    static int _pages;
    static bool _fade;
    /// <summary>
    /// Zero-based index of the page built without a button; -1 gives each page one.
    /// </summary>
    static int _buttonless = -1;

    /// <summary>
    /// Runs once for the class, before its first instance, so the scene name is registered a single
    /// time.
    /// </summary>
    static TutorialControllerTests() => SceneRegistry.Register(SceneName, _ => Build());

    public TutorialControllerTests() => SharedUtils.ProjectID = 7;

    static void Build()
    {
        Canvas canvas = UiFactory.Canvas("Tutorial Canvas");
        RectTransform panel = UiFactory.Container(canvas, "Tutorial", UiLayout.Fill());
        for (int i = 0; i < _pages; i++)
        {
            RectTransform page = UiFactory.Container(panel, "Page " + (i + 1), UiLayout.Fill());
            UiFactory.Label(page, "Page " + (i + 1), name: "Text");
            if (i != _buttonless) UiFactory.Button(page, "NEXT", UiLayout.Center(300f, 100f), name: "Next");
        }
        TutorialController tutorial = panel.GameObject.AddComponent<TutorialController>();
        tutorial.UseFade = _fade;
    }

    /// <summary>
    /// Inactive objects are included because an ended tutorial has switched its own object off, and
    /// the tests still need to read it.
    /// </summary>
    TutorialController Tutorial => EngineObject.FindFirstObjectByType<TutorialController>(includeInactive: true)!;

    void Show(int pages, bool fade = true, bool firstPlay = true, int buttonless = -1)
    {
        (_pages, _fade, _buttonless) = (pages, fade, buttonless);
        SaveData.Instance = new SaveData { Tutorial = firstPlay };
        Host.LoadFirstScene(SceneName);
        Host.Run(0.1);
    }

    /// <summary>The page on screen (active, fully shown), or 0.</summary>
    int PageShown()
    {
        for (int i = 0; i < Tutorial.Childs.Count; i++)
        {
            Transform page = Tutorial.Childs[i];
            // A page in the middle of a fade is active but below this alpha, so it does not count
            // as shown.
            if (page.GameObject.ActiveSelf && page.GetComponent<CanvasGroup>()!.Alpha > 0.99f) return i + 1;
        }
        return 0;
    }

    void PressNext()
    {
        // Needs a page fully on screen: during a fade PageShown gives 0 and the index would be -1.
        Button next = Tutorial.Childs[PageShown() - 1].GetComponentInChildren<Button>()!;
        InputLines.Play($"0 mouse move {InputLines.At((RectTransform)next.Transform)}\n0 mouse click left");
        Host.Run(0.2);
    }

    [Fact]
    public void A_first_play_walks_the_pages_one_fade_after_the_other_and_the_last_ends_it_for_good()
    {
        Show(pages: 3);
        Host.Run(0.5);
        Assert.Equal(1, PageShown());
        PressNext();
        Host.Run(0.5);
        // About 0.7 s after the click neither page is fully shown, since the old one fades out
        // before the next fades in. At 1.2 s page 2 is there.
        Assert.Equal(0, PageShown());
        Host.Run(0.5);
        Assert.Equal(2, PageShown());
        PressNext();
        Host.Run(1.0);
        Assert.Equal(3, PageShown());
        // Moving between pages leaves the flag set; the last page's button clears it, even before
        // the panel has faded away.
        Assert.True(SaveData.Instance!.Tutorial);

        PressNext();
        Assert.False(SaveData.Instance!.Tutorial);
        Host.Run(1.0);
        Assert.False(Tutorial.GameObject.ActiveSelf);
        // The save must have reached the file before it is loaded again, or the load could see an
        // older state.
        Host.WaitForWrites();
        QDL_SaveSystem.LoadProgress();
        Assert.False(SaveData.Instance!.Tutorial);
    }

    [Fact]
    public void Without_fading_every_change_is_at_once_and_one_page_ends_at_its_button()
    {
        Show(pages: 1, fade: false);
        Assert.Equal(1, PageShown());
        PressNext();
        Assert.False(Tutorial.GameObject.ActiveSelf);
        Assert.False(SaveData.Instance!.Tutorial);
    }

    [Fact]
    public void An_ended_tutorial_stays_hidden()
    {
        Show(pages: 2, firstPlay: false);
        Assert.False(Tutorial.GameObject.ActiveSelf);
        Assert.False(SaveData.Instance!.Tutorial);
    }

    /// <summary>
    /// The cases are no pages at all, a missing button on the second of three pages, and one on the
    /// first of two.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    public void No_pages_or_a_page_without_a_button_ends_the_tutorial_instead_of_blocking(int pages, int buttonless)
    {
        Show(pages, fade: false, buttonless: buttonless);
        // Only the case with index 1 has a first page to click through; the other two have ended
        // by the time Show returns.
        if (buttonless > 0) PressNext();
        Assert.False(Tutorial.GameObject.ActiveSelf);
        Assert.False(SaveData.Instance!.Tutorial);
        Assert.Contains(Lines(LogLevel.Warning), l => l.StartsWith("The tutorial has no pages", StringComparison.Ordinal) || l.Contains("has no button", StringComparison.Ordinal));
    }
}
