namespace Mistharbor.Game;

/// <summary>When hit, it hops away from the hero and hides in its shell while the hero stays near. The AI never picks it.</summary>
public class GetHitKeepStoringSkill : StoringSkill
{
    public override void Init(ActorBase actorBase)
    {
        base.Init(actorBase);
        // A hit in the middle of another move leaves it be: that move's clip plays on, and its blows would land
        // with the withdrawal's numbers.
        m_GetHitAction = _ =>
        {
            if (!m_Monster.m_MonsterAnimatorBase.IsAction())
                PlaySkill();
        };
    }

    public override bool CanUseSkill(Node? target, float followTargetDistance, bool isComboSkill)
    {
        m_FollowTarget = target;
        return false;
    }

    public override void PlaySkill()
    {
        if (IsCurrent)
            return;
        base.PlaySkill();
        Perform();
        m_Monster.m_MonsterAnimatorBase.SetStoringForceTime(LongCharge);
        if (!m_FollowTarget.Exists())
            return;
        var row = Data;
        var away = (Node.Position - m_FollowTarget.Position).Flat.Normalized;
        m_Monster.m_Rigidbody.Velocity = away * row.BeatBackSpeed[0] + Vector3.Up * row.UpSpeed[0];
    }

    protected override void OnUpdate()
    {
        if (StepBase() && IsCurrent)
            HoldWhileNear(strict: true);
    }
}
