namespace Mistharbor.Game;

/// <summary>A skill that holds its charge while the hero stays near, and remembers whom it watches.</summary>
public abstract class StoringSkill : SkillBase
{
    /// <summary>A charge that lasts until the skill ends it.</summary>
    protected const float LongCharge = 1000;

    public Node? m_FollowTarget;

    /// <summary>Ends the charge once the target is gone or out of reach; <paramref name="strict"/> ends it at the reach itself.</summary>
    protected void HoldWhileNear(bool strict)
    {
        var reach = Data.StopMoveDistance;
        var near =
            m_FollowTarget.Exists()
            && (strict ? reach != 0 : true)
            && Vector3.Distance(m_FollowTarget.Position, Node.Position) is var distance
            && (strict ? distance < reach : distance <= reach);
        if (!near)
            m_Monster.m_MonsterAnimatorBase.SetStoringForceTime(0);
    }
}
