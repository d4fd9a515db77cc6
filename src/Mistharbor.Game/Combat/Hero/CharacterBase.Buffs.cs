/*
 * Keeps the hero's buffs and debuffs, and the looping effects that show when a passive or a tower
 * buff is ready. Each kind has one component in a dictionary: applying it again finds that
 * component and renews it through SetDuration, and only a missing one is created. A component can
 * be held while disabled, which is why the queries also look at Enabled. The effect checks can be
 * repeated freely, since ShowWhile compares the condition with what is already shown and acts only
 * on a change.
 */
namespace Mistharbor.Game;

// Buffs and debuffs, one component for each kind, and the looping effects that show what is ready.
public partial class CharacterBase
{
    /// <summary>
    /// Replaces the caller's maxLayer for 耐力削减.
    /// </summary>
    const int MaxDrainLayers = 3;
    const int NoJumpIcon = 2;
    const int DrainIcon = 4;

    public Dictionary<SkillType, LayerBuff> m_CharacterSkillBuff = [];
    public OrderedDictionary<DebuffType, LayerBuff> m_CharacterDebuff = [];
    public Dictionary<TowerBuffType, LayerBuff> m_TowerBuff = [];
    /// <summary>
    /// A key marks the effect as shown even when its node is null. The animator has a separate
    /// m_SkillEffects, keyed by effect name.
    /// </summary>
    public Dictionary<SkillType, Node?> m_SkillEffects = [];
    public Dictionary<TowerBuffType, Node?> m_TowerEffects = [];

    /// <summary>Gives the hero a layer of a passive's buff, if that passive fires.</summary>
    public void CharacterSkillBuff(SkillType skillType, bool isPermanent, int maxLayer)
    {
        if (!Passives.FiresAloud(skillType))
            return;
        var buff = m_CharacterSkillBuff[skillType] = m_CharacterSkillBuff.Held(skillType) ?? Node.Add<LayerBuff>();
        // For a buff that is not permanent, the row's Effect_Range is read as its duration.
        buff.SetDuration(isPermanent ? BuffBase.Permanent : Passives.Row(skillType).Effect_Range, maxLayer);
    }

    public LayerBuff CharacterTowerBuff(TowerBuffType skillType, float duration, int maxLayer, long damage)
    {
        // The damage is used only when the buff is made, so a later call renews the time but
        // passes no new damage to a mark.
        var buff = m_TowerBuff[skillType] = m_TowerBuff.Held(skillType) ?? NewTowerBuff(skillType, duration, damage);
        buff.SetDuration(duration, maxLayer);
        return buff;
    }

    /// <summary>
    /// With isEnable false a held but disabled buff counts as well; with true it must be running.
    /// </summary>
    public bool HasTowerBuff(TowerBuffType skillType, bool isEnable) =>
        m_TowerBuff.Held(skillType) is { } buff && (buff.Enabled || !isEnable);

    /// <summary>Applies a debuff, shortened by the hero's resistance. It keeps the damage of its first application.</summary>
    public LayerBuff CharacterDebuff(DebuffType skillType, float duration, int maxLayer, long damage)
    {
        var debuff = m_CharacterDebuff[skillType] =
            m_CharacterDebuff.Held(skillType) ?? Node.Add(NewDebuff(skillType, damage));
        // The proportion is read at each application: 0.5 turns 10 seconds into 5.
        debuff.SetDuration(
            GetStateProportion() * duration,
            skillType == DebuffType.耐力削减 ? MaxDrainLayers : maxLayer
        );
        return debuff;
    }

    public bool HasDebuff(DebuffType skillType, bool isEnable) =>
        m_CharacterDebuff.Held(skillType) is { } buff && (buff.Enabled || !isEnable);

    public void RemoveRandomDebuff()
    {
        // The pattern needs at least one entry, so Pick is not asked to choose from nothing.
        if (m_CharacterDebuff.Values.Where(debuff => debuff.Exists() && debuff.Enabled).ToList() is [_, ..] running)
            Chance.Pick(running).StopBuff();
    }

    public void RemoveAllDebuff()
    {
        // Disabled debuffs are stopped too. StopBuff must not add or remove entries here, since
        // changing the dictionary during the loop would make it throw.
        foreach (var debuff in m_CharacterDebuff.Values)
            debuff.OrNull()?.StopBuff();
    }

    public virtual void LoopSkillEffectCheck()
    {
        LoopSkillEffect(SkillType.屹立不倒, "fx_zjbd2_ylbd_bhd");
        LoopConsumeSkillEffect(SkillType.以眼还眼, "fx_zjbd3_yyhy_sg");
        LoopConsumeSkillEffect(SkillType.重踏, "fx_zjbd3_zt_gx");
        ShowWhile(Dominates(), SkillType.绝对压制, "fx_zjbd2_jdyz_jg");
        ShowWhile(CharacterSkillState._instance.CheckState(SkillType.背水一战), SkillType.背水一战, "fx_rwzt_kb");
    }

    public virtual void LoopTowerEffectCheck()
    {
        // Needs both the jump and a ready buff, so landing fades the effect even while the buff is
        // still ready.
        var dodges = IsJump() && TowerBuffs.Ready(TowerBuffType.闪转腾挪) is not null;
        ShowWhile(dodges, m_TowerEffects, TowerBuffType.闪转腾挪, FightEffects.Tower, "fx_slzt_bd_a_wd_gx");
    }

    /// <summary>Shows an effect while a passive is ready.</summary>
    public void LoopSkillEffect(SkillType skillType, string effectName) =>
        ShowWhile(CharacterSkillState._instance.IsCanUsedSkillState(skillType), skillType, effectName);

    /// <summary>Shows an effect while a passive holds a charge.</summary>
    public void LoopConsumeSkillEffect(SkillType skillType, string effectName) =>
        ShowWhile(CharacterSkillState._instance.IsCanUsedConsume(skillType) > 0, skillType, effectName);

    void ShowWhile(bool condition, SkillType skill, string effectName) =>
        ShowWhile(condition, m_SkillEffects, skill, FightEffects.Skill, effectName);

    void ShowWhile<TKey>(
        bool condition,
        Dictionary<TKey, Node?> shown,
        TKey key,
        Func<string, Node?> load,
        string effectName
    )
        where TKey : notnull
    {
        // Conditions of true, true, false spawn once, do nothing, then fade once. The test is on
        // the key, so an effect that came back null is not tried again until the condition has
        // been false.
        if (condition && !shown.ContainsKey(key))
            shown[key] = FightEffects.SpawnOn(load(effectName), Node);
        else if (!condition && shown.Remove(key, out var effect))
            FightEffects.FadeOut(effect);
    }

    LayerBuff NewTowerBuff(TowerBuffType type, float duration, long damage)
    {
        // A mark takes its damage and duration here; the other kinds ignore both.
        if (type == TowerBuffType.标记)
        {
            var mark = Node.Add<DelayDamageBuff>();
            mark.Init(damage, duration, OnModel("fx_slzt_bd_a_bj"), FightEffects.Tower("fx_slzt_bd_a_bj_bz"), "");
            return mark;
        }
        var buff = Node.Add<LayerBuff>();
        if (type == TowerBuffType.弱点打击)
            buff.SetEffect(OnModel("fx_slzt_bd_a_rddj"));
        return buff;

        Node? OnModel(string effectName) => FightEffects.SpawnOn(FightEffects.Tower(effectName), Motion.Node);
    }

    /// <summary>
    /// Builds the component unattached; CharacterDebuff then hands it to Node.Add with its damage
    /// already set. Kinds other than 中毒 and 耐力削减 ignore the damage.
    /// </summary>
    static LayerBuff NewDebuff(DebuffType type, long damage) =>
        type switch
        {
            DebuffType.中毒 => new PoisoningBuff { m_Damage = damage },
            DebuffType.冰冻 => new FrozenBuff(),
            DebuffType.耐力削减 => new EnduranceDecreaseBuff
            {
                m_Damage = damage,
                m_SetBuffTypeUI = true,
                m_BuffTypeUI = DrainIcon,
            },
            DebuffType.禁止跳跃 => new LayerBuff { m_SetBuffTypeUI = true, m_BuffTypeUI = NoJumpIcon },
            _ => new LayerBuff(),
        };
}
