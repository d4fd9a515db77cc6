namespace Mistharbor.Game;

/// <summary>The tutorial's dummy: each hit of the kind being taught costs it one point, whatever its damage.</summary>
public class LimitMonster : MonsterBase
{
    const int LastDummyGuideStep = 1788;

    /// <summary>Seconds for which a dummy may settle on the floor before it stands still.</summary>
    const float SettleSeconds = 0.5f;

    public LimitType m_LimitType = LimitType.全关;

    /// <summary>Seconds since the dummy was set up.</summary>
    public float m_WaitTime;

    /// <summary>Melee only, ranged only, all open, all closed.</summary>
    public enum LimitType
    {
        近战 = 0,
        远程 = 1,
        全开 = 2,
        全关 = 3,
    }

    protected override bool AppliesContractsOnSpawn => false;

    public override void InitData()
    {
        m_WaitTime = 0;
        base.InitData();
        // A dummy takes as many hits as its row says, in any fight.
        m_MaxHealthy = m_MonsterBaseStruct.HP;
    }

    public override void InitHealthy()
    {
        m_ActorHealthy = Node.GetOrAdd<LimitHealthy>();
        m_ActorHealthy.Init(this, m_MaxHealthy, Die, GetHit, m_Rigidbody);
    }

    public override void CheckGround()
    {
        m_Agent.Enabled = true;
        m_WaitTime += Time.Delta;
        if (m_WaitTime > SettleSeconds)
            m_Agent.Enabled = false;
    }

    public override void GetHit(
        bool isCritical,
        Node source,
        Vector3 getHitPoint,
        float stateValueDecrease,
        float hertValueDecrease
    )
    {
        if (m_GetHitAnimation)
            m_MonsterAnimatorBase.SetGetHit(true, 0, AnimatorBase.GetHitType.NormalHit);
    }

    public override void Die()
    {
        if (m_LimitType == LimitType.全关)
        {
            LockHero();
            GuideTipPop._instence?.RemoveTipsToGameObject(Node);
        }
        if (GameController.Instance.OrNull()?.GetMonsterCount() <= 1)
            GuideControlor.Request(LastDummyGuideStep);
        base.Die();
    }

    protected override void OnEnable()
    {
        if (m_LimitType == LimitType.全关)
        {
            LockHero();
            GuideTipPop._instence?.AddTipsToGameObject(Node);
        }
        base.OnEnable();
    }

    /// <summary>The lesson of the closed dummy: no throwing, and blows that only show a miss.</summary>
    static void LockHero()
    {
        if (CharacterBase.Instance.OrNull() is not { } hero)
            return;
        hero.m_CanThrow = false;
        hero.m_CanJump = true;
        hero.m_DontAttackHit = true;
    }
}
