namespace Mistharbor.Game;

/// <summary>The health of anything that can be hurt in a fight, with its invincibility and its bar.</summary>
public class HealthyBase : Component
{
    const float Untimed = 100000;
    const long RateSteps = 10000;

    public long m_MaxHealthy = 1000;
    public long m_CurrentHealthy;
    public RigidBody? m_Rigidbody;
    public Action? m_DieFunction;
    public GetHitFunction? m_GetHitFunction;
    public bool m_Invincible;
    public float m_InvincibleTime;
    public Node? m_InvincibleEffect;
    public Blood? m_BloodUI;

    protected bool IsDead => m_CurrentHealthy < 1;

    public virtual void Init(
        long maxHealthy,
        Action dieFunction,
        GetHitFunction getHitFunction,
        RigidBody? rigidbody
    ) => Bind(maxHealthy, dieFunction, getHitFunction, rigidbody);

    /// <summary>The short intake, used for hits on the hero. Answers whether the owner is dead.</summary>
    public virtual bool Decrease(Hit hit) => Take(hit, false, 0);

    /// <summary>The long intake, used for hits on monsters and buildings. Answers whether the owner is dead.</summary>
    public virtual bool Decrease(Hit hit, bool isCritical, float partsDamage) => Take(hit, isCritical, partsDamage);

    /// <summary>Heals, and answers whether health is full.</summary>
    public virtual bool Add(long value)
    {
        m_CurrentHealthy = Math.Min(m_MaxHealthy, m_CurrentHealthy + value);
        SetUI();
        return m_CurrentHealthy == m_MaxHealthy;
    }

    public virtual void ResetHealthy()
    {
        m_CurrentHealthy = m_MaxHealthy;
        m_BloodUI.OrNull()?.SetBlood(1, false);
    }

    public void SetHealthy(float multiple) => m_CurrentHealthy = (long)(m_MaxHealthy * multiple);

    /// <summary>Scales the maximum, and moves current health by as much as the maximum moved.</summary>
    public void ChangeHealthyAndMaxHealthy(float multiple)
    {
        var gain = (long)(m_MaxHealthy * multiple) - m_MaxHealthy;
        m_MaxHealthy += gain;
        m_CurrentHealthy += gain;
        m_BloodUI.OrNull()?.SetBlood(GetHealthyRate(), false);
    }

    public virtual void InvincibleTime()
    {
        if (!m_Invincible || (m_InvincibleTime -= Time.Delta) > 0)
            return;
        FightEffects.FadeOut(m_InvincibleEffect);
        m_InvincibleEffect = null;
        m_Invincible = false;
    }

    /// <param name="effect">Shows the passive skills' guard when true, the tower's when false.</param>
    public virtual void SetInvincibleTime(float value, bool effect)
    {
        m_InvincibleTime = value;
        if (value <= 0)
            return;
        m_Invincible = true;
        FightEffects.Release(m_InvincibleEffect);
        var look = effect ? FightEffects.Skill("fx_zjbd_hy_gz") : FightEffects.Tower("fx_slzt_bd_a_wd_gx");
        m_InvincibleEffect = FightEffects.SpawnOn(look, Node);
    }

    public virtual void SetInvincible(bool invincible)
    {
        m_Invincible = invincible;
        m_InvincibleTime = Untimed;
    }

    public bool IsInvincible() => m_Invincible;

    public long GetMaxHealthy() => m_MaxHealthy;

    public long GetCurrentHealthy() => m_CurrentHealthy;

    public float GetHealthyRate() => RateOf(m_CurrentHealthy);

    public int GetHealthyPercentage() => m_MaxHealthy == 0 ? 0 : (int)(m_CurrentHealthy * 100 / m_MaxHealthy);

    public void SetUI() => m_BloodUI.OrNull()?.SetBlood(GetHealthyRate(), IsDead);

    /// <summary>An amount as a share of the maximum, cut to four decimals.</summary>
    protected float RateOf(long amount) => m_MaxHealthy == 0 ? 0 : amount * RateSteps / m_MaxHealthy / (float)RateSteps;

    protected void Bind(long maxHealthy, Action dieFunction, GetHitFunction getHitFunction, RigidBody? rigidbody)
    {
        m_MaxHealthy = maxHealthy;
        m_Rigidbody = rigidbody;
        m_DieFunction = dieFunction;
        m_GetHitFunction = getHitFunction;
        ResetHealthy();
    }

    /// <summary>Shows the health that is left and, when there is none, reports the death. Answers whether it did.</summary>
    protected bool Settle()
    {
        m_CurrentHealthy = Math.Max(0, m_CurrentHealthy);
        SetUI();
        if (!IsDead)
            return false;
        m_DieFunction?.Invoke();
        return true;
    }

    protected void React(Hit hit, bool isCritical, float partsDamage) =>
        m_GetHitFunction?.Invoke(isCritical, hit.Source, hit.Point, hit.StateDamage, partsDamage);

    protected void Push(Hit hit)
    {
        if (hit.PushSpeed != 0)
            m_Rigidbody?.AddForce(hit.PushOn(Node));
    }

    protected override void OnUpdate() => InvincibleTime();

    bool Take(Hit hit, bool isCritical, float partsDamage)
    {
        if (m_Invincible)
            return false;
        if (IsDead)
            return true;
        m_CurrentHealthy -= hit.Value;
        if (Settle())
            return true;
        React(hit, isCritical, partsDamage);
        Push(hit);
        return false;
    }
}
