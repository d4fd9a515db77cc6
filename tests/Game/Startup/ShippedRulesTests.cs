/*
 * Walks the shipped recipes, chests, suits and progress tables through the real managers, so that
 * a gap in the data shows up as a failed step. The helpers supply what a step costs or take a
 * snapshot of the records, and the tests act on the shared manager instances. Within a test the
 * order matters: costs are granted before crafting, and the snapshot is taken before the restart
 * it is compared across.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>Runs the rules over every row of the shipped tables, where a missing row throws or logs an error.</summary>
public class ShippedRulesTests : GameTest
{
    static BlacksmithShopManager Smith => BlacksmithShopManager._instance;

    [Fact]
    public void Every_recipe_gives_an_item_that_can_be_worn_starred_melted_and_decomposed()
    {
        foreach (var recipe in ReadDecomposeData._instance.Rows.Where(row => row.IsMake))
        {
            // Pays for making and melting together, before either happens, so that no later step
            // fails for want of materials.
            Afford(recipe._make_list.Concat(recipe._melting_list));
            var item = Smith.MakingEq(recipe.ID)!;
            // The item is put on first and decomposed last, since every step between looks it up
            // by once_id and decomposing gives it up.
            Hero.ChangeEqByEqLocation(item._eq_location, item.once_id);
            Give(RoleEqDataManager.StarMaterialId(item), 1);
            Assert.True(
                Smith.UpStarRoleEq(item.once_id, $"{RoleEqDataManager.StarMaterialId(item)}", isMaterial: true)
            );
            // The pattern takes the first skill and does not match an empty list, so items without
            // a skill skip melting.
            if (item._skill_attribute is [var skill, ..])
                Assert.True(Smith.MeltingEq(item.once_id, skill.ID));
            Assert.All(Hero.GetRoleSkillData(), row => Assert.NotEqual(0, row.ID));
            Assert.NotEmpty(Smith.DecomposeRoleEq([item.once_id]));
        }
    }

    // The forge lesson makes a Tusker Spear for a hero in the whole Apprentice set, and calls it better gear.
    [Fact]
    public void A_tusker_spear_of_the_lowest_roll_raises_the_attack_of_a_hero_in_the_apprentice_set()
    {
        ReachLevel(6);
        RoleSuitManager._instance._all_suit_data[FashionTexts.Beginner].ForEach(id => Wear(id));
        // Read with the whole set on, so the spear is compared with whatever that set already
        // gives.
        var before = Hero.GetRoleData().Attack;

        var spear = Grant(1001);
        // Overwrites the rolled value, so the outcome does not hang on chance.
        spear._fixed_attribute[EqAttribute.Attack] = 8;
        Hero.ChangeEqByEqLocation(spear._eq_location, spear.once_id);
        Assert.True(Hero.GetRoleData().Attack > before, $"{before} -> {Hero.GetRoleData().Attack}");
    }

    [Fact]
    public void Every_chest_can_supply_its_rewards()
    {
        var chests = TreasureChestDataManager._instance;
        foreach (var row in ReadTreasureChestData._instance.Rows)
        {
            var chest = chests.AddChestByID(row.ID, TreasureChestDataManager.OwnedChest, AddEquipWay.None);
            // The reward count may equal either bound, as InRange includes both ends.
            Assert.InRange(chests.GetRewardByID(chest._once_id).Count, row._min_number, row._max_number);
            chests.ReceiveChestByID(chest._once_id);
        }
    }

    [Fact]
    public void A_new_player_has_seven_daily_tasks_with_a_slot_each()
    {
        // This class has a method called Records, which takes the plain name, so the type has to
        // be written as Dev.Records.
        Assert.Equal(7, Dev.Records.Of(Tasks)._task_list.Count);
        Assert.Contains(7, Tasks.dailyTasks_vip);
    }

    [Fact]
    public void Collecting_a_suit_unlocks_its_fashion_once()
    {
        var suit = ReadSuitData._instance.Rows[0].ID;
        var pieces = RoleSuitManager._instance._all_suit_data[suit];
        // Eight grants but seven different pieces, because the first is given twice. Counting
        // grants instead of distinct pieces would unlock the fashion too early.
        foreach (var piece in pieces.Take(7).Append(pieces[0]))
            Grant(piece);
        Assert.Empty(Wardrobe._unlock_fashion_list);

        // The eighth piece completes the suit; granting it again must not add a second entry.
        Grant(pieces[7]);
        Grant(pieces[7]);
        Assert.Equal([suit], Wardrobe._unlock_fashion_list);
    }

    [Fact]
    public void The_records_of_a_far_advanced_player_come_back_unchanged()
    {
        // The sum of every row's Exp carries the user through the whole table before the rewards
        // are collected.
        UserDataManager._instance.AddUserExp(ReadUserData._instance.Rows.Sum(row => row.Exp));
        UserDataManager._instance.ReceiveAllReward();
        ReachLevel(ReadRoleData._instance.Rows.Max(row => row.Level));
        foreach (var talent in ReadTalentData._instance.Rows)
            Hero.UpTalentLevel((int)talent.Type, talent.Key);
        foreach (var food in ReadFoodData._instance.Rows.Where(row => row.Type != FoodType.体力无限))
        {
            // Two added and one eaten, so the records hold both a remaining stock and a use.
            FoodDataManager._instance.AddFood(food.ID, 2, AddEquipWay.None);
            FoodDataManager._instance.ConsumeFood(food.ID, 1, ConsumeFoodWay.None);
        }
        foreach (var mail in ReadMailData._instance.Rows)
        {
            new MailSave { _id = mail.ID }.Receive();
            MailDataManager._instance.AddNewMail(mail.ID, 0);
        }
        RoleSuitManager._instance._all_suit_data[ReadSuitData._instance.Rows[^1].ID].ForEach(id => Wear(id));
        RoleFashionManager._instance.GrantFashionByID(ReadRoleFashionData._instance.Rows[0].ID);
        RoleConfigDataManager._instance.SaveRoleConfig(1, "猎手");
        // The state is kept as written text, not as live objects, so nothing that happens later
        // can change the expected side.
        var (attributes, records) = (SaveJson.Write(Hero.GetRoleData()), Records());

        Restart();
        Assert.Equal(attributes, SaveJson.Write(Hero.GetRoleData()));
        Assert.Equal(records, Records());
    }

    /// <summary>
    /// Cost lists mix gold with materials: an entry with GoldId is granted as gold, any other as a
    /// material. A recipe with an empty list grants nothing.
    /// </summary>
    static void Afford(IEnumerable<MaterialData> cost)
    {
        foreach (var (id, number) in cost)
            Rewards.Grant(
                id == CraftingCost.GoldId ? RewardType.Gold : RewardType.Material,
                id,
                number,
                RewardSource.Plain
            );
    }

    /// <summary>
    /// Both snapshots list the records in the same order, so they compare position by position. A
    /// manager whose saved data should survive a restart is only covered if it is listed here.
    /// </summary>
    static List<string> Records() =>
        new List<object>
        {
            Balance,
            Dev.Records.Of(Materials),
            Dev.Records.Of(Wardrobe),
            Dev.Records.Of(Hero),
            Dev.Records.Of(Tasks),
            Dev.Records.Of(Smith),
            Dev.Records.Of(UserDataManager._instance),
            Dev.Records.Of(FoodDataManager._instance),
            Dev.Records.Of(MailDataManager._instance),
            Dev.Records.Of(RoleBattleManager._instance),
            Dev.Records.Of(RoleFashionManager._instance),
            Dev.Records.Of(RoleConfigDataManager._instance),
            Dev.Records.Of(IllustratedHandbookManager._instance),
            Dev.Records.Of(TreasureChestDataManager._instance)._normal_list,
        }.ConvertAll(SaveJson.Write);
}
