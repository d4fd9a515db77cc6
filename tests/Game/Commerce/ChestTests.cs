/*
 * Adds chests to the treasure chest manager, opens them and checks the payout, the saved list and
 * the VIP upgrade timer. Chests are addressed by the once-id they get when added, not by their
 * table id, so two of one kind stay distinct. Time is moved by restarts and skips, which shows
 * that ids, claims and upgrades outlive a session.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class ChestTests : SmallTablesTest
{
    const int GoldAndSpearChest = 1;
    const int OverdrawnChest = 3;

    static TreasureChestDataManager Chests => TreasureChestDataManager._instance;

    [Fact]
    public void A_chest_survives_a_restart_and_pays_each_group_within_its_limit_once()
    {
        var id = Add(GoldAndSpearChest)._once_id;
        Restart();
        Assert.NotEqual(id, Add(GoldAndSpearChest)._once_id);

        var rewards = Open(id);
        Restart();
        Assert.Empty(Open(id));
        Assert.Equal((300, 1), (Balance.Gold, Chests.GetChestNumberByID(GoldAndSpearChest)));
        // The reward names the very piece that entered the wardrobe, matched by its once-id.
        var spear = Assert.Single(Records.Of(Wardrobe)._eq_list.Keys);
        Assert.Contains(rewards, reward => reward._eq_once_id == spear);
    }

    [Fact]
    public void A_roll_that_the_groups_cannot_fill_ends_with_what_it_has()
    {
        Assert.Single(Open(Add(OverdrawnChest)._once_id));
        Assert.Equal(40, Balance.Diamond);
    }

    [Fact]
    public void The_VIP_perk_upgrades_one_ordinary_chest_at_a_time()
    {
        Add(OverdrawnChest);
        var first = Add(GoldAndSpearChest)._once_id;
        Add(GoldAndSpearChest);
        VIPDataManager._instance.UpdateVipByExp(int.MaxValue);
        // The overdrawn chest comes first in the list and yet stays plain; the upgrade goes to the
        // first ordinary chest, and the second has to wait.
        Assert.Equal([ChestSaveData.Plain, ChestSaveData.Upgrading, ChestSaveData.Plain], States);

        Restart(away: TimeSpan.FromMinutes(9));
        // An upgrade takes ten minutes, so nine minutes away leave about 60 seconds. The lower
        // bound of 55 allows for time that passes during the restart.
        Assert.InRange(Chests.GetChestTimeByID(first).TotalSeconds, 55, 60);
        Skip(TimeSpan.FromMinutes(1));
        Assert.Equal(TimeSpan.Zero, Chests.GetChestTimeByID(first));

        Open(first);
        // The upgraded chest pays 40 diamonds and none of the gold an ordinary one gives. Opening
        // it frees the upgrade for the next chest.
        Assert.Equal((0, 40), (Balance.Gold, Balance.Diamond));
        Assert.Equal([ChestSaveData.Plain, ChestSaveData.Upgrading], States);
    }

    static IEnumerable<int> States => Records.Of(Chests)._normal_list.Select(chest => chest.Up_state);

    static ChestSaveData Add(int id) => Chests.AddChestByID(id, TreasureChestDataManager.OwnedChest, AddEquipWay.None);

    static List<ChsetReward> Open(string onceId)
    {
        // Rewards are read before the chest is received, and NeedInitChest runs last so that the
        // next upgrade can begin. An id that was already opened gives an empty list.
        var rewards = Chests.GetRewardByID(onceId);
        Chests.ReceiveChestByID(onceId);
        Chests.NeedInitChest();
        return rewards;
    }
}
