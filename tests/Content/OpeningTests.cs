/*
 * Replays the opening of the game through its managers and checks that rewards and progress
 * suffice for each step the player is led to. The handbook, daily task and blacksmith tests act on
 * the managers' records, while the rune test only compares tables. MonstersOf supplies the
 * monsters of a fight to the first two.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The tutorial masks the screen, so the tables must make each thing that it points at possible.</summary>
public class OpeningTests : GameTest
{
    /// <summary>
    /// The order matters: the handbook test uses the first fight, the daily task test the ones
    /// after it.
    /// </summary>
    static readonly int[] OpeningFights = [999999, 199999, 299999];

    static UserDataManager Account => UserDataManager._instance;

    [Fact]
    public void TheFirstHandbookClaimGivesOneLevelWhoseRewardBuysAHeroLevel()
    {
        var handbook = IllustratedHandbookManager._instance;
        foreach (var monster in MonstersOf(OpeningFights[0]))
            handbook.AddData(monster.Key, 1);
        // Meeting the monsters must not raise the level by itself, so the level gained below comes
        // from the claim alone.
        Assert.Equal(0, Records.Of(Account).Level);

        handbook.ReceiveReward(handbook.GetDataListByType(IllustratedHandbookManager.Normal)[0].MonsterKey);
        Assert.Equal(1, Records.Of(Account).Level);

        Account.ReceiveAwards(1, UserDataManager.FreeRewards);
        Assert.True(Hero.UpLevel());
    }

    [Fact]
    public void WhicheverDailyTaskComesFirstIsDoneAfterTheOpeningFights()
    {
        // The very first fight is not counted on, since losing it also moves the tutorial along.
        foreach (var fight in OpeningFights[1..])
        {
            Tasks.CompleteTask(TaskType.FightWins, 1, false);
            Tasks.CompleteTask(TaskType.ExploreProgressGains, 1, false);
            Tasks.CompleteTask(TaskType.KillNormalMonsters, MonstersOf(fight).Count(), false);
        }
        // The count is pinned first because Take and All would also pass on a list that is too
        // short.
        Assert.Equal(7, Records.Of(Tasks)._task_list.Count);
        Assert.All(Records.Of(Tasks)._task_list.Take(3), task => Assert.True(task.Is_Complete));
    }

    [Fact]
    public void TheSmithysOpeningGiftPaysForItsFirstRecipe()
    {
        // Grants the reward of the account level that opens the blacksmith, and nothing else,
        // before the recipe is tried.
        Account.ReceiveAwards(
            ReadUserData._instance.GetLevelByLevel(UserDataManager.OpensBlacksmith, 1),
            UserDataManager.FreeRewards
        );
        Assert.NotNull(BlacksmithShopManager._instance.MakingEq(1001));
    }

    [Fact]
    public void EveryRuneTileTeachesItsSkillWithoutDiamonds()
    {
        var runes = ReadMapExploreData
            ._instance.Rows.Select(row => row._first_explore)
            .Where(content => content[0] == FirstExploreKind.BattleFragments)
            .ToList();
        // Without this the loop below would pass when no tile matches.
        Assert.NotEmpty(runes);
        foreach (var rune in runes)
        {
            // The second value of the content is the skill's key and the third the number of chips
            // given. A tile that gives 10 passes for a first price of 1 to 10.
            var price = ReadRoleBattleData._instance.GetDataByKeyAndLevel(rune[1], 0);
            Assert.InRange(price.Chips, 1, rune[2]);
            Assert.Equal(0, price.Diamonds);
        }
    }

    /// <summary>
    /// Yields one monster per spawn point of the common waves, taking the first creature only;
    /// elites and bosses are left out.
    /// </summary>
    static IEnumerable<MonsterBaseStruct> MonstersOf(int fight) =>
        ReadMapFightData
            ._instance.GetDataByID(fight)
            ._common_type_list.SelectMany(wave => wave)
            .Select(point => ReadMonsterBaseClassData._instance.GetDataByID(point._create_data[0].ID));
}
