/*
 * Names the passives that key MonsterSkillState's rows and counters; numbering starts at 1, so a
 * zeroed row's id matches none.
 */
namespace DataStruct;

/// <summary>The passive skills of elites and bosses.</summary>
public enum MonsterSkillType
{
    硬化 = 1,
    激昂 = 2,
    猛兽 = 3,
    甲皮 = 4,
    疗伤 = 5,
    疗伤果实 = 6,
    嗜血 = 7,
    强攻 = 8,
    振奋 = 9,
    铁皮 = 10,
    伤害果实 = 11,
    防御果实 = 12,
    割破 = 13,
    激怒 = 14,
    刚体 = 15,
    迅猛 = 16,
    强力 = 17,
    血战 = 18,
    强化 = 19,
    荆棘 = 20,
    铁头 = 21,
    铁尾 = 22,
    不屈 = 23,
}
