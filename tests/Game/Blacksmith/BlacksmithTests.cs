/*
 * Checks the smithy's rules through its manager, without opening a screen: levelling, forging,
 * raising stars, melting and decomposing. A test grants items, gold and materials, calls the
 * manager and compares the player's records with exact totals. Several tests call Restart before
 * the final checks, so those results must survive a reload and not merely sit in memory. Refused
 * actions are checked as well, since they must leave gold and materials as they were.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class BlacksmithTests : SmallTablesTest
{
    static BlacksmithShopManager Smith => BlacksmithShopManager._instance;

    [Fact]
    public void The_unlock_gift_is_paid_once_and_the_building_task_raises_the_level()
    {
        Assert.Empty(Smith.GetUnlockLevel());
        Smith.UpLevel(isUnlock: true);
        Smith.UpLevel(isUnlock: true);
        Restart();
        // Two unlock calls still leave level 1 with a single gift of 500 gold and 3 ore.
        Assert.Equal((1, 500, 3), (Records.Of(Smith).Level, Balance.Gold, Held(Ore)));

        Wallet.AddGold(500, true, true);
        Give(Ore, 2);
        Smith.MakingEq(WhiteSpear);
        Assert.True(Assert.Single(Tasks.building_list).Is_Complete);
        // The finished task is claimed twice in a row, and the unlock list must still read [1, 3].
        Tasks.ReceiveTaskByBuilding(TaskDataManager.BlacksmithKey);
        Tasks.ReceiveTaskByBuilding(TaskDataManager.BlacksmithKey);
        Assert.Equal([1, 3], Smith.GetUnlockLevel());
        Assert.True(Assert.Single(Tasks.building_list).Is_Receive);
    }

    /// <summary>
    /// The recipe costs 1000 gold and 5 ore. The first two rows are each one unit short of one
    /// part, so neither part may be taken; the third pays exactly and ends at zero.
    /// </summary>
    [Theory]
    [InlineData(999, 5, false)]
    [InlineData(1000, 4, false)]
    [InlineData(1000, 5, true)]
    public void A_recipe_is_paid_whole_or_not_at_all(int gold, int ore, bool isMade)
    {
        Wallet.AddGold(gold, true, true);
        Give(Ore, ore);

        Assert.Equal(isMade, Smith.MakingEq(GreenSpear) is not null);
        Assert.Equal(
            isMade ? (0, 0, 1) : (gold, ore, 0),
            (Balance.Gold, Held(Ore), Records.Of(Wardrobe)._eq_list.Count)
        );
        // The forge counter gets an entry only on success, and under the item's own colour.
        Assert.Equal(isMade, Records.Of(Tasks)._all_task_type_list.ContainsKey(TaskType.ForgeGreenCount));
        Assert.DoesNotContain(TaskType.ForgeBlueCount, Records.Of(Tasks)._all_task_type_list);
    }

    [Fact]
    public void Each_star_takes_its_fodder_up_to_the_cap()
    {
        var spear = Grant(GreenSpear);
        var copy = Wear(GreenSpear);
        // Both calls must fail: no star stone is held yet, and an item cannot serve as its own
        // fodder.
        Assert.False(Smith.UpStarRoleEq(spear.once_id, $"{GreenStarStone}", isMaterial: true));
        Assert.False(Smith.UpStarRoleEq(spear.once_id, spear.once_id, isMaterial: false));

        Give(GreenStarStone, 2);
        // The fodder list puts the stone before the gear, includes the worn copy and leaves out
        // the spear being raised.
        Assert.Equal(
            [GreenStarStone, GreenSpear],
            Wardrobe.GetBelikeEqByID(GreenSpear, spear.once_id).Select(each => each.eq_id)
        );
        Assert.True(Smith.UpStarRoleEq(spear.once_id, copy.once_id, isMaterial: false));
        Assert.True(Smith.UpStarRoleEq(spear.once_id, $"{GreenStarStone}", isMaterial: true));
        // The copy and one stone paid for two stars. A stone is still left, so this refusal comes
        // from the cap and must not use it up.
        Assert.False(Smith.UpStarRoleEq(spear.once_id, $"{GreenStarStone}", isMaterial: true));

        Restart();
        spear = Assert.Single(Records.Of(Wardrobe)._eq_list.Values);
        Assert.Equal((2, 1), (spear.eq_star, Held(GreenStarStone)));
        // Growth compounds per star: 200 * 1.165 * 1.165 is about 271.4, and 20 * 1.2 * 1.2 is
        // 28.8.
        Assert.Equal(200 * 1.165f * 1.165f, spear._fixed_attribute[EqAttribute.Defense]);
        Assert.Equal(20 * 1.2f * 1.2f, spear._show_attribute[0]._number);
        // The copy was being worn when it was consumed, so it has to leave the hero's slots too.
        Assert.Empty(Records.Of(Hero)._eq_list);
        Assert.Equal([spear.once_id], Wardrobe.GetMaxStarEqByLocation(EqLocation.All));
        Assert.Equal(1, Records.Of(Tasks)._all_task_type_list[TaskType.MaxStarGreen]);
    }

    [Fact]
    public void A_melt_is_paid_only_when_it_offers_a_skill()
    {
        var hasEverySkill = Grant(WhiteSpear);
        var spear = Grant(GreenSpear);
        Wallet.AddGold(50, true, true);
        // An offer with ID 0 means no melt. Here the hide is missing; two lines down the price is
        // there but the item has no skill left to gain. Neither case may take anything.
        Assert.Equal(0, Smith.ShowMeltingAttribute(spear.once_id).ID);
        Give(Hide, 1);
        Assert.Equal(0, Smith.ShowMeltingAttribute(hasEverySkill.once_id).ID);
        Assert.Equal((50, 1), (Balance.Gold, Held(Hide)));

        var offered = Smith.ShowMeltingAttribute(spear.once_id);
        // The offer itself costs the 50 gold and the hide, while the spear keeps its old skill
        // until AddMeltingAttribute swaps it.
        Assert.Equal((0, 0, AttackMastery), (Balance.Gold, Held(Hide), spear._skill_attribute[0].ID));
        Smith.AddMeltingAttribute(spear.once_id, AttackMastery, offered);

        Restart();
        Assert.Equal([Nimble], Smith.GetMeltingData(spear.once_id).Select(skill => skill.ID));
    }

    [Fact]
    public void Decomposing_rolls_once_more_for_each_star_and_pays_each_item_once()
    {
        var starred = Wear(GreenSpear).once_id;
        Wardrobe.RoleEqUpStar(starred);

        // The one-star spear rolls twice and the coat once. The repeated id and the unknown one
        // add nothing, and equal materials are merged into one line, where id 1 is gold.
        var yielded = Smith.DecomposeRoleEq([starred, Grant(Coat).once_id, starred, "unknown"]);

        Assert.Equal([(1, 300), (Ore, 6)], yielded.Select(line => (line._material_id, line._need_number)));
        Restart();
        Assert.Equal((300, 6), (Balance.Gold, Held(Ore)));
        Assert.Empty(Records.Of(Wardrobe)._eq_list);
        Assert.Empty(Records.Of(Hero)._eq_list);
    }
}
