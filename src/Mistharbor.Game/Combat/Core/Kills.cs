namespace Mistharbor.Game;

/// <summary>How a monster was killed; each way counts for its own tasks.</summary>
public enum KillMeans
{
    /// <summary>A clone's death, which is not booked.</summary>
    Clone = -1,
    Throw = 0,
    Melee = 1,
    Stomp = 2,
    Skill = 3,
}

/// <summary>Books each kill once, on behalf of whatever dealt the killing hit.</summary>
public static class Kills
{
    /// <summary>
    /// Deals a full hit and answers whether it killed a monster that was alive. The loot falls at
    /// <paramref name="dropAt"/>, or else where the monster stands.
    /// </summary>
    public static bool Strike(
        Node target,
        Hit hit,
        bool isCritical,
        float partsDamage,
        KillMeans means,
        Vector3? dropAt = null
    )
    {
        var living = LivingMonster(target);
        if (target.Get<HealthyBase>()?.Decrease(hit, isCritical, partsDamage) != true || living is null)
            return false;
        Book(living, dropAt ?? target.Position, means);
        return true;
    }

    public static MonsterBase? LivingMonster(Node node) =>
        node.Get<MonsterBase>() is { } monster && !monster.IsDie() ? monster : null;

    public static void Book(ActorBase monster, Vector3 position, KillMeans means)
    {
        // One hit can set off another, such as a blast from an overflowing heal, and both then see the same death.
        if (monster.m_ActorHealthy.m_Flag)
            return;
        monster.m_ActorHealthy.m_Flag = true;
        MapFightDataManager._instance?.DeathMonster(
            monster.m_Id,
            position,
            monster.m_IsClone ? KillMeans.Clone : means
        );
    }

    /// <summary>Feeds the task that asks for many kills with one skill.</summary>
    public static void ReportSkillKills(int kills) =>
        TaskDataManager._instance.CompleteTaskLater(TaskType.KillsInOneSkill, kills);
}
