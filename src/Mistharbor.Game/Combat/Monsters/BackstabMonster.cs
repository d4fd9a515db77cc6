namespace Mistharbor.Game;

/// <summary>A monster with spines on its back: a hero who lands on it is hurt and thrown off instead of stomping.</summary>
public class BackstabMonster : MonsterBase
{
    /// <summary>The move number of the spines row.</summary>
    public int m_ThornsSkillIndexAtAnimationIndex;

    /// <summary>The spines row of the current set; all zero when the set has none.</summary>
    public MonsterActionStruct m_ThornsSkillData;

    protected override bool AppliesContractsToSkills => false;

    public override void InitSkills(int healthyState)
    {
        m_ThornsSkillData = new MonsterActionStruct();
        base.InitSkills(healthyState);
        var index = m_SkillData.FindIndex(row => row.SkillState == m_ThornsSkillIndexAtAnimationIndex);
        if (index >= 0)
            m_ThornsSkillData = m_SkillData[index];
    }

    public override bool CanCharacterReflexJump()
    {
        if (m_ThornsSkillData.ID == 0 || CharacterBase.Instance.OrNull() is not { } hero)
            return true;
        Stings.Strike(this, m_ThornsSkillData, hero, hero.m_Collider.ClosestPointOnBounds(Node.Position));
        return false;
    }
}
