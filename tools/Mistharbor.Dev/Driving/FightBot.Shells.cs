namespace Mistharbor.Dev;

// Shells lobbed at points round the hero: their marks show where each falls while it flies, and a player steps out of
// the marks he stands in and keeps out of them until the shells have landed.
static partial class FightBot
{
    /// <summary>
    /// The shells of each barrage, by its monster and state: the points they fall on, how far round each their blast
    /// reaches, from when their marks show and until when the last has landed, and whether the bot heeds them.
    /// </summary>
    static readonly Dictionary<
        (MonsterBase Lobber, string State),
        (Vector3[] Points, float Blast, float Shown, float Landed, bool Heeded)
    > shells = [];

    /// <summary>How long after its mark's time runs out a shell still counts as falling: its blast and a frame or two.</summary>
    const float ShellLinger = 0.25f;

    /// <summary>
    /// Notes the points of each barrage as its monster saves them, early in its clip; they are kept until the last shell
    /// has landed, after the monster has forgotten them.
    /// </summary>
    static void WatchShells()
    {
        foreach (var key in shells.Where(each => Time.Now > each.Value.Landed).Select(each => each.Key).ToArray())
            shells.Remove(key);
        foreach (var monster in Alive)
        {
            var index = monster.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex;
            if (index < 0 || index >= monster.m_SkillBases.Count || monster.targetPots.Count == 0)
                continue;
            if (
                monster.m_SkillBases[index] is not ShootSkill { m_ShootForward: ShootSkill.ShootForward.目标点方向 } lob
            )
                continue;
            if (monster.m_AnimatorBase.m_Animator.Current() is not { State.Clip: { } clip } now || now.Length <= 0)
                continue;
            if (now.Name != "Skill_" + lob.m_SkillState || shells.ContainsKey((monster, now.Name)))
                continue;
            var leaves = clip.Events.FirstOrDefault(cue => cue.Method == nameof(AnimatorBase.PlayAction))?.Time ?? 0;
            var shown = Time.Now + MathF.Max(0, leaves - now.NormalizedTime * now.Length);
            var from = (lob.m_Center ?? monster.Node).Position.Flat;
            var flight = monster.targetPots.Max(point => Vector3.Distance(from, point.Flat)) / lob.m_LandingSpeed;
            var blast = lob.m_Bullet?.Get<BulletBase>() is GrivityBoomBullet boom ? boom.m_Explosion.m_BoomRadius : 0;
            shells[(monster, now.Name)] = (
                [.. monster.targetPots.Select(point => point.Flat)],
                blast,
                shown,
                shown + flight + ShellLinger,
                Heeds(monster, now)
            );
        }
    }

    /// <summary>How near a point lies to the nearest shell whose mark shows and which the bot heeds; none when none falls.</summary>
    static float ShellClearance(Vector3 point) =>
        shells
            .Values.Where(volley => volley.Heeded && Time.Now >= volley.Shown)
            .SelectMany(volley => volley.Points.Select(at => Vector3.Distance(at, point.Flat) - volley.Blast))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    /// <summary>Whether a point lies where a shell's blast would catch the hero.</summary>
    static bool UnderShell(Vector3 point) => ShellClearance(point) < HeroRoom;

    /// <summary>
    /// A step out of the marks the hero stands in, to the open way whose landing lies farthest from every shell: a step
    /// that only moves him into the next mark gains nothing.
    /// </summary>
    static bool StepFromShells(Driver driver, CharacterBase hero)
    {
        if (hero.m_Endurance < hero.m_StepEndurance || !UnderShell(hero.Node.Position))
            return false;
        var ways = Enumerable
            .Range(0, 8)
            .Select(i => Quaternion.Euler(0, i * 45, 0) * Vector3.UnitZ)
            .Where(way => Open(hero.Node.Position, way))
            .ToList();
        if (ways.Count == 0)
            return false;
        Lunge(driver, ways.MaxBy(way => ShellClearance(hero.Node.Position + way * StepReach)));
        return true;
    }
}
