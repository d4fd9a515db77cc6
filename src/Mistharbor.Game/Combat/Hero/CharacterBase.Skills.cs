namespace Mistharbor.Game;

// The three equipped battle skills.
public partial class CharacterBase
{
    const int SkillSlots = 3;

    public SkillData?[] m_SkillDatas = new SkillData?[SkillSlots];
    public Dictionary<string, SkillData> m_SkillDicDatas = [];

    /// <summary>The slot of the skill that was last readied.</summary>
    public int m_SkillIndex = -1;
    public string m_SkillCurrentName = "";

    /// <summary>The hero's form, which raises most stats, is active.</summary>
    public bool m_Yingxiongzhishen;

    /// <summary>The whirlwind spins, and nothing can touch the hero.</summary>
    public bool m_Xuanfengchangmao;

    /// <summary>The share of the running skill's clip after which a move or an attack may cut it short.</summary>
    public float m_CurrentSkillEnd = 1;

    public void InitSkill()
    {
        InitSkillEffect();
        m_SkillDicDatas.Clear();
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            var row = TowerBuffs.IsTowerFight
                ? TowerFightManager._instance.GetOneRoleSkill(slot)
                : RoleBattleManager._instance.GetDataByIndex(slot);
            EquipSkill(slot, row);
        }
    }

    /// <summary>Puts a skill into a slot for this fight; an empty row empties it.</summary>
    public void EquipSkill(int slot, RoleBattleStruct row)
    {
        var skill = m_SkillDatas[slot] = row.ID == 0 ? null : new SkillData(row, slot);
        if (skill is null)
            return;
        m_SkillDicDatas[skill.m_SkillName] = skill;
        ApplyContracts(skill, -1, TowerBuffType.疲惫, TowerBuffType.精神鞭挞, TowerBuffType.心灵震荡);
        ApplyContracts(skill, +1, TowerBuffType.得心应手, TowerBuffType.天生猎者, TowerBuffType.活化肌肉);
    }

    /// <summary>Fills the pool, so that the first cast creates nothing in the middle of a fight.</summary>
    public void InitSkillEffect()
    {
        foreach (var effect in m_SkillEffectNames_0.Concat(m_SkillEffectNames_1))
            FightEffects.Release(FightEffects.Spawn(effect, new Vector3(-50), Node.Rotation));
    }

    /// <summary>Rebuilds the skills and their buttons after the tower run's have changed.</summary>
    public void EndlessUpdateSkill()
    {
        InitSkill();
        RefreshFightSkill._instance?._RefreshFightSkill();
        TiggerSkill._instance?.InitSkill();
    }

    /// <summary>Counts the active times down; a cooldown runs only once its skill's active time is over.</summary>
    public void SkillCDCheck()
    {
        foreach (var skill in m_SkillDatas)
        {
            if (skill is { m_DurationCurrent: > 0 })
                skill.m_DurationCurrent = MathF.Max(0, skill.m_DurationCurrent - Time.Delta);
            else
                skill?.m_CDCurrent = MathF.Max(0, skill.m_CDCurrent - Time.Delta);
        }
    }

    /// <summary>Takes up a skill's aiming pose. The input casts it and charges for it.</summary>
    public void UseSkill(int index)
    {
        if (m_SkillDatas[index] is not { } skill)
            return;
        m_SkillIndex = index;
        m_SkillCurrentName = skill.m_SkillName;
        Motion.m_Animator.SetBool("UseSkill", false);
        Motion.m_Animator.Play(skill.m_SkillName + "_Ready");
    }

    /// <param name="favour">+1 for the contracts that help the hero, -1 for those that hinder.</param>
    static void ApplyContracts(
        SkillData skill,
        int favour,
        TowerBuffType onCost,
        TowerBuffType onDamage,
        TowerBuffType onCooldown
    )
    {
        if (TowerBuffs.Use(onCost) is { } cost)
            skill.m_Endurance = (int)((1 - favour * cost.Effect) * skill.m_Endurance);
        if (TowerBuffs.Use(onDamage) is { } damage)
            skill.m_SkillDamageRate = skill.m_SkillDamageRate.ConvertAll(rate =>
                (float)(rate * (1 + favour * damage.Effect))
            );
        if (TowerBuffs.Use(onCooldown) is { } cooldown)
            skill.m_CDMax = (float)(skill.m_CDMax * (1 - favour * cooldown.Effect));
    }

    /// <summary>One equipped battle skill. Its lists have an entry for each of its hits.</summary>
    public sealed class SkillData(RoleBattleStruct row, int slot)
    {
        public string m_SkillName = row.Name;
        public int m_Index = slot;

        /// <summary>1 for a skill that is cast at the press, without aiming.</summary>
        public int m_IsTouch = row.TapMode;
        public float m_CDMax = row.CDtime * PerMille;
        public float m_CDCurrent;

        /// <summary>Seconds for which it stuns what it hits.</summary>
        public float m_Control = row.Control;
        public float m_Endurance = row.Endurance;

        /// <summary>The active time that is left.</summary>
        public float m_DurationCurrent;
        public float m_DurationMax = row._duration_list[0];
        public float m_CriticalMultiple = row._hiteffect_list[0] * PerMille;
        public float m_CriticalRate = row._hitrate_list[0] * PerMille;

        /// <summary>The share of its clip after which it may be cut short.</summary>
        public float m_EndDuration = row.ForcedInterruption;
        public List<float> m_SkillDamageRate = row._damage_list.ConvertAll(perMille => perMille * PerMille);
        public List<int> m_SkillStateDamage = row._statedamage_list;
        public List<int> m_DamageAngle = row._sector_damage_list;
        public List<int> m_SkillDistance = row._damage_distance_list;
        public List<int> m_Force = row.beatBack_list;
    }
}
