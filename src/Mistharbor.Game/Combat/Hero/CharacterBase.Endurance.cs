/*
 * Keeps two numbers, the real endurance that costs are checked against and a shown one that trails
 * it on the bar. Costs go through DecreaseEndurance, whose answer tells the caller whether the
 * move was paid for. AddEnduranceLoop refills by the frame's time and SetEnduranceUI moves the
 * bar, so each belongs in a once-per-frame call.
 */
namespace Mistharbor.Game;

// Endurance pays for steps, jumps, melee and battle skills.
public partial class CharacterBase
{
    const float ShownEnduranceFall = 50;
    const int OutOfEnduranceGuideStep = 101;

    /// <summary>Regained each second.</summary>
    public float m_AutoAddEndurance = 6;
    public float m_JumpEndurance = 15;
    public float m_StepEndurance = 5;
    public float m_EnduranceMax = 100;
    public float m_Endurance = 100;

    /// <summary>The endurance as the bar shows it.</summary>
    public float m_EnduranceUI = 100;

    public virtual void InitEndurance() => ResetEndurance();

    public virtual void ResetEndurance()
    {
        m_Endurance = m_EnduranceUI = m_EnduranceMax;
        FightUI._instence?.SetEndurance(1, 1);
    }

    public virtual void AddEndurance(float value) => m_Endurance = MathF.Min(m_EnduranceMax, m_Endurance + value);

    /// <summary>Spends endurance, unless there is too little.</summary>
    public virtual bool DecreaseEndurance(float value)
    {
        // A cost equal to what is left still passes and empties the pool; a refusal takes nothing.
        if (value > m_Endurance)
            return false;
        m_Endurance -= value;
        // The guide is asked for once the rest no longer pays for a jump: at 18, a step costing 5
        // leaves 13, below 15.
        if (m_Endurance < m_JumpEndurance)
            GuideControlor.Request(OutOfEnduranceGuideStep);
        return true;
    }

    public virtual void AddEnduranceLoop() =>
        AddEndurance(Time.Delta * m_AutoAddEndurance * (1 + Passives.Percentage(SkillType.活力四射)));

    /// <summary>The bar sinks smoothly and rises at once.</summary>
    public void SetEnduranceUI()
    {
        // With 100 shown and 60 real, the bar needs 0.8 real seconds to sink.
        m_EnduranceUI = MathF.Max(m_Endurance, m_EnduranceUI - Time.RealDelta * ShownEnduranceFall);
        ((CharacterHealthy)m_ActorHealthy).SetEndurance(m_EnduranceUI / m_EnduranceMax);
    }

    public float GetJumpEnduranceRate() => m_JumpEndurance / m_EnduranceMax;

    public float GetAttackEndurance(int step) => m_AttackEndurances[step];

    public int GetAttackEnduranceCount() => m_AttackEndurances.Length;

    public bool CanAttackEndurance(int step) => m_Endurance >= m_AttackEndurances[step];
}
