/*
 * Checks how a won level turns its reward entries into cash, label texts and log lines. Entries
 * parses the compact reward strings, and Win puts them into a level with a single objective, sets
 * the time left by hand and completes that objective. The payout has therefore already happened
 * when Win returns. The tests then compare the controller's percentage, the reward labels and the
 * cash held in SaveData.
 */
using System.Globalization;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

public class RewardTests : LevelTest
{
    /// <summary>"min-max:amount" conditions, comma-separated; entries separated by '|'.</summary>
    static RewardData[] Entries(string rewards) => rewards.Split('|').Select(entry => new RewardData
    {
        RewardType = CurrencyTypes.Coins,
        RewardConditions = entry.Length == 0 ? [] : entry.Split(',').Select(c =>
        {
            // Splitting on both signs turns "31-60:20" into "31", "60" and "20": lower bound,
            // upper bound, amount. A negative bound can't be written this way, as its minus sign
            // would be taken for a separator.
            string[] parts = c.Split(':', '-');
            return new RewardInfo(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture),
                int.Parse(parts[2], CultureInfo.InvariantCulture));
        }).ToArray(),
    }).ToArray();

    QDL_GameController Win(int totalSeconds, int left, string rewards)
    {
        QDL_GameController c = StartLevel(c =>
        {
            c.Levels[0] = Level(0, totalSeconds, objectives: 1, timer: false);
            c.Levels[0].LevelRewards = Entries(rewards);
        });
        // Has to be set before the objective completes, because the share is worked out then: 59
        // of 100 seconds gives 59, which falls in 31-60 and pays 20.
        c.LevelTime = left;
        Manager.ObjectiveComplete();
        return c;
    }

    [Theory]
    [InlineData(100, 59, "0-30:10,31-60:20,61-100:30", 59, "20")]
    [InlineData(100, 100, "0-30:10,31-60:20,61-100:30", 100, "30")]
    [InlineData(100, 0, "0-30:10,31-60:20,61-100:30", 0, "10")]
    [InlineData(3, 1, "0-33:4,34-100:8", 33, "4")] // the percentage is rounded toward zero
    [InlineData(100, 55, "0-100:5,50-60:7", 55, "7")] // overlapping ranges: the later one wins
    [InlineData(100, 55, "50-60:7,0-100:5", 55, "5")]
    [InlineData(100, 59, "0-30:10,31-60:20|0-10:99", 59, "20 0")] // an entry whose ranges all miss pays 0
    [InlineData(0, 0, "0-0:9", 0, "9")] // a level of no time counts as 0% left
    [InlineData(100, 40, "", 40, "0")]
    public void Each_entry_pays_the_last_range_holding_the_share_of_time_left(int total, int left, string rewards, int percent, string paid)
    {
        QDL_GameController c = Win(total, left, rewards);

        string[] amounts = paid.Split(' ');
        Assert.Equal(percent, c.TimePerct);
        // Compares only as many labels as amounts are listed, so "20 0" checks two labels and
        // leaves the others alone.
        Assert.Equal(amounts, Ui.RewardsText.Take(amounts.Length).Select(t => t!.Content));
        Assert.Equal(amounts.Sum(a => int.Parse(a, CultureInfo.InvariantCulture)), SaveData.Instance!.Cash);
    }

    [Fact]
    public void Paid_rewards_are_in_the_save_file_at_once()
    {
        Win(100, 59, "0-100:20|0-100:15");
        // An empty SaveData replaces the one in memory, so the 35 (20 + 15) can only come from
        // what was stored during the win.
        SaveData.Instance = new SaveData();
        QDL_SaveSystem.LoadProgress();
        Assert.Equal(35, SaveData.Instance.Cash);
    }

    [Fact]
    public void Only_coin_entries_pay_and_every_entry_is_shown()
    {
        // Win would make both entries Coins, so this test keeps the rewards that the Level helper
        // supplies.
        StartLevel(c => c.Levels[0] = Level(objectives: 1, timer: false));
        Manager.ObjectiveComplete();
        Assert.Equal(("30", "5", 30), (Ui.RewardsText[0]!.Content, Ui.RewardsText[1]!.Content, SaveData.Instance!.Cash));
        Assert.Contains("Reward # 1-> 5 Gems", Lines(LogLevel.Info));
    }

    [Fact]
    public void An_entry_without_its_text_is_paid_and_its_amount_not_shown()
    {
        // The third entry has no label, yet its 40 is part of the 70.
        Win(100, 100, "0-100:10|0-100:20|0-100:40");
        Assert.Equal(70, SaveData.Instance!.Cash);
        Assert.Contains(Lines(LogLevel.Warning), l => l.StartsWith("Reward # 2 has no rewards text", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_with_rewards_on_but_none_defined_logs_both_errors()
    {
        StartLevel(c => c.Levels[0].LevelRewards = []);
        Manager.ObjectiveComplete();
        Manager.ObjectiveComplete();
        Manager.ObjectiveComplete();
        Assert.Contains("No Rewards have been defined in the inspector !", Lines(LogLevel.Error));
        Assert.Contains("No rewards have been defined in the inspector for Level: 1 !", Lines(LogLevel.Error));
    }
}
