/*
 * Checks equipment below the screens: rolling an item from its template, weighted picks,
 * inheritance to a higher rank and the wording of ways to gain goods. Items come from the small
 * tables through the base class's helpers. Restart reloads the saved state, so items are fetched
 * again by `once_id` or through the worn slot.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class EquipmentTests : SmallTablesTest
{
    [Fact]
    public void Items_are_rolled_from_their_template_and_come_back_in_display_order()
    {
        var spear = Grant(WhiteSpear);
        // The white spear is granted first and expected last, so the order after the restart
        // cannot be the order of granting.
        string[] displayOrder = [Grant(GreenSpear).once_id, Grant(Coat).once_id, spear.once_id];

        Restart();
        Assert.Equal(displayOrder, Records.Of(Wardrobe)._eq_list.Keys);
        spear = Wardrobe.GetEqDataByOnceID(spear.once_id);
        Assert.Equal([10f, 10f], spear._show_attribute.Select(line => line._number));
        Assert.Equal(100, spear._fixed_attribute[EqAttribute.Attack]);
        // 120 equals the fixed 100 plus the two rolled lines of 10. The template must still have
        // its one random skill after the roll.
        Assert.Equal(120, spear._base_attribute[EqAttribute.Attack]);
        Assert.Equal([new RoleEqSkill(Nimble, 5)], spear._skill_attribute);
        Assert.Single(ReadRoleEqData._instance.GetDataByID(WhiteSpear)._random_skill);
        Assert.Equal(2, Records.Of(Tasks)._all_task_type_list[TaskType.GainGreenEquipment]);
    }

    /// <summary>
    /// With weights 1 and 1 a draw is 0 or 1, neither above the first weight, so index 1 is never
    /// reached. With 2 and 3, draws of 3 and 4 go past the first entry. An empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 0 })]
    [InlineData(new[] { 2, 3 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })]
    [InlineData(new int[0], new[] { -1 })]
    public void A_draw_equal_to_a_weight_takes_that_entry(int[] weights, int[] reachable)
    {
        var picks = Enumerable.Range(0, 100).Select(_ => WeightedPick.IndexNotAbove(weights, weight => weight));
        Assert.Equal(reachable, picks.Distinct().Order());
    }

    [Fact]
    public void Inheritance_costs_half_the_materials_and_keeps_the_item_worn()
    {
        var old = Wear(WhiteSpear);
        Wallet.AddGold(1000, true, true);
        Give(Ore, 1);
        // One Ore is too few: the call returns null and takes neither gold nor Ore. The second Ore
        // completes the price.
        Assert.Null(Wardrobe.UpRankByOnceID(old.once_id, GreenSpear));
        Assert.Equal((1000, 1), (Balance.Gold, Held(Ore)));

        Give(Ore, 1);
        var lines = new List<string>();
        // The handler is attached before the upgrade, and Until waits for the line, since it need
        // not be written by the time the call returns.
        Log.Written += entry => lines.Add(entry.Message);
        var heir = Wardrobe.UpRankByOnceID(old.once_id, GreenSpear)!;
        Assert.Equal((0, 0), (Balance.Gold, Held(Ore)));
        Until(() => lines.Any(line => line.EndsWith("|4|1|1;0;1000*4;21031;5|2|2|3|1|1")));

        Restart();
        // One item is left, so the heir has replaced the old spear, and the hero's slot refers to
        // the same object as the wardrobe.
        var worn = Assert.Single(Records.Of(Wardrobe)._eq_list.Values);
        Assert.Same(worn, Hero.WornItem(EqLocation.Weapon));
        Assert.Equal((heir.once_id, 2, true), (worn.once_id, worn.eq_rank, worn.Is_Eq));
        Assert.Equal([20f, 20f, 20f], worn._show_attribute.Select(line => line._number));
        Assert.Equal([Nimble], worn._skill_attribute.Select(skill => skill.ID));
    }

    /// <summary>
    /// Null and an empty string are different answers for equipment, so the expected values keep
    /// them apart.
    /// </summary>
    [Theory]
    [InlineData(AddEquipWay.None, "", "", null)]
    [InlineData(AddEquipWay.打造装备获得, "打造装备获得的奖励", "打造装备获得的奖励", null)]
    [InlineData(AddEquipWay.黑市购买, "黑市购买材料", "黑市购买材料", "黑市购买装备")]
    [InlineData(AddEquipWay.探索宝箱, "探索出现宝箱事件", "", "")]
    [InlineData(AddEquipWay.日常任务, "", "", "")]
    public void Each_kind_of_goods_describes_a_way_in_its_own_words(
        AddEquipWay way,
        string ticket,
        string material,
        string? item
    ) =>
        Assert.Equal(
            (ticket, material, item),
            (FlowLabel.Of(way).Description, FlowLabel.OfMaterial(way).Description, FlowLabel.OfEquipment(way))
        );
}
