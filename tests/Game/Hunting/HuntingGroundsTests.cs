/*
 * Checks the hunting grounds' rules without a screen: win counts and their gifts, the monsters on
 * offer, the grounds' level and the daily free hunt. Small tables fix the outcomes, and results
 * are read from the saved record and the balances.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class HuntingGroundsTests : SmallTablesTest
{
    const int Key = 21;

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadHuntingGroundsData.InitFrom(Table("HuntingGrounds", "'Level':1,'BUFF':'0|0'", "'Level':2,'BUFF':'0|0'"));
        // Four different normal monsters leave more than the three on offer, and the repeated 9
        // lets the advanced list show that duplicates collapse.
        ReadHuntingMonsterData.InitFrom(
            Table("HuntingMonster", "'ID':1,'Monster':'1|1;2|1;3|1;4|1','SuperMonster':'9|1;9|1'")
        );
        ReadHuntingDifficultyData.InitFrom(
            Table(
                "HuntingDifficulty",
                $"'Difficulty':{Key},'Monster':1,'Number':2,'Reward':'2|1|0|30;2|3|{Ore}|4;5|1|0|999'"
            )
        );
    }

    /// <summary>
    /// Two wins unlock difficulty 22. Claiming 2 pays the entries that begin with 2 (30 diamonds
    /// and 4 Ore), not the 999 behind 5. The second claim comes after a restart, so the claim must
    /// have been saved.
    /// </summary>
    [Fact]
    public void Won_hunts_are_counted_and_their_gift_pays_once()
    {
        Grounds.HuntingGroundsComplete(Key);
        Grounds.HuntingGroundsComplete(Key);
        Grounds.ReceiveReward(Key, 2);
        Restart();
        Grounds.ReceiveReward(Key, 2);

        Assert.Equal((2, Key + 1), (Grounds.GetHuntingGroundsData(Key), Records.Of(Grounds).Unlock_Difficulty));
        Assert.Equal((30, 4), (Balance.Diamond, Held(Ore)));
    }

    [Fact]
    public void Up_to_three_different_monsters_are_on_offer_and_the_caller_gets_its_own_list()
    {
        var offered = Grounds.SelectMonster(Key, HuntingGroundsManager.NormalHunt);
        Assert.Equal(3, offered.Distinct().Count());
        // Emptying the returned list must not empty the saved offer.
        offered.Clear();
        Assert.Equal(3, Records.Of(Grounds)._monster_list_normol[Key].Count);
        Assert.Equal([9], Grounds.SelectMonster(Key, HuntingGroundsManager.AdvancedHunt));
    }

    [Fact]
    public void The_grounds_open_once_and_rise_as_far_as_the_table_goes()
    {
        int LevelAfter(bool isUnlock)
        {
            Grounds.UpLevel(isUnlock);
            return Records.Of(Grounds).level;
        }

        // The calls run left to right: true opens level 1 and then does nothing, false rises to 2,
        // the last table row.
        Assert.Equal(
            [1, 1, 2, 2, 2],
            [LevelAfter(true), LevelAfter(true), LevelAfter(false), LevelAfter(false), LevelAfter(true)]
        );
    }

    [Fact]
    public void Midnight_renews_the_free_hunt_once_however_many_days_have_passed()
    {
        Records.Of(Grounds)._free_number = 0;
        Skip(TimeSpan.FromDays(4));
        Seconds(1.1f);
        // The decrement uses up the renewed hunt inside the assertion, so a second renewal for the
        // other skipped days would show as 1 below.
        Assert.Equal(1, Records.Of(Grounds)._free_number--);
        Seconds(2);
        Assert.Equal(0, Records.Of(Grounds)._free_number);
    }
}
