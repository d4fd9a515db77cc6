namespace Mistharbor.Game;

/// <summary>A monster whose thorns, while they are out, may sting the hero for the hits it takes.</summary>
public class ThornsMonster : MonsterBase
{
    const int PerMilleDraws = 1000;

    public Node? m_ThornsEffectPosition;

    /// <summary>Flashed at each sting.</summary>
    public Node? m_ThornsEffect;

    /// <summary>The chance per mille that a hit taken stings back.</summary>
    public int m_ThornsRate = 100;

    /// <summary>The move number of the thorns row.</summary>
    public int m_ThornsSkillIndexAtAnimationIndex;

    /// <summary>Stings allowed in one bristling; -1 for no limit.</summary>
    public int m_ThornsCount = -1;
    public int m_CurrentThornsCount;
    public bool m_ThornsUsed;
    public ThornsSkill? m_ThornsSkill;
    public MonsterActionStruct m_ThornsSkillData;

    protected override bool AppliesContractsToSkills => false;

    public override void InitSkills(int healthyState)
    {
        base.InitSkills(healthyState);
        var index = m_SkillData.FindIndex(row => row.SkillState == m_ThornsSkillIndexAtAnimationIndex);
        if (index < 0)
            return;
        m_ThornsSkillData = m_SkillData[index];
        m_ThornsSkill = m_SkillBases[index] as ThornsSkill;
    }

    public override void GetHit(
        bool isCritical,
        Node source,
        Vector3 getHitPoint,
        float stateValueDecrease,
        float hertValueDecrease
    )
    {
        if (m_ThornsUsed && Chance.Range(0, PerMilleDraws) < m_ThornsRate)
        {
            m_CurrentThornsCount++;
            if (m_ThornsCount != -1 && m_CurrentThornsCount > m_ThornsCount)
            {
                m_ThornsSkill.OrNull()?.StopThorns();
                m_CurrentThornsCount = 0;
                return;
            }
            Sting(getHitPoint);
        }
        base.GetHit(isCritical, source, getHitPoint, stateValueDecrease, hertValueDecrease);
    }

    void Sting(Vector3 getHitPoint)
    {
        if (CharacterBase.Instance.OrNull() is not { } hero)
            return;
        var point = hero.m_Collider.ClosestPointOnBounds(getHitPoint);
        if (m_ThornsEffect is not null)
            FightEffects.Restart(m_ThornsEffect);
        if (Vector3.Distance(point, getHitPoint) < m_ThornsSkillData._DamageFwdDistance_List[0])
            Stings.Strike(this, m_ThornsSkillData, hero, point);
    }
}
