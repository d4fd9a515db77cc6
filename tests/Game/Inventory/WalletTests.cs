/*
 * Checks the rules of the currency wallet, the energy that refills with time, the daily renewal
 * and the material stacks. Changes go in through `Wallet` and `Materials` and are read back from
 * `Balance` or the saved records. `Seconds` and `Skip` move the clock, and `Restart` shows what
 * survives leaving and loading, with `away` as the time spent closed.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class WalletTests : SmallTablesTest
{
    static long Energy => Balance.VitalityNew;

    /// <summary>
    /// 11 is one more than each balance of 10, and -5 would raise a balance if it were simply
    /// subtracted.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(-5)]
    public void A_refused_spend_changes_no_balance(int count)
    {
        Wallet.AddGold(10, true, true);
        Wallet.AddDiamond(10, true, AddDimondType.None);
        Wallet.AddNormalHunter(10, true, AddEquipWay.None);
        Wallet.AddTowerTicket(10, true, AddEquipWay.None);
        // Energy starts at 100, so spending 90 leaves the same 10 as the other balances and one
        // assertion covers them all.
        Wallet.ConsumeVitality(90);
        Give(Ore, 10);

        Assert.False(Wallet.ConsumeGold(count));
        Assert.False(Wallet.ConsumeDiamond(count));
        Assert.False(Wallet.ConsumeNormalHunter(count));
        Assert.False(Wallet.ConsumeTowerTicket(count));
        Assert.False(Wallet.ConsumeVitality(count));
        Assert.False(Materials.ConsumeMaterial(Ore, count, ConsumeMatWay.任务));

        long[] balances =
        [
            Balance.Gold,
            Balance.Diamond,
            Balance.Normal_Hunter,
            Balance._tower_ticket,
            Energy,
            Held(Ore),
        ];
        Assert.All(balances, balance => Assert.Equal(10, balance));
    }

    [Fact]
    public void A_wallet_below_nothing_or_beyond_what_play_gathers_is_mended_as_it_loads_and_the_player_is_told()
    {
        var record = new CurrencySaveData
        {
            Gold = -5000,
            Diamond = long.MaxValue,
            _tower_ticket = -999,
        };
        // The record goes straight to the file, past the wallet, so `LoadData` is what has to
        // bring the values into range: negatives to 0, the excess to `MostOfACurrency`.
        WriteReadDJsonData.ForceSaveObject(record, "CurrencyDataManager.json");
        Assert.Empty(SaveNotices.Waiting);

        Wallet.LoadData();

        Assert.Equal(
            (0, CurrencyDataManager.MostOfACurrency, 0),
            (Balance.Gold, Balance.Diamond, Balance._tower_ticket)
        );
        Assert.Equal([SaveNotices.MendedKey], SaveNotices.Waiting);
    }

    [Fact]
    public void Writes_are_batched_and_the_last_change_is_written_at_exit()
    {
        Wallet.AddGold(5, true, true);
        Assert.Null(WriteReadDJsonData.Load<CurrencySaveData>("CurrencyDataManager.json"));
        Seconds(1.1f);
        Assert.Equal(5, WriteReadDJsonData.Load<CurrencySaveData>("CurrencyDataManager.json")?.Gold);

        // There is no wait this time, so 5 + 2 = 7 comes back only if leaving the game writes the
        // pending change.
        Wallet.AddGold(2, true, true);
        Restart();
        Assert.Equal(7, Balance.Gold);
    }

    [Fact]
    public void A_burst_of_changes_is_written_once()
    {
        var file = Path.Combine(DataFolder, "CurrencyDataManager.json");
        for (var i = 0; i < 10; i++)
            Wallet.AddGold(1, true, true);
        Seconds(1.1f);
        Assert.Equal(10, WriteReadDJsonData.Load<CurrencySaveData>("CurrencyDataManager.json")?.Gold);

        // With the file gone, a needless later write would show itself by creating it again.
        File.Delete(file);
        Seconds(3);
        Assert.False(File.Exists(file), "the wallet wrote again with nothing new to write");
    }

    [Fact]
    public void Energy_comes_back_while_playing_and_while_the_game_is_closed()
    {
        Assert.True(Wallet.ConsumeVitality(20));
        Assert.Equal(80, Energy);
        // One point per 90 seconds fits both steps: 95 seconds give 1 (80 to 81) and 900 seconds
        // away give 10 (81 to 91). Five hours would give far more than the missing 9, so the
        // refill stops at 100.
        Skip(TimeSpan.FromSeconds(95));
        Assert.Equal(81, Energy);

        Restart(away: TimeSpan.FromSeconds(900));
        Assert.Equal(91, Energy);
        Restart(away: TimeSpan.FromHours(5));
        Assert.Equal(100, Energy);

        Wallet.AddVitality(30, pastMaximum: true);
        // Without `pastMaximum` the gift adds nothing above 100, but it must not cut the 130 back
        // either.
        Wallet.AddVitality(30, pastMaximum: false);
        Assert.Equal(130, Energy);
    }

    [Fact]
    public void Unlimited_energy_counts_time_played_and_time_away_once_each()
    {
        Wallet.OpenSuperVitality(minutes: 2);
        Assert.True(Wallet.ConsumeVitality(500));
        Assert.Equal(100, Energy);
        Seconds(20);
        Wallet.SaveData();

        Restart(away: TimeSpan.FromSeconds(30));
        // Of 120 seconds, 20 were played and 30 spent away, which leaves about 70. Counting the
        // time away twice would leave about 40. The next 80 seconds away use up the rest, so a
        // spend beyond the held energy is refused again.
        Assert.InRange(Balance.End_Time_Number, 67, 72);
        Restart(away: TimeSpan.FromSeconds(80));
        Assert.False(Wallet.ConsumeVitality(500));
    }

    [Fact]
    public void Passing_midnight_renews_the_daily_counters_and_the_daily_tasks_once()
    {
        Balance._clean_number = 0;
        Balance._variant_1_more_number = 4;
        Wallet.ConsumeVitality(10);
        Tasks.ReceiveTask(1);

        Skip(WebTime.Now.Date.AddDays(1) - WebTime.Now);
        Seconds(61);
        Assert.Equal((5, 0), (Balance._clean_number, Balance._variant_1_more_number));
        Assert.DoesNotContain(Records.Of(Tasks)._task_list, task => task.Is_Receive || task.Task_Number > 0);

        // Everything from here falls on the same new day, so neither the next minute nor a restart
        // may renew the counter or clear the completed task.
        Balance._clean_number = 1;
        Wallet.ConsumeVitality(10);
        Seconds(61);
        Restart();
        Assert.Equal(1, Balance._clean_number);
        Assert.Contains(Records.Of(Tasks)._task_list, task => task.Is_Complete);
    }

    [Fact]
    public void Materials_stay_in_display_order_and_only_known_ids_are_kept()
    {
        foreach (var id in new[] { Ore, Hide, 999, 20001, 21011 })
            Give(id, 2);
        // Spending both units of 21011 must remove its stack. The list expected below also lacks
        // 999 and is not in the order of giving.
        Assert.True(Materials.ConsumeMaterial(21011, 2, ConsumeMatWay.任务));

        Restart();
        Assert.Equal([20001, Hide, Ore], Records.Of(Materials).Select(stack => stack.ID));
    }
}
