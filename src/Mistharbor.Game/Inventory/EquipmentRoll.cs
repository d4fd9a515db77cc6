/*
 * Builds one equipment item from a template by chance. Make picks a rank first, because that
 * rank's Base and Special set how many random attributes and skills the item should reach. The
 * attribute and skill draws then fill the new item in place, counting what came from the ancestor,
 * and the template's fixed rows are added last. Random and fixed values both go into
 * _base_attribute, while _show_attribute lists the random ones and _fixed_attribute holds the
 * fixed ones.
 */
namespace Mistharbor.Game;

public partial class RoleEqDataManager
{
    /// <summary>The draws that make an item out of a template: the wardrobe's own, since they fill the item it stores.</summary>
    static class EquipmentRoll
    {
        /// <summary>
        /// Rolls an item. One that inherits from an <paramref name="ancestor"/> keeps its skills and its kinds of random
        /// attribute, and draws only what its rank asks for beyond them.
        /// </summary>
        public static EqData Make(RoleEqStruct template, string onceId, EqData? ancestor = null)
        {
            var rankIndex = WeightedPick.IndexNotAbove(template._rank_list, row => row.Weight);
            // A negative index means no row was picked, so a default rank supplies Rank, Base and
            // Special.
            var rank = rankIndex < 0 ? new RoleEqRank() : template._rank_list[rankIndex];
            var item = new EqData
            {
                once_id = onceId,
                eq_id = template.ID,
                eq_rank = rank.Rank,
                _eq_location = template.Part,
                _skill_attribute = [.. ancestor?._skill_attribute ?? []],
            };
            DrawRandomAttributes(item, RandomRanges(template), ancestor?._show_attribute ?? [], rank.Base);
            // The pool is copied because DrawSkills removes from it; passing the template's own
            // list would shrink it for later rolls.
            DrawSkills(item, [.. template._random_skill], rank.Special);
            foreach (var row in template._fixed_list)
            {
                var value = Chance.Range(row.MinNumber, row.MaxNumber);
                item._base_attribute.Increase((EqAttribute)row.Type, value);
                item._fixed_attribute.Increase((EqAttribute)row.Type, value);
            }
            return item;
        }

        static void DrawRandomAttributes(
            EqData item,
            OrderedDictionary<EqAttribute, List<float>> ranges,
            List<AttributeData> kept,
            int count
        )
        {
            // Only the kind is inherited: the value is rolled anew from this template's range, or
            // from 0 to 1 if it has none. Kept lines are not capped by count.
            foreach (var line in kept)
                Draw(line._type, ranges.GetValueOrDefault(line._type, [0, 1]));
            // With one kept line and a count of 3, two more are drawn. A drawn kind stays in
            // ranges, so it can come up again.
            while (item._show_attribute.Count < count && ranges.Count > 0)
            {
                var (attribute, range) = ranges.GetAt(Chance.Range(0, ranges.Count));
                Draw(attribute, range);
            }

            void Draw(EqAttribute attribute, List<float> range)
            {
                var value = Chance.Range(range[0], range[1]);
                item._base_attribute.Increase(attribute, value);
                item._show_attribute.Add(new AttributeData { _type = attribute, _number = value });
            }
        }

        static void DrawSkills(EqData item, List<RoleEqSkill> pool, int count)
        {
            // Inherited skills count too: two of them and a count of 3 leave one draw. An empty
            // pool ends the loop early.
            while (item._skill_attribute.Count < count && pool.Count > 0)
            {
                var index = WeightedPick.IndexNotAbove(pool, skill => skill.Weight);
                item._skill_attribute.Add(pool[index]);
                pool.RemoveAt(index);
            }
        }

        static OrderedDictionary<EqAttribute, List<float>> RandomRanges(RoleEqStruct template)
        {
            OrderedDictionary<EqAttribute, List<float>> ranges = new()
            {
                [EqAttribute.HP] = template._random_hp,
                [EqAttribute.Attack] = template._random_attack,
                [EqAttribute.Defense] = template._random_defence,
                [EqAttribute.EvasionRate] = template._random_evasion_rate,
                [EqAttribute.CritRate] = template._random_crit_rate,
                [EqAttribute.CriticalDamage] = template._random_critical_damage,
                [EqAttribute.Attack_Range] = template._random_attack_range,
                [EqAttribute.Resist] = template._random_resist,
                [EqAttribute.Durable] = template._random_durable,
            };
            // Drops kinds with fewer than two numbers, since Draw reads range[0] and range[1].
            return new(ranges.Where(range => range.Value.Count > 1));
        }
    }
}
