/*
 * Runs exploration rewards through ExploreFinds and reads back gold, materials, food and chests.
 * Found wraps the given rewards in an event of the chosen type, since that type and the reward's
 * own numbers decide where a find goes.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>What an exploration event grants, by its type.</summary>
public class ExploreFindsTests : GameTest
{
    const int Ore = 20011;
    const int Fish = 1001;
    const int Chest = 1001;

    static MapEventStruct Found(EventType type, params EventReward[] rewards) =>
        new() { Type = type, _reward_list = [.. rewards] };

    [Fact]
    public void Mining_grants_whole_gold_and_materials()
    {
        var gold = Balance.Gold;
        // Gold of 12.7 pays 12: the fraction is dropped, not rounded up to 13.
        ExploreFinds.Grant(Found(EventType.挖矿, new(2, 0, 12.7f, 0), new(4, Ore, 3, 0)));
        Assert.Equal((gold + 12, 3), (Balance.Gold, Held(Ore)));
    }

    [Fact]
    public void Gathering_puts_the_two_gathered_materials_aside_and_everything_else_in_the_larder()
    {
        ExploreFinds.Grant(Found(EventType.采集, new(3, Ore, 2, 0), new(3, Fish, 4, 0)));
        Assert.Equal((2, 4), (Held(Ore), FoodDataManager._instance.GetFoodNumber(Fish)));
    }

    [Fact]
    public void A_chest_event_gives_one_chest_however_many_it_names()
    {
        var chests = Records.Of(TreasureChestDataManager._instance)._normal_list.Count;
        var found = Found(EventType.宝箱, new EventReward(5, Chest, 3, 0));
        ExploreFinds.Grant(found);
        // The reward names three chests and everyReward is true, yet both calls together add one
        // record.
        ExploreFinds.GrantChests(found, everyReward: true, AddEquipWay.探索宝箱);
        Assert.Equal(chests + 1, Records.Of(TreasureChestDataManager._instance)._normal_list.Count);
    }
}
