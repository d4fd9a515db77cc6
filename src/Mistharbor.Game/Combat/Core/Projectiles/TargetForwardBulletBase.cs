/*
 * Aiming reads the target's position once and fixes a level heading, so the shot does not follow a
 * target that moves. Updates then carry it along that heading until its range ends or a hit halts
 * it. Aiming clears m_IsHit; once set, it stops both movement and further hits.
 */
namespace Mistharbor.Game;

/// <summary>A projectile that flies level and straight until its range is used up.</summary>
public class TargetForwardBulletBase : BulletBase
{
    /// <summary>The flight is over.</summary>
    public bool m_IsHit;
    public Vector3 m_Forward;

    protected override bool PushesHero => true;
    protected override bool Bounces => false;

    public override BulletBase SetTarget(Node target)
    {
        m_Target = target;
        return SetTargetPoint(target.Position);
    }

    /// <summary>
    /// From (0, 2, 0) to (3, 5, 4) the heading is (0.6, 0, 0.8): the height difference is dropped.
    /// </summary>
    public override BulletBase SetTargetPoint(Vector3 targetPoint) =>
        SetForward((targetPoint - Node.Position).Flat.Normalized, m_MaxDistance);

    public BulletBase SetForward(Vector3 forward, float maxDistance)
    {
        // A pooled projectile still carries the end flag and distance of its last flight.
        m_IsHit = false;
        m_Distance = 0;
        Node.Forward = m_Forward = forward.Flat;
        return SetMaxDistance(maxDistance);
    }

    public BulletBase SetMaxDistance(float maxDistance)
    {
        m_MaxDistance = maxDistance;
        return this;
    }

    public override void EndToGround()
    {
        if (m_IsHit)
            return;
        m_IsHit = true;
        ComeToRest();
    }

    public override void TriggerEnter(Collider other)
    {
        if (m_IsHit || !m_AttackTags.Contains(other.Node.Tag))
            return;
        FightEffects.SpawnAt(m_HitEffect, Node, 3);
        if (other.Node.Tag == Tags.Hinder)
        {
            StrikeObstacle(other.Node, stops: !m_IsCross);
            return;
        }
        var isPrey = other.Node.Get<MonsterBase>() is { m_IsClone: false };
        var killed = StrikeActor(other.Node);
        // A skill hit that kills nothing, or kills a clone, still reports, with 0.
        if (m_IsCharacterSkill)
            Kills.ReportSkillKills(killed && isPrey ? 1 : 0);
    }

    protected override void Halt() => m_IsHit = true;

    protected override void OnUpdate()
    {
        if (!m_IsHit)
            StraightLineForward(m_Forward, EndToGroundCall);
    }
}
