/*
 * Follows the ids in the hero's and the monsters' tables to the rows they name, and holds those
 * tables to a few rules of play. Refers is given an owner, a predicate that accepts an id, and the
 * ids to try; Rewards is given pairs of type and id with a map from type code to predicate; Check
 * is given a condition and its message. The codes are numbered per table, so a test builds the map
 * that fits its table: 3 is a food among the user rewards but a material among the hunt rewards.
 * MonstersAndHunts hands its rows to Monster, which goes on into drops, actions and combos.
 */
using Codes = System.Collections.Generic.Dictionary<int, System.Predicate<int>>;

namespace Mistharbor.Tests;

// The hero's rows and the monsters': skills, moves, drops and the hunting grounds.
public partial class TableReferenceTests
{
    [Fact]
    public void Hero()
    {
        var suitEffects = ReadSuitData._instance.Rows.SelectMany(row =>
            row._effect_1.Concat(row._effect_2).Concat(row._effect_3)
        );
        var fashionEffects = ReadRoleFashionData._instance.Rows.SelectMany(row =>
            row._effect_list.Concat(row._effect_2_list).Concat(row._effect_3_list)
        );
        // Only an effect of type 2 carries an id to look up among the skill rows, so the other
        // types are filtered out first.
        Refers(
            "A suit or fashion",
            SkillRows,
            suitEffects.Concat(fashionEffects).Where(effect => effect.Type == 2).Select(effect => effect.ID)
        );

        // These lookups log an error when the row is missing.
        foreach (var row in ReadTalentData._instance.Rows)
        {
            // The returned rows are dropped because the lookup itself is the test. Slots with type
            // 0, and below those with ID 0, are skipped.
            foreach (var skill in row._special_attribute_list.Where(skill => skill.Type != 0))
                ReadRoleSkillData._instance.GetDataByTypeAndLevel((SkillType)skill.Type, skill.Level);
            foreach (var needed in row._unlock_list.Where(needed => needed.ID != 0))
                ReadTalentData._instance.GetDataByKeyLevel((int)row.Type, needed.ID, needed.Level);
        }
        // Assert.Equal compares in order, so a skill's rows must stand in the table by rising rank
        // without gaps: a Rank_Max of 5 needs six rows, ranked 0 to 5.
        foreach (var skill in ReadRoleBattleData._instance.Rows.GroupBy(row => row.Skill_ID))
            Assert.Equal(Enumerable.Range(0, skill.First().Rank_Max + 1), skill.Select(row => row.Rank));

        Codes codes = new()
        {
            [1] = NoId,
            [2] = NoId,
            [3] = Foods,
            [4] = Chests,
            [5] = Materials,
            [6] = NoId,
            [8] = NoId,
            [10] = NoId,
            [11] = Equipment,
            [12] = NoId,
            [13] = NoId,
        };
        foreach (var row in ReadUserData._instance.Rows)
        {
            Rewards($"User {row.Level}", codes, row._reward_list.Select(r => (r._reward_type, r._reward_id)));
            // Skip(1) exempts the first reward, the one place where a building may stand; a list
            // of one reward or none passes.
            Check(
                !row._reward_list.Skip(1).Any(r => LevelReward.IsBuilding(r._reward_type)),
                $"User {row.Level} opens a building after its first reward"
            );
            Rewards(
                $"User {row.Level}",
                codes,
                new[] { row._vip_reward_1!, row._vip_reward_2! }.Select(r => (r._reward_type, r._reward_id))
            );
        }
    }

    [Fact]
    public void MonstersAndHunts()
    {
        // Rows whose Type is not a member of the enum are left out here, but the catalogue check
        // below still reads their actions.
        foreach (var row in ReadMonsterBaseClassData._instance.Rows.Where(row => Enum.IsDefined(row.Type)))
            Monster(row);
        // Every move of the catalogue is played by some row, and no row plays a move outside it.
        var moves = ReadMonsterBaseClassData
            ._instance.Rows.SelectMany(row => row._Action_list.Values.SelectMany(actions => actions))
            .Where(action => action._action_id != 0)
            .Select(action => ReadMonsterActionData._instance.GetDataByID(action._action_id).SkillState);
        // Both sides are sorted and the played moves made distinct, so the comparison does not
        // depend on table order or on how many rows share a move.
        Assert.Equal(Enum.GetValues<Move>().Select(move => (int)move).Order(), moves.Distinct().Order());
        foreach (var row in ReadIllustratedHandbookData._instance.Rows)
        {
            Refers($"Handbook {row.ID}", Monsters, row.MonsterKey);
            // A claim pays account experience only.
            Rewards($"Handbook {row.ID}", new() { [1] = NoId }, row._reward_list.Select(r => (r.Type, r.ID)));
            Rewards(
                $"Handbook {row.ID}",
                new() { [2] = Materials, [3] = NoId },
                row._show_material.Select(item => (item._type, item._id))
            );
        }
        foreach (var row in ReadHuntingDifficultyData._instance.Rows)
        {
            // row.Monster is an id in the hunting table, not that of a monster; the monsters are
            // named by the two lists of the row it leads to.
            var prey = ReadHuntingMonsterData._instance.GetDataByID(row.Monster);
            Refers(
                $"Hunt {row.ID}",
                Monsters,
                prey._monster_list.Concat(prey._supermonster_list).Select(monster => monster.ID)
            );
            Rewards(
                $"Hunt {row.ID}",
                new()
                {
                    [1] = NoId,
                    [2] = Chests,
                    [3] = Materials,
                },
                row._reward_list.Select(r => (r.type, r.id))
            );
        }
    }

    [Fact]
    public void EveryMonsterPassiveIsInSomePool()
    {
        var pooled = ReadMonsterBaseClassData
            ._instance.Rows.SelectMany(row => row._all_skill)
            .Where(skill => skill._skill_id != 0)
            .Select(skill => ReadMonsterSkillData._instance.GetDataByID(skill._skill_id).Skill_ID);
        // Enum.GetValues returns the members by value, hence the Order on the pooled kinds. The
        // test fails both for a kind that no row carries and for a pooled kind that the enum
        // lacks.
        Assert.Equal(Enum.GetValues<MonsterSkillType>(), pooled.Distinct().Order());
    }

    /// <summary>
    /// Checks one monster row, first its own references and then, stage by stage, the actions it
    /// plays.
    /// </summary>
    void Monster(MonsterBaseStruct row)
    {
        var owner = $"Monster {row.ID}";
        Refers(owner, ReadIllustratedHandbookData._instance.Contains, row.Key);
        Refers(
            owner,
            ReadMonsterSkillData._instance.Contains,
            row._all_skill.Select(skill => skill._skill_id).Where(id => id != 0)
        );
        Refers(
            owner,
            ReadDropData._instance.Contains,
            row._drop_list.Concat(row._tower_drop_list).Select(drop => drop._drop_id)
        );
        // Wreck and extra drops are followed into their reward lists, which may hold materials
        // only; the ordinary and tower drops above are just checked to exist.
        var extras = row
            ._wreckdrop_list.Concat(row._moredrop_list)
            .SelectMany(drop => ReadDropData._instance.GetDataByID(drop._drop_id)._reward_list);
        Rewards(owner, new() { [(int)DropType.Material] = Materials }, extras.Select(r => (r.Type, r.ID)));
        // The first threshold must be 100 so that a stage applies from full health; an empty list
        // throws here.
        Check(row._HP_List[0] == 100, $"{owner} has no attacks at full health");
        // && binds tighter than ||, so a common monster passes at once, while any other type needs
        // two thresholds and three different action ids. An action played in two stages counts
        // once.
        Check(
            row.Type == MonsterType.Common
                || row._HP_List.Count >= 2
                    && row._Action_list.Values.SelectMany(actions => actions)
                        .Select(action => action._action_id)
                        .Distinct()
                        .Count() >= 3,
            $"{owner} lacks several attacks or a second phase"
        );
        foreach (var (stage, actions) in row._Action_list)
        {
            var ids = actions.ConvertAll(action => action._action_id);
            // A combo may use only actions of its own stage, not those that another stage lists; 0
            // entries are skipped.
            Refers(owner, ids.Contains, row._Combos_list[stage].Where(id => id != 0));
            foreach (var action in ids.Select(ReadMonsterActionData._instance.GetDataByID))
            {
                // These lists must be as long as Damage: three damage entries with two UpSpeed
                // entries fail.
                int[] hits =
                [
                    action._DamageFwdDistance_List.Count,
                    action.StateValueDamage.Count,
                    action.BeatBackSpeed.Count,
                    action.UpSpeed.Count,
                ];
                Check(
                    hits.All(count => count == action.Damage.Count),
                    $"Action {action.ID} has lists of different lengths"
                );
                // A TrueDamage above 1000 is read as the id of a monster and must exist. Up to and
                // including 1000 it is no reference, so an empty list is passed.
                Refers($"Action {action.ID}", Monsters, action.TrueDamage > 1000 ? [action.TrueDamage] : []);
            }
        }
    }
}
