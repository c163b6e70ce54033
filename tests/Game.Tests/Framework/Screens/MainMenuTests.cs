/*
 * Opens the real main menu scene and presses its buttons to check the store links, sharing,
 * rating, the exit and settings views, the reset and the way into play. Most tests go through
 * Open, which writes the platform and stage into the shared settings, installs a scripted native
 * kit and lets the opening animation finish. Press then fires a button by name, and the results
 * are read from the opened addresses, the kit's recorded calls, the log, the save or the active
 * scene. Changes to settings that the menu should start with have to be made before Open.
 */
using Kits.NativeServices;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Screens;

public class MainMenuTests : ScreenTest
{
    /// <summary>
    /// Set only by Open, so a test that loads the scene by itself must not use it.
    /// </summary>
    ScriptedNativeKit _kit = null!;

    QDL_MainMenu Menu => Find<QDL_MainMenu>();
    List<string> Opened => Host.Backend.OpenedUrls;

    /// <summary>
    /// Platform, stage and kit are put in place before the load, so the menu finds them from its
    /// first frame.
    /// </summary>
    QDL_MainMenu Open(Platforms platform = Platforms.Google, Stage stage = Stage.TESTING)
    {
        Settings.Platform = platform;
        Settings.ProjectStage = stage;
        _kit = NativeKit.InstallScripted();
        Host.LoadFirstScene("MainMenu");
        Host.Run(1.5); // the fader's first fade and the slide-in
        return Menu;
    }

    /// <summary>Clicks a button of the menu's scene by its name, as the player would.</summary>
    static void Press(string button)
    {
        // Inactive buttons are searched too, so a button on a closed view can also be found; a
        // test that cares whether the view is open has to check that itself.
        Button? found = EngineObject.FindObjectsByType<Button>(includeInactive: true).Find(b => b.Name == button);
        Assert.NotNull(found);
        found!.OnClick.Invoke();
    }

    /// <summary>
    /// The platform alone decides the three store buttons and the stage alone decides the reset
    /// button, so each of the four combinations of UDP or not and production or not appears once.
    /// </summary>
    [Theory]
    [InlineData(Platforms.Google, Stage.TESTING, true, true)]
    [InlineData(Platforms.UDP, Stage.TESTING, false, true)]
    [InlineData(Platforms.Apple, Stage.PRODUCTION, true, false)]
    [InlineData(Platforms.UDP, Stage.PRODUCTION, false, false)]
    public void Store_buttons_hide_on_UDP_and_reset_hides_in_production(Platforms platform, Stage stage, bool storeButtons, bool reset)
    {
        QDL_MainMenu menu = Open(platform, stage);

        Assert.Equal((storeButtons, storeButtons, storeButtons, reset),
            (menu.MainMenuUI.RateUs!.ActiveSelf, menu.MainMenuUI.MoreGames!.ActiveSelf, menu.MainMenuUI.Share!.ActiveSelf, menu.MainMenuUI.Reset!.ActiveSelf));
        Assert.False(menu.SettingsScreen!.ActiveSelf);
        Assert.False(menu.ExitScreen!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a cancelled share shows nothing
    public void Sharing_offers_the_game_with_its_store_link_and_thanks_only_when_done(bool done)
    {
        Open();
        // The reply is set before the click, and no frame is stepped afterwards, so the thanks
        // must be shown within the click itself.
        _kit.ShareSheet.Reply.Set(ReplyMode.Sync, succeeds: done);

        Press("Share Button");

        ShareRequest request = Assert.Single(_kit.ShareSheet.Calls).Request;
        // The link is the Google one because Open uses that platform by default.
        Assert.Equal((Application.ProductName + "\n Get this game now , It is awesome !", RateGoogle), (request.Text, request.Link));
        if (!done)
        {
            Assert.Empty(_kit.Alerts.Shown);
            return;
        }
        Alert thanks = Assert.Single(_kit.Alerts.Shown);
        // The null second button means the player can only confirm the message.
        Assert.Equal(("Share Successfull", "Thank you for sharing our game.", "Ok", (AlertButton?)null),
            (thanks.Title, thanks.Message, thanks.Cancel.Label, thanks.Other));
    }

    [Theory]
    [InlineData(Platforms.Google, true, RateGoogle, false)]
    [InlineData(Platforms.Amazon, true, RateAmazon, false)]
    [InlineData(Platforms.Apple, true, null, true)]      // the store's own prompt, asked with the confirmation step
    [InlineData(Platforms.Apple, false, RateApple, true)] // no prompt on this device: the store page instead
    [InlineData(Platforms.UDP, true, null, false)]
    public void Rating_follows_the_store_platform(Platforms platform, bool promptAvailable, string? opened, bool prompted)
    {
        Open(platform);
        // Set after the menu has opened, so availability has to be looked up when the player asks
        // to rate.
        _kit.StoreReview.IsAvailable = promptAvailable;

        Menu.RateGame();

        // Both lists are compared in full, so an extra page or prompt fails too. On Apple the
        // prompt is requested in either case, and the store page follows only when it is
        // unavailable; on UDP neither happens.
        Assert.Equal(opened is null ? [] : [opened], Opened);
        Assert.Equal(prompted ? [true] : [], _kit.StoreReview.Calls.Select(c => c.Request.ConfirmFirst));
    }

    /// <summary>
    /// Covers a placeholder word, empty and null links, and well-formed addresses whose scheme is
    /// not a web one.
    /// </summary>
    [Theory]
    [InlineData("Not Fetched")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:someone@example.com")]
    public void Links_that_are_unset_or_not_web_addresses_are_not_opened(string? link)
    {
        Settings.RateUs_Google = link;
        Settings.MoreGames_Google = link;
        Open();

        Press("Rate Button");
        Press("More Games Button");

        Assert.Empty(Opened);
        // One warning for each of the two presses.
        Assert.Equal(2, Lines(LogLevel.Warning).Count(l => l.Contains("link is not set to a web address")));
    }

    /// <summary>
    /// A missing page logs the error and a page with a scheme other than a web one does not log
    /// that error, but neither opens anything.
    /// </summary>
    [Theory]
    [InlineData(Privacy, Privacy, null)]
    [InlineData(null, null, "[QUADREL] Privacy URL is not set in QDLSettings for this platform.")]
    [InlineData("ftp://games.example/privacy", null, null)]
    public void Privacy_opens_the_policy_page_when_consent_rules_do_not_apply(string? page, string? opened, string? error)
    {
        Settings.Privacy_Google = page;
        Open();

        Press("Privacy Button");

        Assert.Equal(opened is null ? [] : [opened], Opened);
        Assert.Equal(error is not null, Lines(LogLevel.Error).Contains(error));
    }

    [Fact]
    public void More_games_opens_the_publishers_page()
    {
        Open();
        Press("More Games Button");
        Assert.Equal([MoreGames], Opened);
    }

    [Fact]
    public void The_exit_view_opens_closes_and_quits()
    {
        QDL_MainMenu menu = Open();

        Press("Exit Button");
        Assert.True(menu.ExitScreen!.ActiveSelf);
        Press("STAY");
        Assert.False(menu.ExitScreen.ActiveSelf);
        // Checked before the second round, so the quit request at the end can only come from QUIT.
        Assert.False(Application.QuitRequested);

        Press("Exit Button");
        Press("QUIT");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_settings_view_opens_from_its_button_and_closes_with_its_own()
    {
        QDL_MainMenu menu = Open();

        Press("Settings Button");
        Assert.True(menu.SettingsScreen!.ActiveSelf);
        Press("SAVE");
        Assert.False(menu.SettingsScreen.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_view_on_top_or_asks_whether_to_quit()
    {
        QDL_MainMenu menu = Open();
        // Script times count from the start of the run, not from this line. Open has already used
        // 1.5 s, so the first press comes 0.5 s from now.
        InputScript.Parse("2.0 key Escape press\n2.5 key Escape press\n3.5 key Escape press").Attach(Host.World);

        Host.Run(0.6); // 2.1 s
        Assert.True(menu.ExitScreen!.ActiveSelf);
        Host.Run(0.5); // 2.6 s
        Assert.False(menu.ExitScreen.ActiveSelf);

        Press("Settings Button");
        // Moves the slider away from its saved setting, so the volume check below can tell
        // discarding from saving.
        menu.SettingsScreen!.GetComponent<QDL_GameSettings>()!.MusicSlider!.Value = -40f;
        Host.Run(1.0); // 3.6 s
        // The third press closes the settings view and must not also open the exit view.
        Assert.Equal((false, false), (menu.SettingsScreen.ActiveSelf, menu.ExitScreen.ActiveSelf));
        Assert.Equal(1f, SaveData.Instance!.MusicVolume); // closed by discarding
    }

    [Fact]
    public void Reset_starts_the_progress_over_and_shows_it_at_once()
    {
        QDL_MainMenu menu = Open();
        SaveData.Instance!.Cash = 750;
        SaveData.Instance.Mission = 4;
        SaveData.Instance.PlayersData = [new(true), new(true), new(true)];
        // Writes the progress to disk first, so the reset has to replace an existing file and not
        // only the record in memory.
        QDL_SaveSystem.SaveProgress();
        menu.UpdateCash();
        // Shows that the label really held the old amount; after the reset the test does not call
        // UpdateCash, so the menu must refresh it.
        Assert.Equal("750", menu.CashText!.Content);

        Press("Reset Button");

        Assert.Equal("0", menu.CashText.Content);
        // The file is read into a separate record, which keeps the check on disk apart from the
        // one in memory below.
        SaveData onDisk = SavedOnDisk();
        Assert.Equal((0, 0, "TFF"), (onDisk.Cash, onDisk.Mission, Slots(onDisk)));
        Assert.Equal("TFF", Slots(SaveData.Instance!));
    }

    [Theory]
    [InlineData("Play Button", GameMode.LevelMode, Scenes.LevelSelection)]
    [InlineData("Free Patrol Button", GameMode.SurvivalMode, Scenes.GamePlay)]
    public void Play_goes_through_the_loading_screen_once_however_often_it_is_tapped(string first, GameMode mode, Scenes target)
    {
        Open();
        int loadingScreens = 0;
        // Counts how often the loading scene is loaded, which the active scene's name at the end
        // could not show.
        SceneManager.SceneLoaded += (scene, _) => loadingScreens += scene.Name == nameof(Scenes.LoadingScreen) ? 1 : 0;

        // The three presses come with no frame between them. The first one decides: starting with
        // Free Patrol, the later Play press must change neither the mode nor the target.
        Press(first);
        Press("Play Button");
        Press("Free Patrol Button");
        // Long enough for the half-second fade out, and short enough that the loading screen is
        // still active.
        Host.Run(0.7);

        GameManager manager = GameManager.Instance;
        Assert.Equal((mode, target, Scenes.MainMenu), (manager.CurrentGameMode, manager.NextSceneToLoad, manager.SessionStartScene));
        Assert.Equal(1, loadingScreens);
        Assert.Equal(nameof(Scenes.LoadingScreen), ActiveScene);
    }

    [Fact]
    public void The_logo_and_the_bars_slide_back_to_their_places()
    {
        Settings.Platform = Platforms.Google;
        // Loads the scene without Open, whose 1.5 s would run past the slide. The resting places
        // are read before the first step, while nothing has moved yet.
        Host.LoadFirstScene("MainMenu");
        QDL_MainMenu menu = Menu;
        var rest = (menu.Logo!.AnchoredPosition, menu.UpperBar!.AnchoredPosition, menu.LowerBar!.AnchoredPosition);
        Host.Step();

        // The slide starts from the mirrored position, the logo sideways and the bars vertically:
        // a bar resting at Y 40 would start at -40.
        Assert.Equal(-rest.Item1.X, menu.Logo.AnchoredPosition.X);
        Assert.Equal(-rest.Item2.Y, menu.UpperBar.AnchoredPosition.Y);
        Assert.Equal(-rest.Item3.Y, menu.LowerBar.AnchoredPosition.Y);
        // The slide has to be over after 1.1 s, with the three parts back at the positions read
        // before it began.
        Host.Run(1.1);
        Assert.Equal(rest, (menu.Logo.AnchoredPosition, menu.UpperBar.AnchoredPosition, menu.LowerBar.AnchoredPosition));
    }
}
