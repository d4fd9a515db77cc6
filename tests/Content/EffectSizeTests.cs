namespace Mistharbor.Tests;

/// <summary>
/// What a blow, a burn or a burst puts up beside the hero stays about the size of what it marks, so that the hero and
/// the monster he fights stay in sight through it; only its marks on the ground may reach as far as it strikes.
/// </summary>
public class EffectSizeTests : ReferenceTest
{
    const string Hero = "Prefabs/Characters/Character_1";

    /// <summary>
    /// Each effect's name, and how high and how far from its heart its pictures and smoke may reach: not its thin sparks
    /// or its marks on the ground.
    /// </summary>
    public static TheoryData<string, float, float> Effects =>
        new()
        {
            // The overhead blow's slam, which lands towards the camera when the hero strikes a monster on that side.
            { "overhead", 1.3f, 2 },
            // The black spear's throw, at the hero's hand and feet: nothing of it over his head.
            { "Prefabs/CharacterSkillEffect/fx_jsjn_hm_ql", 1.3f, 1.5f },
            // The hero's form: its call's shaft about twice his height, and while it lasts low flames round his feet.
            { "Prefabs/CharacterSkillEffect/fx_jsjn_yxzs_sg", 3.7f, 1.3f },
            { "Prefabs/CharacterSkillEffect/fx_jsjn_yxzs_gy", 0.6f, 1.3f },
            // A blessing, as a kill's, stands a little taller than he does.
            { "Prefabs/CharacterSkillEffect/fx_zjbd3_swqy_sg", 2.5f, 1.2f },
            // A burn licks at his feet, no higher than his knees.
            { "Prefabs/CharacterSkillEffect/fx_rwzt_zs", 0.35f, 1 },
            // Poison bubbles rise round his legs and burst below his face.
            { "Prefabs/CharacterSkillEffect/fx_rwzt_zd", 0.9f, 1 },
            // A blow's star on him is about half his height.
            { "hurt", 0.6f, 0.6f },
            // A blow that glances off shows a star about half his height and a few chips close by.
            { "Prefabs/CharacterSkillEffect/fx_cm_posui_01", 0.6f, 1.2f },
            // A breath of reach 3 keeps its flames within its rim and below the knees of a hero who stands in it.
            { "breath", 0.35f, 3 },
            // A blast of radius 3 whose star and smoke stay at its heart; its ring and sparks go out to its edge.
            { "Prefabs/TowerEffect/fx_slzt_bd_b_zibao", 2.2f, 1.5f },
        };

    [Theory]
    [MemberData(nameof(Effects))]
    public void WhatStandsUpOfAnEffectStaysAboutTheSizeOfWhatItMarks(string name, float highest, float farthest)
    {
        var effect = Build(name).Copy();
        var (top, reach) = (0f, 0f);
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            var standing = effect
                .GetAllInChildren<ParticleEmitter>()
                .Where(emitter => emitter.Facing is not (ParticleFacing.Ground or ParticleFacing.Motion))
                .SelectMany(emitter => emitter.Drawn())
                // A chip that has fallen through the floor is out of sight.
                .Where(particle => particle.Center.Y + particle.HalfHeight > 0);
            foreach (var (center, halfWidth, halfHeight) in standing)
            {
                top = MathF.Max(top, center.Y + halfHeight);
                reach = MathF.Max(reach, new Vector2(center.X, center.Z).Length() + halfWidth);
            }
        }
        Assert.True(top <= highest && reach <= farthest, $"{name} stands {top:G3} high and reaches {reach:G3} out");
    }

    static Node Build(string name) =>
        name switch
        {
            "overhead" => Actor().m_AttackEffects[2]!.FindDeep("Effect")!.CopyDormant().At(Vector3.Zero),
            "hurt" => Actor().m_GetHitEffects[0]!,
            "breath" => Breath(3),
            _ => Resources.Require<Node>(name),
        };

    /// <summary>A breath of fire laid with <paramref name="reach"/>, under a fierce monster's larger body.</summary>
    static Node Breath(float reach)
    {
        var monster = new Node("Monster").Scaled(1.2f).Copy();
        var area = Resources.Require<Node>("Prefabs/MonsterSkill/Breath_Fire").Copy(monster);
        area.Require<DamageCatch>().Play(1, reach, default, 0);
        return monster;
    }

    static CharacterBase Actor() => Resources.Require<Node>(Hero).Get<CharacterBase>()!;
}
