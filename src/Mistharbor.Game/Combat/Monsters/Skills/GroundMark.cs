namespace Mistharbor.Game;

/// <summary>
/// A warning on the ground that a skill shows as it starts: a lane ahead of a charge, as long as the run; a line along
/// what a beam or a shot will cross; or a mark under the hero where a leap will land. While the monster winds up it keeps to the monster (a lane turns with it) or to the
/// hero, brightening; then it stays where the blow will fall until it fades. It goes with its attack: when the attack
/// ends or is broken off (the monster is struck from it, stunned or killed), and when the fight is over.
/// </summary>
public sealed class GroundMark : Component
{
    public enum Kind
    {
        /// <summary>A strip from the monster along its facing; its child "Strip" is stretched to the run.</summary>
        Lane,

        /// <summary>A mark under the hero, scaled to the blow's reach.</summary>
        UnderTarget,

        /// <summary>
        /// A strip <see cref="m_Width"/> wide from the monster: along its facing as far as a beam reaches, or towards
        /// the hero and a little past him for a shot (<see cref="m_AtTarget"/>).
        /// </summary>
        Line,

        /// <summary>A mark where a lobbed shot will fall, which stays while the shot flies, whatever its thrower does.</summary>
        Spot,
    }

    public Kind m_Kind;

    /// <summary>Seconds for which it keeps to what it marks: the wind-up.</summary>
    public float m_Follow;

    /// <summary>Seconds for which it shows in all.</summary>
    public float m_Seconds;

    /// <summary>A line's width; a lane is as wide as the blow's reach on either side.</summary>
    public float m_Width = 1;

    /// <summary>A line points at the hero rather than along the monster's facing.</summary>
    public bool m_AtTarget;

    Node? held;
    Node? target;

    /// <summary>The attack that the mark warns of, and whether its monster has been seen performing it.</summary>
    SkillBase? skill;
    bool begun;
    float left;
    float width;
    float run;

    /// <summary>The marks that show, so that a skill started again takes its old mark away.</summary>
    static readonly List<GroundMark> Showing = [];

    /// <summary>
    /// Shows the mark of <paramref name="template"/> for a skill that has just started, in place of any that it still
    /// showed for its last start (a run that came round again), so that one attack lays one lane; nothing without one.
    /// </summary>
    public static void Show(Node? template, SkillBase skill)
    {
        if (template?.Get<GroundMark>() is not { } kind)
            return;
        foreach (var old in Showing.ToArray())
            if (old.skill == skill)
                FightEffects.Release(old.Node);
        var monster = skill.m_Monster;
        var target = monster.m_MonsterAIBase.OrNull()?.GetFollowTarget();
        var held = kind.m_Kind == Kind.UnderTarget ? target : monster.Node;
        if (!held.Exists())
            return;
        var row = skill.Data;
        var reach = row._DamageFwdDistance_List is [> 0 and var r, ..] ? r : 1;
        // A shot flies at the monster's target, or at the hero while it has none.
        var aim = kind.m_AtTarget ? (target.Exists() ? target : CharacterBase.Instance.OrNull()?.Node) : null;
        var mark = FightEffects.Spawn(template, held!.Position.Flat, Facing(held, aim), kind.m_Seconds);
        if (mark?.Get<GroundMark>() is not { } shown)
            return;
        (shown.held, shown.target, shown.left, shown.skill, shown.begun) = (held, aim, kind.m_Follow, skill, false);
        if (kind.m_Kind == Kind.UnderTarget)
        {
            mark.LocalScale = new(reach);
            return;
        }
        if (kind.m_Kind == Kind.Line)
        {
            // A beam runs its reach; a shot flies to where the hero stands, and on past him.
            (shown.width, shown.run) = (kind.m_Width, aim is null ? reach : shown.WayToTarget());
            shown.Stretch(0);
            return;
        }
        // A timed run covers its speed × its time; one that runs until it meets the hero covers the way to him.
        shown.width = reach * 2;
        var run =
            row.Duration > 0 ? row.Speed * row.Duration
            : target.Exists() ? Vector3.Distance(held.Position.Flat, target!.Position.Flat)
            : reach * 4;
        shown.run = run;
        shown.Stretch(0);
    }

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable()
    {
        Showing.Remove(this);
        skill = null;
    }

    protected override void OnUpdate()
    {
        if (Outlived())
        {
            FightEffects.Release(Node);
            return;
        }
        if (left <= 0)
            return;
        left -= Time.Delta;
        if (!held.Exists())
        {
            left = 0;
            return;
        }
        Node.Position = held!.Position.Flat;
        if (m_Kind != Kind.UnderTarget)
        {
            Node.Rotation = Facing(held, target);
            if (m_Kind == Kind.Line && target.Exists())
                run = WayToTarget();
            Stretch(1 - Math.Max(left, 0) / Math.Max(m_Follow, 0.01f));
        }
    }

    /// <summary>
    /// Whether the blow that the mark warns of will not come: the fight is over, or the monster has fallen or stopped
    /// performing the attack, which a hit, a stun or a knock-back ends at once. A monster may start to perform a frame
    /// after the mark shows, so the attack counts as ended only once it has been seen going.
    /// </summary>
    bool Outlived()
    {
        if (GameController.HasEnded || FightHud.ResultShows)
            return true;
        if (skill is null)
            return false;
        var monster = skill.m_Monster;
        if (!monster.Exists() || monster.IsDie())
            return true;
        var performing = monster.GetCurrentSkill() == skill.m_SkillState;
        begun |= performing;
        return begun && !performing;
    }

    /// <summary>How far a shot flies past where the hero stands.</summary>
    const float ShotOvershoot = 2;

    float WayToTarget() => Vector3.Distance(held!.Position.Flat, target!.Position.Flat) + ShotOvershoot;

    /// <summary>The lane's strip, from the monster to the run's end or the arena's wall, brighter as the wind-up ends.</summary>
    void Stretch(float progress)
    {
        if (Node.Find("Strip") is not { } strip || strip.Get<Billboard>() is not { } picture)
            return;
        var length = InArena(Node.Position, Node.Forward.Flat.Normalized, run);
        strip.LocalPosition = strip.LocalPosition with { Z = length / 2 };
        picture.Size = new(width, length);
        picture.Color = picture.Color.WithAlpha(0.45f + 0.45f * Math.Clamp(progress, 0, 1));
    }

    /// <summary>How much of a run from <paramref name="start"/> stays inside the arena's walls, which stop it.</summary>
    static float InArena(Vector3 start, Vector3 ahead, float run)
    {
        const float Step = 0.5f;
        if (CameraController.Instance.OrNull() is not { } arena)
            return run;
        var inside = 0f;
        while (
            inside + Step <= run
            && arena.OnGround(start + ahead * (inside + Step), 0)
            && arena.OnGround(start + ahead * (inside + Step), 1)
        )
            inside += Step;
        return Math.Max(inside, Step);
    }

    /// <summary>The way a mark on <paramref name="node"/> points: at <paramref name="aim"/> if given, else along its facing.</summary>
    static Quaternion Facing(Node node, Node? aim = null) =>
        (aim.Exists() ? aim!.Position - node.Position : node.Forward).Flat is { } ahead && ahead.LengthSquared() > 1e-6f
            ? Quaternion.Facing(ahead.Normalized)
            : Quaternion.Identity;
}
