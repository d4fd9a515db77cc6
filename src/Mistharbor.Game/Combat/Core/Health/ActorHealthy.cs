namespace Mistharbor.Game;

/// <summary>
/// An actor's health: the last stage of every intake (armour, floating numbers, death or reaction), damage without a
/// reaction, and the hero's revival. This file holds the hero's side.
/// </summary>
public partial class ActorHealthy : HealthyBase
{
    const float ReviveDelay = 3;
    const float ReviveGrace = 3;

    public ActorBase m_ActorBase = null!;

    /// <summary>The hero lies at 0 health and waits for the guardian angel.</summary>
    public bool m_IsRelife;

    bool IsHero => Node.Tag == Tags.Player;

    public sealed override void Init(
        long maxHealthy,
        Action dieFunction,
        GetHitFunction getHitFunction,
        RigidBody? rigidbody
    ) => Log.Error("调用了错误的初始化方法");

    public virtual void Init(
        ActorBase actorBase,
        long maxHealthy,
        Action dieFunction,
        GetHitFunction getHitFunction,
        RigidBody? rigidbody
    )
    {
        m_ActorBase = actorBase;
        Bind(maxHealthy, dieFunction, getHitFunction, rigidbody);
    }

    public void SetMaxHealthy(long m_Target)
    {
        m_MaxHealthy = m_Target;
        SetUI();
    }

    public void SetCurrentHealthy(long m_Target)
    {
        m_CurrentHealthy = Maths.Clamp(m_Target, 0, m_MaxHealthy);
        SetUI();
    }

    /// <summary>Kills through invincibility and without a revival.</summary>
    public void ForceDie()
    {
        if (IsDead)
            return;
        m_CurrentHealthy = 0;
        Settle();
    }

    public override bool Decrease(Hit hit)
    {
        if (IsDead)
            return true;
        if (m_IsRelife || m_Invincible || GameController.HasEnded || ShrugsOff(hit.Value))
            return false;
        FightEffects.Sound("mingzhong", Node);
        FightEffects.Sound("Roleshouji", 2, Node);
        ShowImpact(hit);
        if (!hit.IsAbsorbed)
            Lose(DamageToHero(hit), ReduceBloodEnum.PlayerOrdinary);
        if (TryRevive(endsReaction: true))
            return false;
        if (Settle())
            return true;
        if (!Passives.Fires(SkillType.屹立不倒))
            React(hit, false, 0);
        if (hit.PushSpeed != 0)
            m_Rigidbody?.Velocity = hit.PushOn(Node);
        return false;
    }

    /// <summary>Damage without a hit reaction; with <paramref name="cross"/> it ignores armour.</summary>
    public virtual bool DecreaseDontGetHit(long value, float armorPiercing, bool cross)
    {
        if (m_Invincible || GameController.HasEnded)
            return false;
        if (IsDead)
            return true;
        if (!cross)
            value = (long)(
                value
                * (
                    IsHero
                        ? m_ActorBase.GetDamageProportion(armorPiercing)
                        : m_ActorBase.GetDamageProportion(armorPiercing, 0)
                )
            );
        return Wear(value, isShow: true);
    }

    /// <summary>Damage without a hit reaction and without armour.</summary>
    public virtual bool DecreaseDontGetHitCross(long value, bool isShow) =>
        !m_Invincible && !GameController.HasEnded && !m_IsRelife && (IsDead || Wear(value, isShow));

    public virtual bool DecreaseCanEvasion(Hit hit)
    {
        if (IsDead)
            return true;
        if (m_IsRelife || GameController.HasEnded)
            return false;
        FightEffects.Sound("mingzhong", Node);
        return Decrease(hit);
    }

    /// <summary>Thick hide: the contract that ignores small hits.</summary>
    protected bool ShrugsOff(long value)
    {
        if (TowerBuffs.Ready(TowerBuffType.皮糙肉厚) is not { } hide || value >= m_MaxHealthy * hide.Effect)
            return false;
        TowerBuffs.MarkUsed(TowerBuffType.皮糙肉厚);
        return true;
    }

    /// <summary>Ancestors' guard: the passive that limits what one hit can take.</summary>
    protected long Capped(long damage) =>
        Passives.Fires(SkillType.先祖护佑)
            ? Math.Min(damage, (long)(Passives.Percentage(SkillType.先祖护佑) * m_MaxHealthy))
            : damage;

    protected void ShowImpact(Hit hit)
    {
        if (hit.EffectIndex < m_ActorBase.m_GetHitEffects.Length)
            FightEffects.Spawn(m_ActorBase.m_GetHitEffects[hit.EffectIndex], hit.Point, Node.Rotation, 1);
        Node.GetInChildren<JointedMesh>()?.Flash(HitFlash, HitFlashSeconds);
    }

    /// <summary>
    /// A hit lights the body under a third of the way to a warm white and lets go at once: lit half way, the facets'
    /// light and shade went flat, and a boss under a rain of blows read as a pale ghost for much of its wind-ups.
    /// </summary>
    static readonly Color HitFlash = new(1, 0.94f, 0.84f, 0.3f);

    const float HitFlashSeconds = 0.1f;

    protected void Lose(long amount, ReduceBloodEnum shownAs)
    {
        FightHud.ShowNumber(-amount, Node, shownAs);
        m_CurrentHealthy -= amount;
    }

    long DamageToHero(Hit hit)
    {
        var damage = (long)(hit.Value * m_ActorBase.GetDamageProportion(hit.ArmorPiercing));
        if (Passives.FiresAloud(SkillType.强健))
            damage -= Passives.Row(SkillType.强健).Effect_Number;
        damage = TowerBuffs.Raise(Math.Max(1, damage), TowerBuffType.脆弱);
        return Capped(TowerBuffs.Lower(damage, TowerBuffType.体格强健));
    }

    bool Wear(long value, bool isShow)
    {
        var damage = value == 0 ? 1 : value;
        if (isShow)
            Lose(damage, IsHero ? ReduceBloodEnum.PlayerOrdinary : ReduceBloodEnum.MonsterOrdinary);
        else
            m_CurrentHealthy -= damage;
        return !(IsHero && TryRevive(endsReaction: false)) && Settle();
    }

    bool TryRevive(bool endsReaction)
    {
        if (!IsDead || !Passives.FiresAloud(SkillType.守护天使))
            return false;
        m_CurrentHealthy = 0;
        m_IsRelife = true;
        FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd2_shts_bq"), Node, 10);
        Timer.Instance.AddEndCallback(() => Revive(endsReaction), ReviveDelay);
        SetUI();
        m_ActorBase.m_AnimatorBase.SetDie(true);
        return true;
    }

    void Revive(bool endsReaction)
    {
        if (GameController.HasEnded || !this.Exists())
            return;
        m_CurrentHealthy = Math.Max(1, (long)(m_MaxHealthy * Passives.Percentage(SkillType.守护天使)));
        m_ActorBase.m_AnimatorBase.SetDie(false);
        m_IsRelife = false;
        SetUI();
        SetInvincibleTime(ReviveGrace, true);
        if (endsReaction)
            CharacterBase.Instance?.SetNotGetHit();
    }
}
