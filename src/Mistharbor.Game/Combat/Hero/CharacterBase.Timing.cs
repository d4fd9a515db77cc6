/*
 * Keeps the tempo of the hero's moves: stamps of the last landing and attack end, delays and force
 * multipliers for jumps and steps, and playback speeds for the animator. The delay and force
 * setters only store a number, while the animation speed setters also pass it to Motion at once.
 * Writing a speed field directly therefore leaves the animator at its old speed.
 */
namespace Mistharbor.Game;

// The speeds of the hero's animations and the delays between moves.
public partial class CharacterBase
{
    /// <summary>The melee speed without passing bonuses.</summary>
    public float m_InitAttackSpeed = 1;
    public float m_JumpLandAnimationSpeed = 1;
    public float m_StepLandAnimationSpeed = 1;
    public float m_ThrowAttackAnimationSpeed = 1;
    public float m_AttackAnimationSpeed = 1;
    public float m_AttackEndAnimationSpeed = 1;

    /// <summary>
    /// The stamp is on the Time.RealNow clock, so a delay measured from it must be compared with
    /// that same clock.
    /// </summary>
    public void SetLastLandTime() => m_LastLandTime = Time.RealNow;

    public void SetLastAttackEndTime() => m_LastAttackEndTime = Time.RealNow;

    public virtual void SetJumpDeltaTime(float value) => m_JumpDeltaTime = value;

    public virtual float GetJumpDeltaTime() => m_JumpDeltaTime;

    public virtual void SetStepDeltaTime(float value) => m_StepDeltaTime = value;

    public virtual float GetStepDeltaTime() => m_StepDeltaTime;

    public virtual void SetAttackDeltaTime(float value) => m_AttackDeltaTime = value;

    public void SetJumpForceMultiple(float value) => m_JumpForceMultiple = value;

    public float GetJumpForceMultiple() => m_JumpForceMultiple;

    public void SetStepForceMultiple(float value) => m_StepForceMultiple = value;

    public float GetStepForceMultiple() => m_StepForceMultiple;

    /// <summary>
    /// The assignment inside the call stores the value and hands the same one to the animator, so
    /// field and clip agree.
    /// </summary>
    public virtual void SetJumpLandAnimationSpeed(float value) =>
        Motion.SetAnimationSpeedForName("Land_Jump", m_JumpLandAnimationSpeed = value);

    public virtual float GetJumpLandAnimationSpeed() => m_JumpLandAnimationSpeed;

    public virtual void SetStepLandAnimationSpeed(float value) =>
        Motion.SetAnimationSpeedForName("Land_Step 0", m_StepLandAnimationSpeed = value);

    public virtual float GetStepLandAnimationSpeed() => m_StepLandAnimationSpeed;

    public virtual void SetThrowAttackAnimationSpeed(float value) =>
        Motion.SetAnimationSpeedForName("ThrowAttack", m_ThrowAttackAnimationSpeed = value);

    /// <summary>
    /// Stores the value as given, without the form's bonus, and leaves the "Attack_End" tag alone.
    /// </summary>
    public virtual void SetAttackAnimationSpeed(float value)
    {
        m_AttackAnimationSpeed = value;
        Motion.SetAnimationSpeedForTag("AttackCanMove", value);
        Motion.SetAnimationSpeedForTag("Attack", value);
    }

    public virtual float GetAttackAnimationSpeed() => m_AttackAnimationSpeed;

    public virtual void SetAttackEndAnimationSpeed(float value) =>
        Motion.SetAnimationSpeedForTag("Attack_End", m_AttackEndAnimationSpeed = value);

    public virtual float GetAttackEndAnimationSpeed() => m_AttackEndAnimationSpeed;

    /// <summary>Sets the speed of the whole melee combo; the hero's form raises it further.</summary>
    public virtual void SetNearlyAttackAnimationSpeed(float value)
    {
        // The field holds the product: 1.2 with a bonus of 1.5 stores 1.8. Feeding
        // GetAttackAnimationSpeed back in here would apply the bonus twice.
        m_AttackAnimationSpeed = value * FormBonus(FormRate.AttackSpeed);
        Motion.SetAnimationSpeedForName("AttackCanMove", m_AttackAnimationSpeed);
        Motion.SetAnimationSpeedForTag("Attack", m_AttackAnimationSpeed);
        Motion.SetAnimationSpeedForName("DoubleAttack", m_AttackAnimationSpeed);
        // Replaces the speed that SetAttackEndAnimationSpeed gave this tag; the later call wins.
        Motion.SetAnimationSpeedForTag("Attack_End", m_AttackAnimationSpeed);
    }
}
