/*
 * Tests the store from button tap to saved balance, with a scripted native kit that records alerts
 * and lets a test answer them. A tap checks the balance and shows either a refusal or a
 * confirmation; confirming checks again, moves the currencies and shows a second alert. The
 * balances live in SaveData.Instance, which the tests set before tapping. The store has to be
 * opened before a tap.
 */
using Content.Framework;
using Kits.NativeServices;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework;

public class StoreTests : GameTest
{
    readonly ScriptedNativeKit _kit;
    readonly QDL_StoreManager _store;

    public StoreTests()
    {
        Host.Step();
        // Installed before the store is created, so that its alerts go to the kit the tests read
        // and answer.
        _kit = NativeKit.InstallScripted();
        SaveData.Instance = new SaveData();
        Resources.LoadTemplate(StoreTemplate.Path)!.Instantiate();
        _store = QDL_StoreManager.Instance!;
        // ItemToUse is the price and ItemToGive the reward. The list is set before the first frame
        // and the first opening because the buttons are made from it only once; tests refer to
        // items by their index here.
        _store.VirtualItems =
        [
            new VirtualItem { Name = "Gem Pouch", ItemToUse = new CurrencyData(CurrencyTypes.Coins, 100), ItemToGive = new CurrencyData(CurrencyTypes.Gems, 5) },
            new VirtualItem { Name = "Coin Bag", ItemToUse = new CurrencyData(CurrencyTypes.Gems, 10), ItemToGive = new CurrencyData(CurrencyTypes.Coins, 400) },
            new VirtualItem { Name = "Token", ItemToUse = new CurrencyData(CurrencyTypes.Other, 1), ItemToGive = new CurrencyData(CurrencyTypes.Gems, 5) },
        ];
        Host.Step();
    }

    static SaveData Save => SaveData.Instance!;

    /// <summary>
    /// Evaluated again at each use, so it includes alerts raised since the last look.
    /// </summary>
    IEnumerable<string> Titles => _kit.Alerts.Shown.Select(a => a.Title);

    /// <summary>
    /// Goes through the button's click event, so the link from each button to its item is tested as
    /// well.
    /// </summary>
    void Tap(int item) => _store.VirtualButtons[item].GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// The price bound is inclusive: 99 coins are refused for a price of 100, and exactly 100 buys
    /// and leaves 0. A null answer marks rows where no confirmation is expected, so nothing is
    /// pressed.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0, null, "Uhh Ohh !", 99, 0)]
    [InlineData(100, 0, 0, AlertChoice.Other, "Confirm your purchase,Item Purchased", 0, 5)]
    [InlineData(100, 0, 0, AlertChoice.Cancel, "Confirm your purchase", 100, 0)]
    [InlineData(0, 10, 1, AlertChoice.Other, "Confirm your purchase,Item Purchased", 400, 0)]
    [InlineData(1000, 1000, 2, null, "Uhh Ohh !", 1000, 1000)] // a price in "Other" can never be paid
    public void The_purchase_table(int coins, int gems, int item, AlertChoice? answer, string alerts, int coinsAfter, int gemsAfter)
    {
        (Save.Coins, Save.Gems) = (coins, gems);
        _store.OpenStore(false);
        Tap(item);
        if (answer is { } choice) _kit.Alerts.Press(choice);

        Assert.Equal(alerts.Split(','), Titles);
        Assert.Equal((coinsAfter, gemsAfter), (Save.Coins, Save.Gems));
        Assert.Equal((coinsAfter.ToString(), gemsAfter.ToString()), (_store.Coins!.Content, _store.Gems!.Content));
    }

    [Fact]
    public void The_alert_texts_name_the_item_the_price_and_the_reward()
    {
        Save.Coins = 100;
        _store.OpenStore(false);
        Tap(0);
        // Press returns the alert it answered, so its texts can still be read; the answer itself
        // raises the next alert, at index 1.
        Alert confirm = _kit.Alerts.Press(AlertChoice.Other);
        Alert done = _kit.Alerts.Shown[1];

        Assert.Equal(("Do you want to buy Gem Pouch for 100 Coins?", "Purchase", "Cancel"), (confirm.Message, confirm.Other!.Label, confirm.Cancel.Label));
        Assert.Equal(("Gem Pouch has been purchased and 5 Gems have been added to your inventory.", "Ok"), (done.Message, done.Cancel.Label));
    }

    [Fact]
    public void Short_of_the_price_the_message_names_the_currency()
    {
        _store.OpenStore(false);
        Tap(1);
        Assert.Equal("You don't have enough Gems.", Assert.Single(_kit.Alerts.Shown).Message);
    }

    /// <summary>
    /// The tap passes with 100 coins, but only 50 remain at the confirmation. Without the second
    /// check the purchase would leave -50 coins and 5 gems.
    /// </summary>
    [Fact]
    public void A_balance_spent_while_the_confirmation_is_open_buys_nothing()
    {
        Save.Coins = 100;
        _store.OpenStore(false);
        Tap(0);
        Save.Coins = 50;
        _kit.Alerts.Press(AlertChoice.Other);

        Assert.Equal(["Confirm your purchase", "Uhh Ohh !"], Titles);
        Assert.Equal((50, 0), (Save.Coins, Save.Gems));
    }

    [Fact]
    public void A_purchase_is_in_the_save_file_at_once()
    {
        Save.Coins = 100;
        _store.OpenStore(false);
        Tap(0);
        _kit.Alerts.Press(AlertChoice.Other);
        // Swapping in an empty record means the balances can come only from the file, which the
        // purchase must have written since the test never saves.
        SaveData.Instance = new SaveData();
        QDL_SaveSystem.LoadProgress();
        Assert.Equal((0, 5), (Save.Coins, Save.Gems));
    }

    /// <summary>
    /// The indexes lie just outside the valid 0 to 2. Both steps are called directly, with tempID
    /// set by hand because the second step takes its item from there. The 1000 coins rule out a
    /// refusal over the price.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_unknown_item_is_ignored(int item)
    {
        Save.Coins = 1000;
        _store.OpenStore(false);
        _store.QueuePurchaseVirtualItem(item);
        _store.tempID = item;
        _store.PurchaseVirtualItem();
        Assert.Empty(_kit.Alerts.Shown);
        Assert.Equal((1000, 0), (Save.Coins, Save.Gems));
        Assert.Contains(Lines(LogLevel.Warning), l => l.Contains($"Store item {item} does not exist"));
    }

    /// <summary>
    /// Three children after two openings, not six, show that reopening reuses the buttons.
    /// </summary>
    [Fact]
    public void The_buttons_are_made_once_and_show_each_item()
    {
        _store.OpenStore(false);
        _store.CloseStore();
        _store.OpenStore(false);
        Assert.Equal(3, _store.VirtualButtonContainer!.ChildCount);
        Assert.Equal(["Gem Pouch", "Coin Bag", "Token"], _store.VirtualButtons.Select(b => b.UIReferences.Name!.Content));
        Assert.Equal(["100", "10", "1"], _store.VirtualButtons.Select(b => b.UIReferences.Price!.Content));
    }

    /// <summary>
    /// Stopping time means a scale of 0.01, not 0; without it the 0.5 set here stays. Closing sets
    /// 1 in both rows and does not return to the 0.5 from before the opening.
    /// </summary>
    [Theory]
    [InlineData(true, 0.01f)]
    [InlineData(false, 1f)]
    public void Opening_may_stop_time_and_closing_always_restores_it(bool stopTime, float whileOpen)
    {
        Time.TimeScale = 0.5f;
        _store.OpenStore(stopTime);
        Assert.Equal((true, stopTime ? whileOpen : 0.5f), (_store.StorePanel!.ActiveSelf, Time.TimeScale));
        _store.CloseStore();
        Assert.Equal((false, 1f), (_store.StorePanel!.ActiveSelf, Time.TimeScale));
    }

    /// <summary>
    /// The copy must be gone before the demo hook runs, and the hook has to reach the surviving
    /// store, whose panel is the one checked.
    /// </summary>
    [Fact]
    public void A_second_store_removes_itself_and_the_demo_hook_opens_the_first()
    {
        GameObject copy = Resources.LoadTemplate(StoreTemplate.Path)!.Instantiate();
        Assert.True(copy == null);
        new GameObject("Demo").AddComponent<QDL_Demo>().OpenStore();
        Assert.True(_store.StorePanel!.ActiveSelf);
    }
}
