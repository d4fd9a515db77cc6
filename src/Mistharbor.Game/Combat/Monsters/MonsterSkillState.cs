namespace Mistharbor.Game;

/// <summary>A monster's passive skills.</summary>
public class MonsterSkillState : Component
{
    /// <summary>The skill's row when it fires now, else an empty row.</summary>
    public MonsterSkillStruct GetSkillPlayData(MonsterSkillType type) =>
        Pending.Query("MonsterSkillState.GetSkillPlayData", new MonsterSkillStruct());
}
