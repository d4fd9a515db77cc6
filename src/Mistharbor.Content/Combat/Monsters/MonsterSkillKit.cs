using static Mistharbor.Content.CombatEffects;
using static Mistharbor.Content.Emitters;
using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>
/// Gives a monster template its skill behaviours: one for each move number in its rows, with the effects,
/// projectiles, areas and beams that the move needs. The clips of the template drive them (see docs/content.md):
/// <c>PlayAction(i)</c> runs the i-th action that a behaviour registers, and <c>PlaySkillEffect(k)</c> shows its k-th
/// effect. Ground warnings show by themselves as soon as the skill starts.
/// </summary>
public static class MonsterSkillKit
{
    public const int Thorns = 20;
    public const int Spines = 21;

    /// <summary>The glow-worm uses one skill at a time, and its lantern shows which.</summary>
    static readonly HashSet<int> CyclingSpecies = [31130];

    const float ChestHeight = 1;
    const float BeamHeight = 1.1f;
    const float WarningSeconds = 0.7f;

    /// <summary>The actor that a species needs: one with thorns or spines, the tutorial's dummy, or the plain one.</summary>
    public static MonsterBase ActorFor(int key, IReadOnlyCollection<int> moves) =>
        key switch
        {
            90001 => new LimitMonster { m_LimitType = LimitMonster.LimitType.近战 },
            90002 => new LimitMonster { m_LimitType = LimitMonster.LimitType.远程 },
            >= 90003 and < 91000 => new LimitMonster { m_LimitType = LimitMonster.LimitType.全关 },
            _ when moves.Contains(Thorns) => new ThornsMonster { m_ThornsSkillIndexAtAnimationIndex = Thorns },
            _ when moves.Contains(Spines) => new BackstabMonster { m_ThornsSkillIndexAtAnimationIndex = Spines },
            _ => new MonsterBase(),
        };

    /// <summary>The move numbers in a species' action rows, in order.</summary>
    public static List<int> MovesOf(int key) =>
        [
            .. ReadMonsterActionData
                ._instance.MosterActionDataList.Keys.Where(id => id / 100 == key)
                .Select(id => id % 100)
                .Order(),
        ];

    /// <summary>
    /// Adds the skills of <paramref name="moves"/> to <paramref name="monster"/>, a template whose model faces +Z at
    /// its real size, after its actor. <paramref name="mouth"/> is where projectiles, breath and beams leave, in the
    /// template's space.
    /// </summary>
    public static void Equip(Node monster, int key, IReadOnlyCollection<int> moves, Vector3 mouth, float bodyRadius)
    {
        var element = Elements.Of(key);
        var (main, light) = Elements.Colors(element);
        var muzzle = new Node("Mouth").At(mouth);
        monster.WithChildren(muzzle);
        var look = new Look(monster, key, muzzle, element, main, light, bodyRadius);
        foreach (var move in moves)
        {
            if (Skill(look, move) is not { } skill)
                continue;
            skill.m_SkillState = move;
            monster.With(skill);
        }
        if (CyclingSpecies.Contains(key))
            monster.With(new SkillChangeControl());
        if (moves.Contains(Thorns) && monster.Get<ThornsMonster>() is { } thorns)
            thorns.m_ThornsEffect = Hidden(
                monster,
                "ThornsFlash",
                Effect(Sparks(main, 12, 12), Flash(light, 2)).At(0, ChestHeight, 0)
            );
    }

    sealed record Look(Node Monster, int Key, Node Mouth, Element Element, Color Main, Color Light, float Radius)
    {
        public MonsterActionStruct? Row(int move) =>
            ReadMonsterActionData._instance.Contains(Key * 100 + move)
                ? ReadMonsterActionData._instance.GetDataByID(Key * 100 + move)
                : null;

        public float Reach(int move, float fallback) =>
            Row(move)?._DamageFwdDistance_List is [var reach, ..] ? reach : fallback;
    }

    static SkillBase? Skill(Look look, int move) =>
        move switch
        {
            5 => new RamSkill(),
            6 => new JumpSkill(),
            7 => Shooter(look, 0.15f, 1),
            8 => Shooter(look, 0.1f, 3),
            9 => Lobber(look),
            10 => Breath(look),
            11 => new RamDamageCatchSkill { m_DamageCatch = Template(MonsterSkillArt.Eruption(look.Element)) },
            13 => Beam(look, new RaySkill(), move),
            14 => Beams(look, move),
            15 => Beam(look, new FrozenRaySkill(), move),
            16 => Inhale(look, move),
            17 => Shield(look),
            18 => Buff(look, new ThorwImunityBuffSkill { m_BuffSound = "shield" }, StoneSkin(look)),
            19 => Frenzy(look),
            20 => Buff(look, new ThornsSkill(), Bristles(look)),
            22 => new TakeOffSkill { m_FlyHeight = 3 + look.Radius },
            23 => new RamSkill { m_IsGroundSkill = false },
            25 => new GetHitSkill(),
            26 => new GetHitKeepStoringSkill(),
            27 => new KeepForceStoringSkill(),
            28 => new SetRunSkill(),
            3 or 4 or 12 or 30 or 33 => Warned(look, move),
            _ => new InSituSkill(),
        };

    /// <summary>A blow all round that a ring on the ground announces.</summary>
    static SkillBase Warned(Look look, int move)
    {
        var reach = look.Reach(move, look.Radius * 2);
        var ring = Hidden(look.Monster, "Warning" + move, Warning(reach, WarningSeconds));
        return new InSituSkill
        {
            m_SkillEffects = [ring],
            m_SkillEffectDelayTimes = [0],
            m_SkillEffectHideTimes = [WarningSeconds],
        };
    }

    /// <summary>
    /// Spits at the hero from <paramref name="mouths"/> mouths side by side. Fire flies level as a fireball that
    /// bursts on what it meets, so it leaves at the hero's chest, below the mouth of a tall monster.
    /// </summary>
    static ShootSkill Shooter(Look look, float arc, int mouths)
    {
        var level = look.Element == Element.Fire;
        var mouth = look.Mouth.LocalPosition;
        var origin = level ? mouth with { Y = MathF.Min(mouth.Y, BeamHeight) } : mouth;
        var centres = new List<Node?>();
        for (var i = 0; i < mouths; i++)
        {
            var side = mouths == 1 ? 0 : (i - (mouths - 1) / 2f) * look.Radius * 0.6f;
            var centre = new Node("ShootCenter" + i).At(origin + new Vector3(side, 0, 0));
            look.Monster.WithChildren(centre);
            centres.Add(centre);
        }
        Node first = look.Mouth;
        if (level)
            look.Monster.WithChildren(first = new Node("ShootLevel").At(origin));
        var charge = Hidden(look.Mouth, "Charge", Effect(Gather(look.Light, 0.8f), Glow(look.Main, 1.2f)));
        return new ShootSkill
        {
            m_Center = first,
            m_ShootCenters = centres,
            m_ShootForward = ShootSkill.ShootForward.朝向角色,
            m_Bullet = Template(level ? MonsterSkillArt.Fireball : MonsterSkillArt.Spit(look.Element)),
            m_HeightOffset = arc,
            m_SkillEffects = [charge],
            m_SkillEffectDelayTimes = [0],
            m_SkillEffectHideTimes = [0.5f],
        };
    }

    /// <summary>Shells that fall on points saved round the hero, each marked where it will land.</summary>
    static ShootSkill Lobber(Look look) =>
        new()
        {
            m_Center = look.Mouth,
            m_ShootForward = ShootSkill.ShootForward.目标点方向,
            m_Bullet = Template(MonsterSkillArt.Lob(look.Element)),
            m_LandingWarning = Template(MonsterSkillArt.LandingPath),
            m_LandingSpeed = MonsterSkillArt.LobSpeed,
        };

    static InSituDamageCatchSkill Breath(Look look)
    {
        var reach = look.Reach(10, 2);
        var point = new Node("BreathPoint").At(look.Mouth.LocalPosition.Flat + Vector3.Forward * reach);
        look.Monster.WithChildren(point);
        var spout = Hidden(look.Mouth, "Spout", Effect(Flames(look.Main, look.Light, 0.4f).Streaming(30)));
        var warning = Hidden(point, "BreathWarning", Warning(reach, WarningSeconds));
        return new InSituDamageCatchSkill
        {
            m_Center = point,
            m_IsFollow = true,
            m_UseDataDuration = true,
            m_DamageCatch = Template(MonsterSkillArt.Breath(look.Element)),
            m_SkillEffects = [warning, spout],
            m_SkillEffectDelayTimes = [0, 0.3f],
            m_SkillEffectHideTimes = [WarningSeconds, look.Row(10)?.Duration ?? 2],
        };
    }

    static RaySkill Beam(Look look, RaySkill skill, int move)
    {
        skill.m_Center = BeamCentre(look);
        skill.m_RayBase = RayLook(look, look.Mouth, "Beam", move == 15 ? Hues.Ice : look.Main);
        skill.m_SkillEffects = [Hidden(look.Mouth, "Charge", Effect(Gather(look.Light, 1.2f), Glow(look.Main, 2)))];
        skill.m_SkillEffectDelayTimes = [0];
        skill.m_SkillEffectHideTimes = [0.6f];
        return skill;
    }

    static RaysSkill Beams(Look look, int move)
    {
        var skill = new RaysSkill { m_Center = BeamCentre(look) };
        for (var i = 0; i < 2; i++)
        {
            var side = new Node("BeamMouth" + i).At((i == 0 ? -1 : 1) * look.Radius * 0.4f, 0, 0);
            look.Mouth.WithChildren(side);
            skill.m_RayBases.Add(RayLook(look, side, "Beam" + i, look.Main));
        }
        skill.m_SkillEffects = [Hidden(look.Mouth, "Charge", Effect(Gather(look.Light, 1.4f), Glow(look.Main, 2.4f)))];
        skill.m_SkillEffectDelayTimes = [0];
        skill.m_SkillEffectHideTimes = [0.6f];
        return skill;
    }

    /// <summary>A beam runs level, so it leaves at the hero's chest, below the mouth of a tall monster.</summary>
    static Node BeamCentre(Look look)
    {
        var mouth = look.Mouth.LocalPosition;
        var centre = new Node("BeamCenter").At(mouth.X, MathF.Min(mouth.Y, BeamHeight), mouth.Z);
        look.Monster.WithChildren(centre);
        return centre;
    }

    static RayBase RayLook(Look look, Node holder, string name, Color color)
    {
        var start = new Node("Start").WithChildren(Glow(color, 1.6f), Sparks(look.Light, 0, 8).Streaming(20));
        var end = new Node("End").WithChildren(
            Glow(color, 1.3f),
            Sparks(look.Light, 0, 10).Streaming(24),
            Dust(look.Main, 0, 0.8f).Streaming(8)
        );
        var line = new Line
        {
            Width = 1.1f,
            WidthAlong = [0.7f, 1, 1, 0.8f],
            ColorAlong = [Color.White, color.Lighter(0.5f), color, color.Lighter(0.4f)],
            Scroll = 4,
        };
        var beam = new Node(name).WithChildren(start, end).With(line);
        holder.WithChildren(beam);
        var ray = new RayBase
        {
            m_StartEffect = start,
            m_EndEffect = end,
            m_Line = line,
        };
        beam.With(ray);
        return ray;
    }

    static PullSkill Inhale(Look look, int move)
    {
        var reach = look.Reach(move, 8);
        var swirl = Hidden(
            look.Mouth,
            "Swirl",
            Effect(Gather(look.Light, reach * 0.5f).Every(0.35f), Dust(Hues.Snow.WithAlpha(0.6f), 0, 1).Streaming(10))
        );
        return new PullSkill
        {
            m_SkillEffects = [swirl],
            m_SkillEffectDelayTimes = [0.2f],
            m_SkillEffectHideTimes = [(look.Row(move)?.Duration ?? 1.5f) + 0.5f],
        };
    }

    static ProtectedBuffSkill Shield(Look look)
    {
        var size = look.Radius * 1.6f;
        var bubble = Hidden(
            look.Monster,
            "Shield",
            Effect(Bubble(look.Light, size).At(0, size * 0.6f, 0), Aura(look.Main, EffectSprites.Bubble, size))
        );
        var burst = Hidden(look.Monster, "ShieldBurst", Blast(look.Main, look.Reach(17, 4)));
        return new ProtectedBuffSkill
        {
            m_SkillEffects = [bubble, burst],
            m_BuffSound = "shield",
            m_BoomSound = "explosion",
        };
    }

    static SkillBase Buff(Look look, SkillBase skill, Node effect)
    {
        skill.m_SkillEffects = [Hidden(look.Monster, effect.Name, effect)];
        return skill;
    }

    static AnimationSpeedBuffSkill Frenzy(Look look) =>
        (AnimationSpeedBuffSkill)Buff(
            look,
            new AnimationSpeedBuffSkill
            {
                m_AnimationTag = [.. MovesOf(look.Key).Where(m => m != 19).Select(m => "Skill_" + m)],
            },
            Aura(Hues.Red, EffectSprites.Chevron, look.Radius * 1.3f).Named("Frenzy")
        );

    static Node StoneSkin(Look look) =>
        Effect(
                Bubble(Hues.Sandstone.WithAlpha(0.6f), look.Radius * 1.4f).At(0, look.Radius, 0),
                Orbiting(Icons.Shield, 3, look.Radius * 1.3f, 0.9f).At(0, look.Radius, 0)
            )
            .Named("StoneSkin");

    static Node Bristles(Look look) =>
        Effect(
                Sparks(look.Main, 0, 8)
                    .Streaming(14)
                    .At(0, look.Radius, 0)
                    .Tuned(e => (e.Shape, e.Radius) = (EmitterShape.Sphere, look.Radius)),
                Decal(EffectSprites.Sigil, look.Main, look.Radius * 1.3f)
            )
            .Named("Bristles");

    static Node Hidden(Node holder, string name, Node effect)
    {
        var node = effect.Named(name).Hidden();
        holder.WithChildren(node);
        return node;
    }

    static Node Template(string path) => Resources.Require<Node>(path);
}
