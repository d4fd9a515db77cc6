/*
 * Plays tower runs by calling the managers directly and checks the records they leave. Begin
 * starts a run at a difficulty and has to come before ClimbTo, which goes through doors until the
 * run reaches a floor. The tests then read the outcome from Run, the save data of
 * TowerFightManager, and from Balance. This state hangs on shared manager instances, so the order
 * of steps within a test matters.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>Runs through the shipped tower, without its scenes.</summary>
public class TowerRunTests : GameTest
{
    /// <summary>
    /// Looked up at every use and not stored, so that a test reads the current manager and record
    /// after Restart too.
    /// </summary>
    static TowerFightManager Tower => TowerFightManager._instance;
    static TowerFightSaveData Run => Records.Of(Tower);
    static TowerDataManager Standing => TowerDataManager._instance;

    /// <summary>
    /// The buff list is set up for the difficulty first, because BeginFight takes it as an
    /// argument.
    /// </summary>
    static void Begin(int difficulty)
    {
        Standing.InitBuffListByDif(difficulty);
        Tower.BeginFight(
            difficulty,
            difficulty == TowerMode.ActivityDifficulty ? TowerMode.Activity : TowerMode.Normal,
            Standing._Buff_List
        );
        TowerMapFightDataManager._instance.UpdateBuffList(Run._buff_list);
        Tower.GetRoleDataBase();
    }

    /// <summary>
    /// Does nothing when the run already stands at the floor. The loop ends through the rise of
    /// Run.level, and Take(1) accepts the first fruit offer or copes with there being none.
    /// </summary>
    static void ClimbTo(int floor)
    {
        while (Run.level < floor)
        {
            var (type, id) = Chance.Pick(Run._room_data._next_room);
            Tower.PasslocalLeve(type, id);
            Tower.GetPassReward();
            foreach (var offer in Run._room_data.roomReward.abilityFruit.Take(1))
                Tower.GetAbilityFruit(offer);
        }
    }

    [Fact]
    public void A_run_goes_from_contracts_to_settlement_and_survives_a_restart()
    {
        var top = ReadTowerData._instance.GetDataByDifficult(1).Max_layer;
        Begin(1);
        Assert.Equal([3, 3, 3], Run._room_data.roomReward.initalAbilityFruit.Select(offers => offers.Count));
        ClimbTo(7);
        Tower.Hp -= 5;
        Tower.SaveData();
        var saved = SaveJson.Write(Run);

        Restart();
        Tower.ReconnectionFight();
        Assert.Equal(saved, SaveJson.Write(Run));
        Assert.Equal(2, Tower._special_skill_data.Count);
        Assert.False(Tower.IsOver());

        ClimbTo(top);
        Assert.True(Tower.IsOver() && Tower.isVectory && Standing.IsNew());
        // Read before settlement, as the expected values: a run holding 40 badges and 300 gold
        // must pay out 80 badges and 600 gold once the week card is bought.
        var (badges, gold) = (Run.tryBadge, Balance.Gold + 2 * Run.gold);
        Assert.True(badges > 0);
        Standing.BuyTowerWeekCardNoPay();
        Tower.PassAndGetReward();
        Standing.RefreshTowerLevel(1, Run.level, isActive: false);
        Assert.Equal((2 * badges, gold, true), (Balance._tower_money, Balance.Gold, Run._is_complete));
        Assert.True(Standing.TowerIsComplete(1) && Records.Of(Standing)._normal_data[2]._is_unlock);

        Begin(2);
        Assert.False(Tower.isVectory);
        Assert.Null(Tower.PassAndGetReward());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(TowerMode.EndlessDifficulty)]
    [InlineData(TowerMode.ActivityDifficulty)]
    public void Every_floor_has_a_door_and_each_scene_ends_with_an_event_and_a_boss(int difficulty)
    {
        Begin(difficulty);
        Assert.Equal(Run._buff_list.Count, TowerMapFightDataManager._instance._fight_buff_list.Count);
        // For floor 10 this checks the event room at 9, then the battle at 10, where the following
        // scene must already be chosen and differ from the current one.
        for (var floor = 10; floor <= 60; floor += 10)
        {
            ClimbTo(floor - 1);
            Assert.Equal(MapType.事件, Run._room_data._room_type);
            ClimbTo(floor);
            Assert.Equal(MapType.战斗, Run._room_data._room_type);
            Assert.NotEqual(Run.towerSceneId, Run.towerNextSceneId);
        }
    }

    [Fact]
    public void Rewards_after_a_fruit_are_paid_and_a_floor_yields_only_so_many_badges()
    {
        Begin(1);
        Assert.True(Tower.GetReward([(1, 0, 100), (202, 0, 1), (200, 0, 299), (200, 0, 1)], is_can_add: false));
        // The 299 badges listed after the fruit still arrive, but the last single badge adds
        // nothing, or the total would be 300.
        Assert.Equal((100, 299, 3), (Run.gold, Run.tryBadge, Run._room_data.roomReward.abilityFruit.Count));
    }

    [Fact]
    public void A_merchant_is_paid_for_what_is_taken_and_a_fourth_battle_skill_needs_a_slot()
    {
        Begin(1);
        var skills = ReadRoleBattleData._instance._battle_type_list;
        int Buy(int skill, int level = 1) => Tower.GetOneShopReward((AbilityType.主动, skills[skill], level, 10));

        Assert.Equal(TowerFightManager.PurchaseRefused, Buy(0));
        Assert.Empty(Run.activeSkills);
        Tower.AddtryCrystal(55);
        // The results tell the cases apart: 1 for a new skill, 2 for one already held, 3 for a
        // fourth skill with no slot left. The 15 crystals remaining are 55 less 40, so four prices
        // of 10 are charged for five offers.
        Assert.Equal([1, 1, 1, 2, 3], [Buy(0), Buy(1), Buy(2), Buy(0, level: 99), Buy(3)]);
        Tower.ReplaceAbility(skills[1], (AbilityType.主动, skills[3], 1));

        Assert.Equal(15, Run.tryCrystal);
        Assert.Equal([skills[0], skills[3], skills[2]], Tower.GetRoleDataSkillDic().Values);
        Assert.Equal(Tower.GetOneRoleSkill(0).Rank_Max, Run.activeSkills[0].Level);
    }

    [Fact]
    public void Draws_end_when_the_tables_have_run_out()
    {
        Begin(1);
        // Puts every table entry into the run at a very high level, so that the draw has to finish
        // with no passive skill left to offer.
        Run.basicSkills = [.. ReadTowerContractData._instance.Rows.Select(row => (row.ID, 9999))];
        Run.activeSkills = [.. ReadRoleBattleData._instance._battle_type_list.Select(id => (id, 99))];
        Run.passiveSkills = [.. ReadRoleSkillData._instance._all_skill_type.Select(type => ((int)type, 99))];
        Assert.DoesNotContain(Tower.GetThreeAbility(), offer => offer.Kind == AbilityType.被动);

        // Leaves one scene in the loaded table, so the search for another has to settle for the
        // same scene.
        ReadTowerData._instance.GetDataByDifficult(1)._scene_list.RemoveAll(scene => scene.id != Run.towerNextSceneId);
        Assert.Equal(Run.towerNextSceneId, Tower.GetNextSceneId(Run.towerNextSceneId));
    }
}
