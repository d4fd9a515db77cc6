/*
 * PlaySkill registers the clip's two events, which only flip m_IsStartPull; OnUpdate does the
 * pulling while the skill's animator state plays. Catch looks for the hero in a sector ahead and
 * starts his forced move, and Release ends it through the remembered m_CharacterBase. In loop mode
 * the flag alone decides between the two, while a timed pull also ends when m_IsPull runs out.
 */
namespace Mistharbor.Game;

/// <summary>Draws the hero in while the clip holds it, then lets go.</summary>
public class PullSkill : SkillBase
{
    public bool m_IsPullLoop = true;
    public float m_StopPullDistance = 3;
    public float m_PullSpeed = 100;

    /// <summary>Seconds that a timed pull lasts beyond the row's duration.</summary>
    public float m_PullTimeOffset = 2.5f;

    /// <summary>The time left of a timed pull; it rests at <see cref="SkillBase.Finished"/>.</summary>
    public float m_IsPull = Finished;

    /// <summary>Between the clip's events <see cref="Pull"/> and <see cref="PullStop"/>.</summary>
    public bool m_IsStartPull;
    public CharacterBase? m_CharacterBase;

    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
        AddActions(Pull, PullStop);
        // A row duration of 2 with the default offset gives 4.5 seconds, counted down only in
        // timed mode.
        m_IsPull = Data.Duration + m_PullTimeOffset;
    }

    public void Pull() => m_IsStartPull = true;

    public void PullStop() => m_IsStartPull = false;

    public override void StopParticals()
    {
        base.StopParticals();
        m_IsStartPull = false;
        Release();
        m_IsPull = Finished;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_SkillEnable || m_Monster is null || m_Monster.IsDie())
            return;
        // Outside this state neither the countdown nor the release below runs, so a pull that is
        // cut short relies on StopParticals to free the hero.
        if (!m_Monster.m_MonsterAnimatorBase.IsStateTag(0, "Skill_" + m_SkillState))
            return;
        if (m_IsPullLoop)
        {
            // Catch repeats each frame, renewing a hold only one frame long.
            if (m_IsStartPull)
                Catch(Time.Delta);
            else
                Release();
            return;
        }
        if (m_IsPull > 0)
        {
            // Here the hold spans all the time left, not one frame.
            if (m_IsStartPull)
                Catch(m_IsPull);
            m_IsPull -= Time.Delta;
        }
        else if (m_IsPull != Finished && m_CharacterBase is not null)
        {
            m_IsStartPull = false;
            Release();
            m_IsPull = Finished;
        }
    }

    void Catch(float holdSeconds)
    {
        var row = Data;
        var centre = m_Monster.Node.Position;
        var found = Physics.OverlapSphere(
            centre,
            row._DamageFwdDistance_List[0],
            m_Monster.GetAttackCheckLayer(),
            ListPool<Collider>.Rent()
        );
        foreach (var collider in found)
        {
            if (collider.Node.Tag != Tags.Player || collider.Node.Get<CharacterBase>() is not { } hero)
                continue;
            var direction = collider.ClosestPoint(centre) - centre;
            // The angle is measured to either side of the facing, hence the half: a sector of 90
            // admits less than 45 each way.
            if (Vector3.Angle(direction, Node.Forward) >= row.SectorDamageAngle / 2)
                continue;
            m_CharacterBase = hero;
            hero.ForceMoveStart(Node.Position, m_StopPullDistance, m_PullSpeed);
            hero.SetUnableActState(CharacterAnimatorBase.UnableActState.抗风, holdSeconds);
        }
        ListPool<Collider>.Return(found);
    }

    void Release()
    {
        if (m_CharacterBase is null)
            return;
        // The hero's component may be gone by now; the reference is dropped either way.
        if (m_CharacterBase.Exists())
            m_CharacterBase.ForceMoveEnd();
        m_CharacterBase = null;
    }
}
