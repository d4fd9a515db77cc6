/*
 * Carries out the six battle skills, and starts and stops the effects that clips ask for.
 * PlayCurrentSkill calls the method named in m_SkillCurrentName, and the same name is the key of
 * the skill's numbers in m_SkillDicDatas, so a method and its row must be renamed together. Three
 * skills spawn an object that carries its own numbers; the other three run as routines that deal
 * damage through SkillDamage or SkillDamageIndex. Those routines switch on states that they must
 * switch off again at their end.
 */
namespace Mistharbor.Game;

// The six battle skills, each under the name that its table row gives it, and the clip events for their effects.
public partial class CharacterAnimatorBase
{
    public const string WhirlwindSound = "Rolezhanji1005";

    /// <summary>How long the leap is in the air.</summary>
    public const float LeapSeconds = 1f / 3;

    const float EffectSeconds = 5;
    const float TotemDistance = 3;
    const float VolleyDistance = 10;
    const float FormScale = 1.2f;
    /// <summary>
    /// Counted from 0, so the row's lists need six entries for the burst to land.
    /// </summary>
    const int FormBurstHit = 5;
    const float WhirlwindInterval = 0.2f;

    /// <summary>The leap covers only this share of the way, so that the hero lands before the monster, not in it.</summary>
    const float LeapShare = 0.85f;

    /// <summary>The newest effect of each name that a clip event has started.</summary>
    public Dictionary<string, Node> m_SkillEffects = [];

    /// <summary>
    /// While this is set IsSkillEnd answers false, so SetAttack and Move do not play their clips
    /// over the leap.
    /// </summary>
    bool isLeaping;

    Node Pelvis => Node.Find(HeroJoints.PelvisPath) ?? Node;
    Vector3 AboveFeet => Node.Position + Vector3.Up * 0.3f;
    CharacterBase.SkillData CurrentSkill => SkillNamed(m_Character.m_SkillCurrentName);

    public void PlayCurrentSkill() => MethodCaller.TryCall(this, m_Character.m_SkillCurrentName);

    public void ResetSkill()
    {
        LookAtMonster();
        m_Animator.SetBool("UseSkill", false);
    }

    /// <summary>Black spear: a great spear that flies straight ahead.</summary>
    public void Heimao()
    {
        var skill = SkillNamed(nameof(Heimao));
        FightEffects.Sound("Roleheimao", Node);
        FightEffects.SpawnAt(FightEffects.Skill("fx_jsjn_hm_ql"), Node, EffectSeconds);
        var spear = FightEffects.Spawn<TargetForwardBulletBase>(
            FightTemplates.BlackSpear,
            m_Character.HandPosition,
            Node.Rotation,
            EffectSeconds
        );
        // The spear's hits do not pass through Strike, so the critical and state numbers have to
        // travel with it.
        spear
            .SetForward(Node.Forward, skill.m_SkillDistance[0])
            .Init(m_Character, Vector3.Zero, 0, SkillPower(skill))
            .SetForce(skill.m_Force[0])
            .SetCriticalMultiple(skill.m_CriticalMultiple)
            .SetCriticalRate(skill.m_CriticalRate)
            .SetStateDamage(skill.m_SkillStateDamage[0]);
        spear.m_IsCharacterSkill = true;
    }

    /// <summary>Healing totem.</summary>
    public void Zhiliaotuteng()
    {
        var skill = SkillNamed(nameof(Zhiliaotuteng));
        // The rate is a share of the hero's full health, not of attack power as in SkillPower: 0.1
        // of 2000 heals 200.
        var healing = (long)(skill.m_SkillDamageRate[0] * m_Character.m_ActorHealthy.m_MaxHealthy);
        // The last value is a layer mask that holds just the hero's own layer: layer 8 becomes
        // 256.
        Resources
            .Require<Node>(FightTemplates.Totem)
            .Copy(Ahead(TotemDistance), Node.Rotation)
            .Require<AddHealthyBuilding>()
            .Init(healing, skill.m_SkillDistance[0], skill.m_DurationMax, 1 << m_Character.Node.Layer);
    }

    /// <summary>The hero's form: a timed power-up that ends in a burst.</summary>
    public void Yingxiongzhishen()
    {
        FightEffects.SpawnOn(FightEffects.Skill("fx_jsjn_yxzs_sg"), Node, EffectSeconds);
        FightEffects.Sound("Roleyingxiong", Node);
        StartRoutine(YingxiongzhishenC(SkillNamed(nameof(Yingxiongzhishen))));
    }

    /// <summary>Volley: spears rain on the ground ahead.</summary>
    public void Diaoshe()
    {
        var skill = SkillNamed(nameof(Diaoshe));
        FightEffects.Sound("Rolediaoshe", Node);
        FightEffects.SpawnAt(FightEffects.Skill("fx_jsjn_ds_fscm"), Node, EffectSeconds);
        var volley = FightEffects.Spawn<DamageCatch>(FightTemplates.SpearRain, Ahead(VolleyDistance), Node.Rotation);
        volley.m_MaxTime = skill.m_DurationMax;
        volley.m_StateDamage = skill.m_SkillStateDamage[0];
        volley.m_IsCharacterSkill = true;
        volley.Node.Child(0).LocalScale = new(skill.m_SkillDistance[0]);
        volley.Play(SkillPower(skill), skill.m_SkillDistance[0], m_Character.GetAttackCheckLayer(), 0);
    }

    /// <summary>Whirlwind: repeated hits all round, during which nothing can touch the hero.</summary>
    public void Xuanfengchangmao() => StartRoutine(Whirl(SkillNamed(nameof(Xuanfengchangmao))));

    /// <summary>Leap: a dive on the nearest monster.</summary>
    public void Tiaoyuechongji()
    {
        if (GameController.Instance?.GetMonsterLocal() is { } prey)
            StartRoutine(Leap(SkillNamed(nameof(Tiaoyuechongji)), prey.Node));
    }

    public virtual void PlaySkillEffect(string effectName) => StartEffect(effectName, Node.Position, null);

    public virtual void PlaySkillEffectOnSelf(string effectName) => StartEffect(effectName, Pelvis.Position, Pelvis);

    /// <summary>
    /// Starts at the pelvis but hangs on the model's root, so the pelvis's own motion does not
    /// carry it.
    /// </summary>
    public virtual void PlaySkillEffectOnRoot(string effectName) => StartEffect(effectName, Pelvis.Position, Node);

    public virtual void PlaySkillEffectAtDistance_0(string effectName) =>
        StartEffect(effectName, Node.Position, null)?.Scaled(CurrentSkill.m_SkillDistance[0]);

    public virtual void PlaySkillEffectAtDistance_1(string effectName) =>
        StartEffect(effectName, Node.Position, null)?.Scaled(CurrentSkill.m_SkillDistance[1]);

    public virtual void StopSkillEffect(string effectName)
    {
        // Only the newest effect of a name is known here; an older one runs out its EffectSeconds.
        // The entry stays until the next start overwrites it.
        var effect = m_SkillEffects.GetValueOrDefault(effectName);
        FightEffects.Detach(effect);
        FightEffects.Stop(effect);
    }

    /// <summary>
    /// Throws when the hero has no row of that name, unlike SkillDamageIndex, which then does
    /// nothing.
    /// </summary>
    CharacterBase.SkillData SkillNamed(string name) => m_Character.m_SkillDicDatas[name];

    Node? StartEffect(string effectName, Vector3 position, Node? parent)
    {
        var effect = FightEffects.Spawn(FightEffects.Skill(effectName), position, Node.Rotation, EffectSeconds, parent);
        return effect is null ? null : m_SkillEffects[effectName] = effect;
    }

    /// <summary>
    /// No lifetime is passed, so the routine that asked for the aura has to end it.
    /// </summary>
    Node? Aura(string effectName) =>
        FightEffects.Spawn(FightEffects.Skill(effectName), AboveFeet, Node.Rotation, parent: Node);

    IEnumerator YingxiongzhishenC(CharacterBase.SkillData skill)
    {
        var aura = Aura("fx_jsjn_yxzs_gy");
        SetForm(true);
        // This routine only reads the time left, whereas Whirl and Leap fill it themselves. If it
        // is 0 at the start, the burst follows at once.
        while (skill.m_DurationCurrent > 0)
            yield return null;
        // The burst comes before SetForm(false), so its damage is reckoned while the form's flag
        // still stands.
        SkillDamageIndex(nameof(Yingxiongzhishen), FormBurstHit);
        FightEffects
            .SpawnAt(FightEffects.Skill("fx_jsjn_yxzs_bq"), Node, EffectSeconds)
            ?.Scaled(skill.m_SkillDistance[FormBurstHit]);
        SetForm(false);
        FightEffects.Release(aura);
    }

    void SetForm(bool isOn)
    {
        m_Character.m_Yingxiongzhishen = isOn;
        // ReachPeak and LeavePeak set the same speed, so the latest call decides.
        m_Character.SetNearlyAttackAnimationSpeed(m_Character.m_InitAttackSpeed);
        Node.LocalScale = new(isOn ? FormScale : 1);
    }

    IEnumerator Whirl(CharacterBase.SkillData skill)
    {
        var wind = Aura("fx_jsjn_xfcm_hd")?.Scaled(skill.m_SkillDistance[0]);
        var blades = Aura("fx_jsjn_xfcm_cmxz");
        SetWhirling(true);
        skill.m_DurationCurrent = skill.m_DurationMax;
        FightEffects.Sound(WhirlwindSound, Node);
        // The victory stops the hero, and with it the count of the active time.
        for (float clock = 0; skill.m_DurationCurrent > 0 && m_Character.Enabled; )
        {
            // The frame that strikes puts the clock back to 0 without adding its own time. At 0.1
            // seconds a frame the clock reads 0, 0.1, 0.2, so a blow falls on each third frame.
            var isDue = clock >= WhirlwindInterval;
            clock = isDue ? 0 : clock + Time.Delta;
            if (isDue)
                SkillDamage(nameof(Xuanfengchangmao));
            yield return null;
        }
        // Both ways out of the loop, time run out or hero disabled, lead here, so the sound, the
        // flags and the auras are ended in either case.
        StopAudio(WhirlwindSound);
        SetWhirling(false);
        FightEffects.FadeOut(wind, 1);
        FightEffects.FadeOut(blades, 1);
    }

    void SetWhirling(bool isOn)
    {
        m_Character.m_Xuanfengchangmao = isOn;
        m_Animator.SetBool("LoopSkill", isOn);
    }

    IEnumerator Leap(CharacterBase.SkillData skill, Node prey)
    {
        const float LandingHeight = 0.2f;
        var origin = m_Character.Node.Position;
        skill.m_DurationCurrent = skill.m_DurationMax;
        isLeaping = true;
        m_Character.SetBodyActive(false);
        m_Character.Face(prey.Position - origin);
        // The share of the flight done, from 0 to 1: at 60 frames a second each frame adds 0.05,
        // which makes about 20 frames.
        for (float flown = 0; flown < 1; flown += Time.Delta / LeapSeconds)
        {
            var height = float.Lerp(origin.Y, prey.Position.Y + LandingHeight, flown);
            // Aims at the prey's present place, so the path bends after a moving monster. Past
            // LeapShare only the height still changes: from 10 units away the hero stops about 1.5
            // short.
            var ground = flown <= LeapShare ? Vector3.Lerp(origin, prey.Position, flown) : m_Character.Node.Position;
            m_Character.Node.Position = ground with { Y = height };
            yield return null;
        }
        // The flag and the body are restored before the closing hit, which is centred on the place
        // of landing.
        isLeaping = false;
        m_Character.SetBodyActive(true);
        FightEffects.Sound("Rolezhanji1006", Node);
        CameraController.Instance?.ShakeCamera(0.2f);
        FightEffects.SpawnAt(FightEffects.Skill("fx_jsjn_tycj_cjb"), Node, 2)?.Scaled(skill.m_SkillDistance[0]);
        SkillDamage(nameof(Tiaoyuechongji));
    }
}
