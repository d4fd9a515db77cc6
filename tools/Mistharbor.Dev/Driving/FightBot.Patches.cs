namespace Mistharbor.Dev;

// Patches that burn on the ground ahead of a monster, as its breath does: its mark shows where the patch will lie while
// the monster winds up, and the patch follows the monster for as long as the move lasts. A player steps out of the
// mark, keeps out of the patch until the move is over, and strikes from beside it.
static partial class FightBot
{
    /// <summary>
    /// The ground that a monster's patch burns, or is about to, while the monster performs the move and the bot heeds
    /// it: its middle and how far round that it reaches; none for any other move.
    /// </summary>
    static (Vector3 Middle, float Reach)? Patch(MonsterBase monster)
    {
        var index = monster.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex;
        if (index < 0 || index >= monster.m_SkillBases.Count)
            return null;
        if (monster.m_SkillBases[index] is not InSituDamageCatchSkill { m_Center: { } middle } patch)
            return null;
        var now = monster.m_AnimatorBase.m_Animator.Current();
        if (now.Name != "Skill_" + patch.m_SkillState || patch.Data._DamageFwdDistance_List is not [var reach, ..])
            return null;
        if (!Heeds(monster, now))
            return null;
        // One that follows its monster turns with it after the hero: it reaches all round as far as its far edge.
        var body = monster.Node.Position.Flat;
        return patch.m_IsFollow
            ? (body, Vector3.Distance(body, middle.Position.Flat) + reach)
            : (middle.Position.Flat, reach);
    }

    /// <summary>How near a point lies to the edge of the nearest patch; none when no patch burns.</summary>
    static float PatchClearance(Vector3 point) =>
        Alive
            .Select(Patch)
            .OfType<(Vector3 Middle, float Reach)>()
            .Select(patch => Vector3.Distance(patch.Middle, point.Flat) - patch.Reach)
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    /// <summary>Whether a point lies where a patch would catch the hero.</summary>
    static bool InPatch(Vector3 point) => PatchClearance(point) < HeroRoom;

    /// <summary>A step out of the patch that the hero stands in, to the open way whose landing lies farthest out of it.</summary>
    static bool StepFromPatch(Driver driver, CharacterBase hero)
    {
        if (hero.m_Endurance < hero.m_StepEndurance || !InPatch(hero.Node.Position))
            return false;
        var ways = Enumerable
            .Range(0, 8)
            .Select(i => Quaternion.Euler(0, i * 45, 0) * Vector3.UnitZ)
            .Where(way =>
                Open(hero.Node.Position, way)
                && !UnderShell(hero.Node.Position + way * StepReach)
                && !IntoABody(hero.Node.Position, way)
            )
            .ToList();
        if (ways.Count == 0)
            return false;
        Lunge(driver, ways.MaxBy(way => PatchClearance(hero.Node.Position + way * StepReach)));
        return true;
    }

    /// <summary>
    /// Whether a step that way runs into a monster's body: the hero stops against it, where its breath still burns.
    /// </summary>
    static bool IntoABody(Vector3 from, Vector3 way) =>
        Alive.Any(monster =>
            Vector3.Distance(monster.Node.Position.Flat, (from + way * (StepReach / 2)).Flat) is var near
            && near < monster.m_StopDistance
            && near < Vector3.Distance(monster.Node.Position.Flat, from.Flat)
        );
}
