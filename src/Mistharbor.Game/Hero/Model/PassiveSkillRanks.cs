/*
 * Gathers passive skill ranks from worn items, then learned talents, then suit and fashion
 * effects, and keeps them apart by source. Items and effects name a row of the skill table, which
 * GrantRow looks up, while talents carry the skill and level themselves and go straight to Grant.
 */
namespace Mistharbor.Game;

/// <summary>Finds the passive skills that an outfit grants: the hero's own, or a preset's.</summary>
static class PassiveSkillRanks
{
    const int SkillEffect = 2;

    /// <summary>For each skill, in the order first granted, the rank that each source grants.</summary>
    public static Dictionary<SkillType, Dictionary<EqLocation, int>> Of(
        List<EqData> items,
        List<RoleTalentSaveData> trees,
        int fashionId
    )
    {
        Dictionary<SkillType, Dictionary<EqLocation, int>> ranks = [];
        foreach (var item in items)
            item._skill_attribute.ForEach(skill => GrantRow(skill.ID, item._eq_location));

        var talentSkills = TalentData.LearnedRows(trees).SelectMany(row => row._special_attribute_list);
        foreach (var skill in talentSkills.Where(skill => skill.Type != 0))
            Grant((SkillType)skill.Type, skill.Level, EqLocation.Talent);

        var effects = RoleSuitManager._instance.GetReachedEffects(items);
        // A fashion id of 0 or less adds nothing; otherwise its effects join the suit's and are
        // booked under the same Suit source.
        if (fashionId > 0)
            effects = effects.Concat(RoleFashionManager._instance.GetFashionAddEffect(fashionId));
        foreach (var effect in effects.Where(effect => effect.Type == SkillEffect))
            GrantRow(effect.ID, EqLocation.Suit);
        return ranks;

        void GrantRow(int rowId, EqLocation source)
        {
            var row = ReadRoleSkillData._instance.GetDataByID(rowId);
            Grant(row.Skill_ID, row.Rank, source);
        }

        void Grant(SkillType skill, int rank, EqLocation source)
        {
            // Leaves the entry of a skill granted before as it is, so its earlier sources are
            // kept.
            ranks.TryAdd(skill, []);
            ranks[skill].Increase(source, rank);
        }
    }
}
