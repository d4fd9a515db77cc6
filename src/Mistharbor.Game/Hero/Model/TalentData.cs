namespace Mistharbor.Game;

/// <summary>One node of a talent tree.</summary>
public class TalentData
{
    public int TalentType = 1;
    public int TalentKey = 1;

    /// <summary>0 while the node is not learned.</summary>
    public int TalentLevel;

    /// <summary>The prerequisites were once found met.</summary>
    public bool IsTalentUnlock;

    /// <summary>The table rows of the learned nodes of every open tree.</summary>
    public static IEnumerable<TalentStruct> LearnedRows(IEnumerable<RoleTalentSaveData> trees) =>
        from tree in trees
        where tree._is_unlock
        from node in tree._talent_list
        where node.TalentLevel > 0
        select node.GetRow();

    /// <summary>The table row of the node's level; the first level's while it is not learned.</summary>
    public TalentStruct GetRow() =>
        ReadTalentData._instance.GetDataByKeyLevel(TalentType, TalentKey, Math.Max(TalentLevel, 1));

    public int GetMaxLevel() => GetRow().MaxLevel;

    /// <summary>Whether the hero's tree meets this node's prerequisites.</summary>
    public bool IsUnlock()
    {
        var tree = RoleDataManager._instance.Talents[TalentType - 1];
        var isMet = GetRow()._unlock_list.TrueForAll(need => tree.IsUnlockTalent(need.ID, need.Level));
        IsTalentUnlock |= isMet;
        return isMet;
    }

    public TalentData Copy() => (TalentData)MemberwiseClone();
}
