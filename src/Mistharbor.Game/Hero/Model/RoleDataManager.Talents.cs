namespace Mistharbor.Game;

// Talent points and the three trees that they are spent in.
public partial class RoleDataManager
{
    /// <summary>The source of talent points from level-ups and refunds.</summary>
    public const int TalentFromLevels = 1;
    public const int TalentFromFood = 2;
    const int TreeCount = 3;

    public void AddTalent(int number, int type)
    {
        _save_data._talent_number += number;
        if (type == TalentFromFood)
            _save_data._food_talent_number += number;
        SaveData();
    }

    public bool ConsumeTalent(int number)
    {
        if (_save_data._talent_number < number)
            return false;
        _save_data._talent_number -= number;
        SaveData();
        return true;
    }

    /// <summary>Raises a node by one level, when it has one more and the free points cover it.</summary>
    public void UpTalentLevel(int type, int key)
    {
        var tree = Tree(type);
        var node = tree.FindNode(key) ?? new TalentData { TalentType = type, TalentKey = key };
        if (node.TalentLevel >= node.GetMaxLevel())
            return;
        var cost = ReadTalentData._instance.GetDataByKeyLevel(type, key, node.TalentLevel + 1).Consume;
        if (_save_data._talent_number < cost)
            return;
        if (!tree._talent_list.Contains(node))
            tree._talent_list.Add(node);
        node.TalentLevel++;
        tree._talent_number += cost;
        ConsumeTalent(cost);
    }

    /// <summary>Lowers a learned node by one level and refunds that level's cost.</summary>
    public void DownTalentLevel(int type, int key)
    {
        var tree = Tree(type);
        if (tree.FindNode(key) is not { TalentLevel: > 0 } node)
            return;
        var refund = node.GetRow().Consume;
        tree._talent_number -= refund;
        node.TalentLevel--;
        AddTalent(refund, TalentFromLevels);
    }

    /// <summary>Whether no learned node of the tree needs the node <paramref name="key"/> at the level it has.</summary>
    public bool IsCanDownTalentLevel(int type, int key, int level) =>
        !Tree(type)
            ._talent_list.Where(node => node.TalentLevel > 0)
            .SelectMany(node => node.GetRow()._unlock_list)
            .Any(need => need.ID == key && need.Level >= level);

    /// <summary>Refunds every spent point. The trees stay open or closed as they are.</summary>
    public void ResetTalent()
    {
        var spent = SpentTalentPoints;
        _save_data._talent_data = [.. UnlearnedTrees()];
        AddTalent(spent, TalentFromLevels);
    }

    /// <summary>New trees, none of them in the record, that are open like the hero's and have nothing learned.</summary>
    public IEnumerable<RoleTalentSaveData> UnlearnedTrees() =>
        _save_data._talent_data.ConvertAll(tree => RoleTalentSaveData.Unlearned(tree._talent_type, tree._is_unlock));

    /// <summary>Recounts the free points from the level, the food eaten and the points spent. It does not save.</summary>
    public void UpdateTalentNumber()
    {
        var fromLevels = Enumerable
            .Range(1, _save_data._level - 1)
            .Sum(level => Math.Max(0, LevelRow(level).Talent_Number));
        _save_data._talent_number = fromLevels + _save_data._food_talent_number - SpentTalentPoints;
    }

    /// <summary>Opens every tree that the hero's level has opened. It does not save.</summary>
    public void UpdateRoleTalentState()
    {
        for (var level = 1; level <= _save_data._level; level++)
            OpenTree(LevelRow(level).Unlock_Mode);
    }

    /// <summary>Rebuilds the trees from the table and returns every point.</summary>
    public void VersionUpdate()
    {
        RebuildTrees(isOpen: _ => false);
        UpdateRoleTalentState();
        UpdateTalentNumber();
        SaveData();
    }

    int SpentTalentPoints => _save_data._talent_data.Sum(tree => tree._talent_number);

    RoleTalentSaveData Tree(int type) => _save_data._talent_data.First(tree => tree._talent_type == type);

    void OpenTree(int type) => _save_data._talent_data.Find(tree => tree._talent_type == type)?._is_unlock = true;

    void RebuildTrees(Func<int, bool> isOpen) =>
        _save_data._talent_data = [
            .. Enumerable.Range(1, TreeCount).Select(type => RoleTalentSaveData.Unlearned(type, isOpen(type))),
        ];
}
