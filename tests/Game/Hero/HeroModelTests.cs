/*
 * Tests the hero's rules on the managers and their records, with no screen opened: attributes,
 * skill ranks, talents, fashions, battle skills and presets. The helpers that level, dress or feed
 * the hero change shared records, and GetRoleData and its relatives compute their results from
 * those. Several tests call Restart before they check, so that the result has to hold after a
 * restart as well. Expected figures come from the small tables and follow the order in which the
 * sources are applied.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class HeroModelTests : SmallTablesTest
{
    const int Fashion = 1001;
    const int FeastForTwoFights = 4001;
    const int AttackFruit = 5001;

    static RoleFashionManager Fashions => RoleFashionManager._instance;
    static FoodDataManager Food => FoodDataManager._instance;
    static RoleBattleManager BattleSkills => RoleBattleManager._instance;
    static RoleConfigDataManager Presets => RoleConfigDataManager._instance;
    static RoleTalentSaveData FirstTree => Records.Of(Hero)._talent_data[0];
    static int FreePoints => Records.Of(Hero)._talent_number;

    [Fact]
    public void Every_source_adds_to_the_fight_attributes_in_its_turn()
    {
        ReachLevel(2);
        Wear(GreenSpear);
        Wear(Coat);
        Hero.UpTalentLevel(1, 1);
        Eat(AttackFruit);
        Eat(AttackFruit);
        Eat(FeastForTwoFights);
        // The fashion must be granted before it can be worn, and its 90 joins after the feast's
        // percentage.
        Fashions.GrantFashionByID(Fashion);
        Fashions.EqFashionByID(Fashion);
        Restart();

        // Level 1000, spear 60, suit 70, talent 30 and fruit capped at 1500 make 2660. The feast adds 10 %, the
        // fashion 90, and attack mastery (one rank from the spear, one from the suit) another 10 %.
        var hero = Hero.GetRoleData(1, 1);
        // 2660 with 10 % is 2926, the fashion makes it 3016, and mastery gives 3317.6, cut to
        // 3317. Adding the 90 before the feast would give 3327 instead, so the figure fixes the
        // order.
        Assert.Equal((3317, 250, 16.5f), (hero.Attack, hero.Defense, hero.CritRate));
        Assert.Equal(1.25f, Hero._special_skill_data[RoleDataType.固定伤害]);
        Assert.Equal(1500, Records.Of(Food)._super_buff_list[1].add_number);
        // A level attack of 1500 in place of 1000 runs through the same steps: 3160, 3476, 3566
        // and then 3922.6, cut to 3922.
        Assert.Equal(3922, Hero.GetRoleData(1, 3).Attack);

        // The feast covers two fights, so it still counts after the first. After the second, 2660
        // + 90 = 2750 with 10 % gives 3025, while the fruits' share stays.
        Food.ConsumeFoodBuff();
        Assert.Equal(3317, Hero.GetRoleData(1, 1).Attack);
        Food.ConsumeFoodBuff();
        Assert.Equal(3025, Hero.GetRoleData(1, 1).Attack);
    }

    [Fact]
    public void A_map_buff_drops_the_fraction_of_the_rate_and_a_fight_buff_only_its_own()
    {
        var map = Records.Of(MapDataManager._instance);
        Wear(Coat);
        // The figures fit a rate of 12.5 before buffs. The fight buff of 3.7 adds 3, which makes
        // 15.5 and keeps the rate's own half. The map buff of 3 then makes 18.5, and the whole
        // rate is cut to 18.
        map._map_fight_buff_list[EqAttribute.CritRate] = 3.7f;
        Assert.Equal(15.5f, Hero.GetRoleData(1, 1).CritRate);
        map._map_buff_list[15] = 3;
        Assert.Equal(18, Hero.GetRoleData(1, 1).CritRate);
    }

    [Fact]
    public void Skill_ranks_add_up_to_their_cap_and_are_listed_highest_first()
    {
        ReachLevel(3);
        Wear(WhiteSpear);
        Hero.UpTalentLevel(1, 2);
        Assert.Equal(
            [(SkillType.攻击精通, 2), (SkillType.灵敏, 1)],
            Hero.GetRoleSkillData().Select(row => (row.Skill_ID, row.Rank))
        );

        Wear(GreenSpear);
        Wear(Coat);
        // Weapon 1, talent 2 and suit 1 come to 4, but the listed rank stops at 2. The other skill
        // left the list with the white spear.
        Assert.Equal(2, Assert.Single(Hero.GetRoleSkillData()).Rank);
        // The details keep what each source gives, uncapped, so their sum may exceed the rank
        // shown in the list.
        Assert.Equal(
            new()
            {
                [EqLocation.Weapon] = 1,
                [EqLocation.Talent] = 2,
                [EqLocation.Suit] = 1,
            },
            Hero.GetSkillDetailsData()[SkillType.攻击精通]
        );
    }

    [Fact]
    public void Talent_points_come_from_paid_levels_and_are_never_lost()
    {
        // Without payment the level does not rise, so no points come from it either.
        Assert.False(Hero.UpLevel());
        ReachLevel(4);
        Assert.Equal(6, FreePoints);
        Assert.Equal([true, true, false], Records.Of(Hero)._talent_data.Select(tree => tree._is_unlock));
        Assert.False(FirstTree.FindNode(2)!.IsUnlock());

        for (var i = 0; i < 3; i++)
            Hero.UpTalentLevel(1, 1);
        Assert.True(FirstTree.FindNode(2)!.IsUnlock());
        Hero.UpTalentLevel(1, 2);
        Hero.UpTalentLevel(2, 1);
        Restart();
        // All six points sit in the first tree, three in each node, so the raise in the second
        // tree found none to spend.
        Assert.Equal((0, 6), (FreePoints, FirstTree._talent_number));
        // The first node supports the second, which is learnt, so it may not go down until the
        // second is back at 0.
        Assert.False(Hero.IsCanDownTalentLevel(1, 1, 2));

        Hero.DownTalentLevel(1, 2);
        // The repeat meets a node already at 0 and must not refund again: three points are free,
        // not six.
        Hero.DownTalentLevel(1, 2);
        Assert.Equal(3, FreePoints);
        Assert.True(Hero.IsCanDownTalentLevel(1, 1, 2));
        Hero.ResetTalent();
        Assert.Equal((6, 0), (FreePoints, FirstTree._talent_list.Sum(node => node.TalentLevel)));
    }

    [Fact]
    public void A_slot_whose_item_is_gone_can_be_filled()
    {
        // The slot names an item that no longer exists. The model lookup still has to return a
        // number, and wearing a new item must not stumble over the missing old one.
        Records.Of(Hero)._eq_list[EqLocation.Weapon] = "gone";
        Assert.Equal(21101, Hero.GetRoleMondeID(EqLocation.Weapon));
        Assert.True(Wear(WhiteSpear).Is_Eq);
    }

    [Fact]
    public void A_fashion_is_granted_only_when_paid_for_or_given()
    {
        // 499 gold does not cover the price, and the refused purchase must leave the unlock list
        // empty.
        Wallet.AddGold(499, true, true);
        Assert.False(Fashions.BuyFashionByID(Fashion));
        Assert.Empty(Records.Of(Fashions)._unlock_list);

        Wallet.AddGold(1, true, true);
        Rewards.Grant(RewardType.Fashion, Fashion, 1, RewardSource.Plain);
        Restart();
        Assert.Equal([Fashion], Records.Of(Fashions)._receive_list);
        // The reward gives the fashion outright, so the 500 gold stays whole.
        Assert.Equal(500, Balance.Gold);
    }

    [Fact]
    public void Battle_skills_are_learned_from_fragments_and_packed_into_open_slots()
    {
        var keys = ReadRoleBattleData._instance._battle_type_list;
        var price = ReadRoleBattleData._instance.GetDataByKeyAndLevel(keys[1], 0);
        // Refused while no fragments are held. The price is then read from the table and given
        // exactly.
        Assert.False(BattleSkills.BattleUpLevel(keys[1]));
        BattleSkills.AddBattleFragment(keys[1], price.Chips, AddEquipWay.None);
        Wallet.AddDiamond(price.Diamonds, true, AddDimondType.None);
        Assert.True(BattleSkills.BattleUpLevel(keys[1]));
        BattleSkills.ChangeRoleBattle(1, keys[1]);
        // Slot 1 is not open yet, so the change is ignored and only slot 0 exists, still empty.
        Assert.Equal([0], Records.Of(BattleSkills)._role_eq_battle.Values);

        ReachLevel(28);
        for (var slot = 0; slot < 3; slot++)
            BattleSkills.ChangeRoleBattle(slot, keys[slot]);
        // Key 0 empties a slot. The skills behind it move down, so keys 0, 1, 2 become keys 1, 2
        // and an empty slot at the end.
        BattleSkills.ChangeRoleBattle(0, 0);

        Restart();
        Assert.Equal([keys[1], keys[2], 0], Records.Of(BattleSkills)._role_eq_battle.Values);
        Assert.False(Records.Of(BattleSkills)._all_battle_data[keys[0]].Is_eq);
        // The first slot holds the learnt skill at rank 1. The second holds one that was never
        // learnt, which comes back with ID 0.
        Assert.Equal((1, 0), (BattleSkills.GetDataByIndex(0).Rank, BattleSkills.GetDataByIndex(1).ID));
    }

    [Fact]
    public void A_preset_restores_its_outfit_and_leaves_later_trees_open()
    {
        ReachLevel(2);
        var spear = Wear(GreenSpear).once_id;
        var coat = Wear(Coat).once_id;
        Hero.UpTalentLevel(1, 1);
        Presets.SaveRoleConfig(1, "Hunt");
        // Preset 2 is only named, never saved, so loading it stands for an empty outfit.
        Presets.ChangeName(2, "Spare");
        Assert.Equal(1, FirstTree.FindNode(1)!.TalentLevel);

        ReachLevel(3);
        Presets.LoadRoleConfig(2);
        // Loading the empty preset takes off both items and returns the spent talent point, so all
        // three points are free.
        Assert.Equal((0, 3), (Records.Of(Hero)._eq_list.Count, FreePoints));
        // Read from preset 1 while it is not the one loaded: its suit rank is worked out from the
        // saved outfit.
        Assert.Equal(1, Presets.GetSkillData(1)[SkillType.攻击精通][EqLocation.Suit]);

        // The coat is destroyed while preset 1 still names it. Loading must skip it and put on the
        // spear alone.
        Wardrobe.RemoveRoleEqByOnceID(coat, true);
        Presets.LoadRoleConfig(1);
        Restart();
        Assert.Equal([spear], Records.Of(Hero)._eq_list.Values);
        // The preset was saved at level 2, before the second tree opened. It spends one of the
        // three points and must not close that tree again.
        Assert.Equal((2, true), (FreePoints, Records.Of(Hero)._talent_data[1]._is_unlock));
        Assert.True(Presets.IsInConfig(spear));
    }

    [Fact]
    public void A_preset_replaces_battle_skills_that_sit_behind_an_empty_slot()
    {
        ReachLevel(18);
        var key = ReadRoleBattleData._instance._battle_type_list[0];
        BattleSkills.ChangeRoleBattle(0, key);
        Presets.SaveRoleConfig(1, "");
        BattleSkills.ChangeRoleBattle(0, 0);
        // The skill now sits in slot 1 behind an empty slot 0, while the preset wants it in slot
        // 0. Loading has to move it without leaving it twice in the slots or losing its worn flag.
        BattleSkills.ChangeRoleBattle(1, key);

        Presets.LoadRoleConfig(1);
        Assert.Equal([key, 0], Records.Of(BattleSkills)._role_eq_battle.Values);
        Assert.True(Records.Of(BattleSkills)._all_battle_data[key].Is_eq);
    }

    /// <summary>
    /// Adds one unit and eats it. The second attempt must fail, which shows that the unit was spent
    /// and that eating from an empty stock is refused.
    /// </summary>
    static void Eat(int id)
    {
        Food.AddFood(id, 1, AddEquipWay.None);
        Assert.True(Food.ConsumeFood(id, 1, ConsumeFoodWay.背包食用));
        Assert.False(Food.ConsumeFood(id, 1, ConsumeFoodWay.背包食用));
    }
}
