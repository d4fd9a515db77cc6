/*
 * Defines the node from which a fight creates the hero: tag, layer, standing capsule, rigid body
 * and a CharacterBase filled in by Actor. The combo is described by parallel arrays, in which one
 * index means the same blow throughout, while the effects, markers and thrown spear come from the
 * neighbouring hero classes.
 */
namespace Mistharbor.Content;

/// <summary>The hero as a fight creates it. The body, hair and weapon are put on at run time.</summary>
static class HeroTemplate
{
    const float BodyRadius = 0.55f;
    /// <summary>
    /// Taller than the drawn body, which is about 1.5 units times the fight scale of 1.15 in
    /// HeroModels, or roughly 1.7.
    /// </summary>
    const float BodyHeight = 2;

    static readonly string[] SkillEffects =
    [
        "fx_jsjn_hm_ql",
        "fx_jsjn_yxzs_sg",
        "fx_jsjn_yxzs_gy",
        "fx_jsjn_yxzs_bq",
        "fx_jsjn_ds_fscm",
        "fx_jsjn_xfcm_hd",
        "fx_jsjn_xfcm_cmxz",
        "fx_jsjn_tycj_cjb",
    ];

    [Template("Prefabs/Characters/Character_1")]
    static Node Hero() =>
        new Node("Character_1")
            .Tagged(Tags.Player)
            .OnLayer(Layers.Player)
            .With(CapsuleCollider.Standing(BodyRadius, BodyHeight), new RigidBody(), Actor());

    /// <summary>How far each blow of the combo reaches: a thrust, a sweep, an overhead blow, and a flurry of five stabs.</summary>
    static readonly float[] ComboReach = [4.2f, 4.4f, 4.8f, 8];

    /// <summary>
    /// Entry n of each four-part attack array belongs to blow n, so a new blow means extending them
    /// all: the third has reach 4.8, angle 130 and power 1.8. ComboReach also feeds the overhead
    /// effect, so changing that reach changes both the hit radius and the effect's size.
    /// </summary>
    static CharacterBase Actor() =>
        new()
        {
            m_Weapon = Resources.Require<Node>(HeroWeapons.ThrownSpearPath),
            m_AttackCheckLayer = Layers.MonsterMask | Layers.HinderMask,
            m_AttackCheckTags = [Tags.Monster, Tags.Hinder],
            m_CheckGroundOffset = 0,
            m_GetUpTime = 1.2f,
            m_EjectionRange = 7,

            m_AttackEndurances = [3, 3, 4, 6],
            m_AttackRadius = [.. ComboReach],
            m_AttackDamageAngles = [110, 200, 130, 120],
            m_NearlyAttackPowerMultiples = [1.2f, 1.3f, 1.8f, 0.6f],
            m_NearlyStateValueMultiples = [1, 1, 1.6f, 0.4f],
            m_AttackForceMultiples = [350, 400, 700, 120],
            m_NearlyAttackMoveForceMultiples = [420, 380, 520, 300],
            m_AttackAudioCount = [5, 5, 5, 5],
            m_AttackEffects =
            [
                HeroEffects.Thrust(),
                HeroEffects.Sweep(),
                HeroEffects.Overhead(ComboReach[2]),
                HeroEffects.Flurry(),
            ],

            m_GetHitEffects = [HeroEffects.Hurt],
            m_DoubleJumpEffect = HeroEffects.Stomp(),
            m_ControlEffectPrefab = HeroMarkers.StepIndicator(),
            m_SkillControlEffectPrefab = HeroMarkers.AimArrow(),
            m_SkillEffectNames_0 = [.. SkillEffects.Select(FightEffects.Skill)],
        };
}
