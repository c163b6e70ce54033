/*
 * Tests the character selection screen on a small scene that builds the screen and its UI by hand.
 * Open installs the settings and the save, puts the test's characters in the static _players field
 * and loads the scene, whose builder reads that field. The tests then call the screen's own
 * methods, such as SelectNext and NextButton, and read the outcome from buttons, labels and player
 * objects. The field has to be filled before the load, because the builder takes no characters as
 * an argument.
 */
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Screens;

public class PlayerSelectionTests : GameTest
{
    const string Scene = "PlayerSelectionTests.Screen";
    /// <summary>
    /// Static because the builder is registered once for the class and cannot see a test instance;
    /// Open replaces the array before each load.
    /// </summary>
    static QDL_PlayerSelection.PlayerAttributes[] _players = [];

    /// <summary>
    /// A static constructor runs once, before the first test instance exists, so the scene name is
    /// known by the time Open asks for it.
    /// </summary>
    static PlayerSelectionTests() => SceneRegistry.Register(Scene, _ =>
    {
        QDL_PlayerSelection s = new GameObject("Screen").AddComponent<QDL_PlayerSelection>();
        s.EnableLoadingScreen = false;
        s.NextScene = Scenes.LevelSelection;
        s.PreviousScene = Scenes.LevelSelection;
        QDL_PlayerSelection.Selection_UI ui = s.SelectionUI;
        ui.PlayerName = Label("Name");
        ui.PlayerInfoText = Label("Info Text");
        ui.PlayerInfoObject = new GameObject("Info", ui: true);
        // Starts hidden, so a visible info panel in a test can only come from the screen's own
        // lock handling.
        ui.PlayerInfoObject.SetActive(false);
        ui.CoinsAmount = Label("Cash");
        ui.PurchaseButton_Virtual = new GameObject("Buy", ui: true).AddComponent<Button>();
        // Two bars, to match the two default attribute values in Character; a character with three
        // values is the mismatch case.
        ui.AtrributeFillBars = [Bar(), Bar()];
        ui.PlayLevel = new GameObject("Play", ui: true).AddComponent<Button>();
        ui.NextPlayer = new GameObject("Next", ui: true).AddComponent<Button>();
        ui.PreviousPlayer = new GameObject("Previous", ui: true).AddComponent<Button>();
        s.Players = _players;
        // Character runs before the load and makes only the data, so the scene objects are added
        // here while the scene is built.
        foreach (QDL_PlayerSelection.PlayerAttributes p in _players) p.PlayerObject = new GameObject(p.PlayerName);
    });

    static Text Label(string name) => new GameObject(name, ui: true).AddComponent<Text>();

    static Image Bar() => new GameObject("Bar", ui: true).AddComponent<Image>();

    /// <summary>
    /// The defaults give a character that is open at any mission and has as many attributes as
    /// there are bars, so a test names only what it varies.
    /// </summary>
    static QDL_PlayerSelection.PlayerAttributes Character(string name, ItemPurchaseTypes unlock = ItemPurchaseTypes.None, int required = 0, int[]? attributes = null)
        => new() { PlayerName = name, PurchaseType = unlock, LevelRequired = required, PlayerInfo = name + " is locked", Attributes = attributes ?? [50, 80] };

    /// <summary>
    /// Settings, save and characters must all be in place before the scene loads. The mission is
    /// what a level-based character's LevelRequired is compared with, and the cash of 1250 is the
    /// text the lock table expects on the coins label.
    /// </summary>
    QDL_PlayerSelection Open(int mission, bool lockPlayers = true, params QDL_PlayerSelection.PlayerAttributes[] players)
    {
        UseResource(global::Content.ContentCatalog.FrameworkSettingsPath, new QDLSettings { LockPlayers = lockPlayers });
        SaveData.Instance = new SaveData { Mission = mission, Cash = 1250 };
        _players = players;
        Host.LoadFirstScene(Scene);
        Host.Step();
        return EngineObject.FindFirstObjectByType<QDL_PlayerSelection>()!;
    }

    static (bool Play, bool Info, string Text) Lock(QDL_PlayerSelection s)
        => (s.SelectionUI.PlayLevel!.Interactable, s.SelectionUI.PlayerInfoObject!.ActiveSelf, s.SelectionUI.PlayerInfoText!.Content);

    /// <summary>
    /// The level bound is inclusive: with 5 required, mission 4 locks and mission 5 opens. The
    /// other purchase types stay open at mission 0 despite the same required number.
    /// </summary>
    [Theory]
    [InlineData(ItemPurchaseTypes.LevelBased, 5, 4, true, false, true)]
    [InlineData(ItemPurchaseTypes.LevelBased, 5, 5, true, true, false)]
    [InlineData(ItemPurchaseTypes.VirtualItem, 5, 0, true, true, false)]
    [InlineData(ItemPurchaseTypes.None, 5, 0, true, true, false)]
    [InlineData(ItemPurchaseTypes.LevelBased, 5, 4, false, true, false)] // without locks nobody is locked
    public void The_lock_table(ItemPurchaseTypes unlock, int required, int mission, bool lockPlayers, bool play, bool info)
    {
        QDL_PlayerSelection s = Open(mission, lockPlayers, Character("Cole", unlock, required));
        Assert.Equal((play, info), (Lock(s).Play, Lock(s).Info));
        if (info) Assert.Equal("Cole is locked", Lock(s).Text);
        Assert.Equal(("Cole", "1250"), (s.SelectionUI.PlayerName!.Content, s.SelectionUI.CoinsAmount!.Content));
    }

    /// <summary>
    /// At mission 0 Reyes has no condition and Cole needs 3, so stepping to Cole locks and stepping
    /// back has to undo both the disabled button and the visible panel.
    /// </summary>
    [Fact]
    public void Moving_from_a_locked_character_to_an_open_one_hides_the_lock()
    {
        QDL_PlayerSelection s = Open(0, true, Character("Reyes"), Character("Cole", ItemPurchaseTypes.LevelBased, 3));
        s.SelectNext();
        Assert.Equal((false, true), (Lock(s).Play, Lock(s).Info));
        s.SelectPrevious();
        Assert.Equal((true, false), (Lock(s).Play, Lock(s).Info));
    }

    /// <summary>
    /// The ends do not wrap: with three characters index 0 allows only next, index 1 both and index
    /// 2 only previous, while a single character allows neither.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    public void The_carousel_buttons_follow_the_position(int count, int index, bool previous, bool next)
    {
        QDL_PlayerSelection s = Open(0, true, Enumerable.Range(1, count).Select(i => Character("P" + i)).ToArray());
        for (int i = 0; i < index; i++) s.SelectNext();
        Assert.Equal((previous, next), (s.SelectionUI.PreviousPlayer!.Interactable, s.SelectionUI.NextPlayer!.Interactable));
        for (int i = 0; i < count; i++) Assert.Equal(i == index, s.Players[i].PlayerObject!.ActiveSelf);
    }

    /// <summary>
    /// With two characters the second SelectNext stays at index 1, and the three SelectPrevious
    /// calls stop at 0 instead of reaching -1.
    /// </summary>
    [Fact]
    public void The_carousel_index_stays_in_range()
    {
        QDL_PlayerSelection s = Open(0, true, Character("A"), Character("B"));
        s.SelectNext();
        s.SelectNext();
        Assert.Equal((1, "B"), (s.currentPlayer, s.SelectionUI.PlayerName!.Content));
        s.SelectPrevious();
        s.SelectPrevious();
        s.SelectPrevious();
        Assert.Equal((0, "A"), (s.currentPlayer, s.SelectionUI.PlayerName!.Content));
    }

    /// <summary>
    /// A value is a percentage of the bar, so 25 fills 0.25. B has three values for two bars: the
    /// error counts players from one, and the bars keep A's fill.
    /// </summary>
    [Fact]
    public void Attribute_bars_fill_by_value_and_a_mismatch_is_logged()
    {
        QDL_PlayerSelection s = Open(0, true, Character("A", attributes: [25, 90]), Character("B", attributes: [10, 20, 30]));
        Assert.Equal([0.25f, 0.9f], s.SelectionUI.AtrributeFillBars.Select(b => b!.FillAmount));
        s.SelectNext();
        Assert.Contains("Quanitity of UI attribute fillbars and Player # 2 atrributes do not match !", Lines(LogLevel.Error));
        Assert.Equal([0.25f, 0.9f], s.SelectionUI.AtrributeFillBars.Select(b => b!.FillAmount));
    }

    /// <summary>
    /// Two steps reach index 2, handed over as 3. Stepping back and pressing again must not hand
    /// over B, which would give 2.
    /// </summary>
    [Fact]
    public void Next_hands_over_the_chosen_character_counted_from_one_and_acts_once()
    {
        QDL_PlayerSelection s = Open(0, true, Character("A"), Character("B"), Character("C"));
        s.SelectNext();
        s.SelectNext();
        s.NextButton();
        s.SelectPrevious();
        s.NextButton();
        Assert.Equal((3, Scenes.PlayerSelection), (GameManager.Instance.CurrentPlayer, GameManager.Instance.SessionStartScene));
        Host.Run(1.5);
        Assert.Equal(nameof(Scenes.LevelSelection), SceneManager.GetActiveScene().Name);
    }

    /// <summary>
    /// The scene builder sets PreviousScene to LevelSelection, so the survival row shows the mode
    /// overriding it. The mode is set after Open and must therefore be read when the button is
    /// pressed. A logged failure to load the target also proves which scene was asked for.
    /// </summary>
    [Theory]
    [InlineData(GameMode.LevelMode, nameof(Scenes.LevelSelection))]
    [InlineData(GameMode.SurvivalMode, nameof(Scenes.MainMenu))]
    public void Back_goes_to_the_main_menu_in_survival_mode(GameMode mode, string target)
    {
        QDL_PlayerSelection s = Open(0, true, Character("A"));
        GameManager.Instance.CurrentGameMode = mode;
        s.BackButton();
        Host.Run(1.5);
        Assert.True(SceneManager.GetActiveScene().Name == target || Logs.Contains($"'{target}' could not be loaded"));
    }
}
