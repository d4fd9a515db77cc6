namespace Mistharbor.Game;

// A combo: a fixed run of attacks, each played as soon as the last has begun, with a pause between them.
public partial class MonsterAIBase
{
    static readonly string[] RestingTags = ["Idle", "Move"];
    static readonly string[] ReadyTags = ["ActionIdle", "Idle", "Move"];

    /// <summary>The combo of the current health stage, as a routine. A hit, a stun or death ends it.</summary>
    public IEnumerator StartComboSkill()
    {
        if (Combo() is not [var first, ..] || first == 0)
            yield break;
        m_IsUseComboSkill = true;
        while (m_IsUseComboSkill && !HasTag(RestingTags))
            yield return null;
        var opener = SkillWithId(first);
        if (!m_IsUseComboSkill || opener is null || !opener.CheckGroundSkill())
        {
            m_IsUseComboSkill = false;
            yield break;
        }
        Log.Info("开始使用连续技");
        for (var step = 0; m_IsUseComboSkill && Combo() is { } combo && step < combo.Count; step++)
        {
            while (m_IsUseComboSkill && (Animator.IsInTransition(0) || !HasTag(ReadyTags)))
                yield return null;
            if (!m_IsUseComboSkill)
                break;
            if (step > 0)
                yield return Wait.Seconds(PauseBetweenSteps());
            if (m_MonsterBase.IsFall() || m_MonsterBase.IsVertigo())
                break;
            // A step that names no attack of the current stage is skipped.
            if (SkillWithId(combo[step]) is not { } skill)
                continue;
            skill.PlaySkill();
            while (HasTag(ReadyTags))
            {
                if (!m_IsUseComboSkill || m_MonsterBase.IsFall() || m_MonsterBase.IsVertigo())
                {
                    m_IsUseComboSkill = false;
                    yield break;
                }
                yield return null;
            }
        }
        m_IsUseComboSkill = false;
    }

    List<int>? Combo() =>
        m_MonsterBase.m_MonsterBaseStruct._Combos_list.GetValueOrDefault(m_MonsterBase.m_SkillHealthyState);

    float PauseBetweenSteps() =>
        m_MonsterBase.m_MonsterBaseStruct._combos_time_list.GetValueOrDefault(m_MonsterBase.m_SkillHealthyState);

    SkillBase? SkillWithId(int id)
    {
        var data = m_MonsterBase.m_SkillData;
        for (var i = 0; i < data.Count && i < m_MonsterBase.m_SkillBases.Count; i++)
        {
            if (data[i].ID == id)
                return m_MonsterBase.m_SkillBases[i];
        }
        return null;
    }

    bool HasTag(string[] tags)
    {
        foreach (var tag in tags)
        {
            if (m_MonsterBase.m_AnimatorBase.IsStateTag(0, tag))
                return true;
        }
        return false;
    }
}
