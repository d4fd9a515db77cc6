using static Mistharbor.Content.CombatEffects;
using static Mistharbor.Content.Emitters;
using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>
/// Gives a monster template its skill behaviours: one for each move that its species declares, with the effects,
/// projectiles, areas and beams that the move needs. The clips of the template drive them (see docs/content.md):
/// <c>PlayAction(i)</c> runs the i-th action that a behaviour registers, and <c>PlaySkillEffect(k)</c> shows its k-th
/// effect. Ground warnings show by themselves as soon as the skill starts.
/// </summary>
public static class MonsterSkillKit
{
    const float ChestHeight = 1;
    const float BeamHeight = 1.1f;

    /// <summary>How long a charge's lane or a leap's mark stays once the run or the leap is under way.</summary>
    const float MarkAfter = 0.5f;

    /// <summary>How long a shot's or a beam's line stays once it is loosed: the shot is on its way, the beam shows itself.</summary>
    const float LineAfter = 0.4f;

    /// <summary>The width of the line under one shot or one beam, a little more than the shot or the beam.</summary>
    const float LineWidth = 1.4f;

    /// <summary>The actor that a species needs: one with thorns or spines, the tutorial's dummy, or the plain one.</summary>
    public static MonsterBase ActorFor(Species species) =>
        species switch
        {
            { Rank: Rank.Dummy } => new LimitMonster { m_LimitType = species.Lesson },
            _ when species.Moves.Contains(Move.Thorns) => new ThornsMonster
            {
                m_ThornsSkillIndexAtAnimationIndex = (int)Move.Thorns,
            },
            _ when species.Moves.Contains(Move.Spines) => new BackstabMonster
            {
                m_ThornsSkillIndexAtAnimationIndex = (int)Move.Spines,
            },
            _ => new MonsterBase(),
        };

    /// <summary>
    /// Adds the skills of the species' moves to <paramref name="monster"/>, its template, whose model faces +Z at its
    /// real size, after its actor. Projectiles, breath and beams leave from the creature's mouth.
    /// </summary>
    public static void Equip(Node monster, Species species)
    {
        var (moves, element) = (species.Moves, species.Element);
        var (main, light) = Elements.Colors(element);
        var muzzle = new Node("Mouth").At(species.Creature.Mouth);
        monster.WithChildren(muzzle);
        var look = new Look(
            new MonsterClips(species),
            monster,
            species,
            muzzle,
            element,
            main,
            light,
            species.Creature.Radius
        );
        foreach (var move in moves)
        {
            var skill = Skill(look, move);
            skill.m_SkillState = (int)move;
            monster.With(skill);
        }
        if (species.CyclesSkills)
            monster.With(new SkillChangeControl());
        if (moves.Contains(Move.Thorns) && monster.Get<ThornsMonster>() is { } thorns)
            thorns.m_ThornsEffect = Hidden(
                monster,
                "ThornsFlash",
                Effect(Sparks(main, 12, 12), Flash(light, 2)).At(0, ChestHeight, 0)
            );
    }

    sealed record Look(
        MonsterClips Clips,
        Node Monster,
        Species Species,
        Node Mouth,
        Element Element,
        Color Main,
        Color Light,
        float Radius
    )
    {
        public MonsterActionStruct? Row(Move move) =>
            ReadMonsterActionData._instance.Contains(Species.Key * 100 + (int)move)
                ? ReadMonsterActionData._instance.GetDataByID(Species.Key * 100 + (int)move)
                : null;

        public float Reach(Move move, float fallback) =>
            Row(move)?._DamageFwdDistance_List is [var reach, ..] ? reach : fallback;
    }

    /// <summary>The behaviour of each move; a new move in the catalogue does not build until it has one here.</summary>
    static SkillBase Skill(Look look, Move move) =>
        move switch
        {
            Move.Charge => Marked(look, move, new RamSkill()),
            Move.Pounce => Marked(look, move, new JumpSkill()),
            Move.Spit => Lined(look, move, Shooter(look, 0.15f, 1), atTarget: true),
            Move.Volley => Lined(look, move, Shooter(look, 0.1f, 3), atTarget: true),
            Move.Barrage => Lobber(look),
            Move.Breath => Breath(look),
            Move.Eruption => new RamDamageCatchSkill
            {
                m_DamageCatch = Template(MonsterSkillArt.Eruption(look.Element)),
            },
            Move.Beam => Lined(look, move, Beam(look, new RaySkill(), move), atTarget: false),
            Move.TwinBeam => Lined(look, move, Beams(look), atTarget: false),
            Move.FrostBeam => Lined(look, move, Beam(look, new FrozenRaySkill(), move), atTarget: false),
            Move.Inhale => Inhale(look, move),
            Move.Shield => Shield(look),
            Move.Harden => Buff(look, new ThorwImunityBuffSkill { m_BuffSound = "shield" }, StoneSkin(look)),
            Move.Frenzy => Frenzy(look),
            Move.Thorns => Buff(look, new ThornsSkill(), Bristles(look)),
            Move.TakeOff => new TakeOffSkill { m_FlyHeight = 3 + look.Radius },
            Move.Dive => Marked(look, move, new RamSkill { m_IsGroundSkill = false }),
            Move.Retaliate => Marked(look, move, new GetHitSkill()),
            Move.Withdraw => new GetHitKeepStoringSkill(),
            Move.Guard => new KeepForceStoringSkill(),
            Move.Chase => Marked(look, move, new SetRunSkill()),
            Move.Vanish => Rising(look),
            Move.Spin or Move.Slam or Move.Roar or Move.Explode or Move.Shockwave or Move.Flash => Warned(look, move),
            Move.Bite or Move.Claws or Move.Spines or Move.Summon or Move.Venom => new InSituSkill(),
        };

    /// <summary>A blow all round that a ring on the ground announces, filling up until the blow lands.</summary>
    static SkillBase Warned(Look look, Move move)
    {
        var reach = look.Reach(move, look.Radius * 2);
        var lead = look.Clips.StrikeTime(move);
        var spared = move == Move.Shockwave ? MonsterClips.ShockwaveSpared : 0;
        var ring = Ring(look.Monster, "Warning" + (int)move, Warning(reach, lead, spared));
        return new InSituSkill
        {
            m_SkillEffects = [ring],
            m_SkillEffectDelayTimes = [0],
            m_SkillEffectHideTimes = [lead],
        };
    }

    /// <summary>
    /// A run or a leap, whose way a mark on the ground shows while the monster winds up: a lane ahead of a charge, a
    /// dive or a chase, a ring under the hero for a pounce.
    /// </summary>
    static SkillBase Marked(Look look, Move move, SkillBase skill)
    {
        var windUp = look.Clips.StrikeTime(move);
        var name = $"{move}Mark_{look.Species.Key}";
        skill.m_GroundMark =
            move == Move.Pounce
                ? LandingMark(name, windUp, windUp + MarkAfter, look.Reach(move, 1) is > 0 and var reach ? reach : 1)
                : Lane(name, windUp, windUp + (look.Row(move)?.Duration ?? 0) + MarkAfter);
        return skill;
    }

    /// <summary>
    /// A shot or a beam, whose line a strip on the ground shows while the monster winds up: towards the hero for a shot,
    /// along the monster's facing for a beam, as wide as its mouths lie apart.
    /// </summary>
    static SkillBase Lined(Look look, Move move, SkillBase skill, bool atTarget)
    {
        var windUp = look.Clips.StrikeTime(move);
        var spread =
            move is Move.Volley ? look.Radius * 1.2f
            : move is Move.TwinBeam ? look.Radius * 0.8f
            : 0;
        skill.m_GroundMark = Line(
            $"{move}Line_{look.Species.Key}",
            LineWidth + spread,
            atTarget,
            windUp,
            windUp + LineAfter
        );
        return skill;
    }

    /// <summary>A burrower: where it will come up, beneath the hero, a ring shows until it bites.</summary>
    static SkillBase Rising(Look look)
    {
        var (cue, strike) = (look.Clips.CueTime(Move.Vanish), look.Clips.StrikeTime(Move.Vanish));
        var ring = Ring(look.Monster, "Warning" + (int)Move.Vanish, Warning(look.Reach(Move.Vanish, 2), strike - cue));
        return new InSituSkill
        {
            m_SkillEffects = [ring],
            m_SkillEffectDelayTimes = [cue],
            m_SkillEffectHideTimes = [strike - cue],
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
        var reach = look.Reach(Move.Breath, 2);
        var point = new Node("BreathPoint").At(look.Mouth.LocalPosition.Flat + Vector3.Forward * reach);
        look.Monster.WithChildren(point);
        var spout = Hidden(look.Mouth, "Spout", Effect(Spout(look, reach)));
        var lead = look.Clips.StrikeTime(Move.Breath);
        var warning = Ring(point, "BreathWarning", Warning(reach, lead));
        return new InSituDamageCatchSkill
        {
            m_Center = point,
            m_IsFollow = true,
            m_UseDataDuration = true,
            m_DamageCatch = Template(MonsterSkillArt.Breath(look.Element)),
            m_SkillEffects = [warning, spout],
            m_SkillEffectDelayTimes = [0, 0.3f],
            m_SkillEffectHideTimes = [lead, look.Row(Move.Breath)?.Duration ?? 2],
        };
    }

    /// <summary>
    /// The stream of a breath: flames that leave the mouth and swell as they fly down to the middle of the patch that
    /// it burns, <paramref name="reach"/> ahead, where they die on the ground.
    /// </summary>
    static Node Spout(Look look, float reach)
    {
        const float Flight = 0.45f;
        var way = new Vector3(0, -look.Mouth.LocalPosition.Y, reach);
        return Flames(look.Main, look.Light, 0.15f)
            .At(Vector3.Zero)
            .Streaming(36)
            .Tuned(e =>
                (e.Direction, e.Spread, e.Speed, e.Lifetime, e.Size, e.SizeOverLife, e.AlphaOverLife) = (
                    way,
                    8,
                    way.Length() / Flight,
                    (Flight * 0.85f, Flight),
                    (0.3f, 0.5f),
                    [0.4f, 0.8f, 1, 0.7f],
                    [1, 1, 1, 0]
                )
            );
    }

    static RaySkill Beam(Look look, RaySkill skill, Move move)
    {
        skill.m_Center = BeamCentre(look);
        skill.m_RayBase = RayLook(look, look.Mouth, "Beam", move == Move.FrostBeam ? Hues.Ice : look.Main);
        skill.m_SkillEffects = [Hidden(look.Mouth, "Charge", Effect(Gather(look.Light, 1.2f), Glow(look.Main, 2)))];
        skill.m_SkillEffectDelayTimes = [0];
        skill.m_SkillEffectHideTimes = [0.6f];
        return skill;
    }

    static RaysSkill Beams(Look look)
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

    static PullSkill Inhale(Look look, Move move)
    {
        var reach = look.Reach(move, 8);
        var swirl = Hidden(
            look.Mouth,
            "Swirl",
            Effect(Gather(look.Light, reach * 0.5f).Every(0.35f), Dust(Hues.Snow.WithAlpha(0.6f), 0, 1).Streaming(10))
        );
        // The swirl shows the pull; a ring round the monster, filling until the bite, shows where the bite lands.
        var bite = look.Clips.StrikeTime(move);
        var biting = look.Row(move)?._DamageFwdDistance_List is [_, var second, ..] ? second : look.Radius * 2;
        var ring = Ring(look.Monster, "Warning" + (int)move, Warning(biting, bite));
        return new PullSkill
        {
            m_SkillEffects = [swirl, ring],
            m_SkillEffectDelayTimes = [0.2f, 0],
            m_SkillEffectHideTimes = [(look.Row(move)?.Duration ?? 1.5f) + 0.5f, bite],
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
        var burst = Hidden(look.Monster, "ShieldBurst", Blast(look.Main, look.Reach(Move.Shield, 4)));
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
                m_AnimationTag = [.. look.Species.Moves.Where(move => move != Move.Frenzy).Select(move => move.State)],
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

    /// <summary>
    /// A warning ring that a monster holds, hidden until its attack shows it, and gone as the fight ends. It keeps the
    /// blow's reach in the arena's units, however large the monster's row draws its body.
    /// </summary>
    static Node Ring(Node holder, string name, Node warning) =>
        Hidden(holder, name, warning.With(new FightWarning(), new TrueToArena()));

    static Node Hidden(Node holder, string name, Node effect)
    {
        var node = effect.Named(name).Hidden();
        holder.WithChildren(node);
        return node;
    }

    static Node Template(string path) => Resources.Require<Node>(path);
}
