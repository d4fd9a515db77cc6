namespace Mistharbor.Game;

/// <summary>One talent tree.</summary>
public class RoleTalentSaveData
{
    public int _talent_type = 1;

    /// <summary>Talent points spent in this tree.</summary>
    public int _talent_number;

    /// <summary>Only the nodes of an open tree count.</summary>
    public bool _is_unlock = true;
    public List<TalentData> _talent_list = [];

    /// <summary>A tree with every node of its type at level 0.</summary>
    public static RoleTalentSaveData Unlearned(int type, bool isOpen) =>
        new()
        {
            _talent_type = type,
            _is_unlock = isOpen,
            _talent_list = ReadTalentData
                ._instance.GetDataByKeyLevel(type)
                .ConvertAll(row => new TalentData { TalentType = type, TalentKey = row.Key }),
        };

    public TalentData? FindNode(int key) => _talent_list.Find(node => node.TalentKey == key);

    /// <summary>Whether a prerequisite is met; key 0 stands for none.</summary>
    public bool IsUnlockTalent(int key, int level) => key == 0 || FindNode(key)?.TalentLevel >= level;

    public RoleTalentSaveData DeepCopy() =>
        new()
        {
            _talent_type = _talent_type,
            _talent_number = _talent_number,
            _is_unlock = _is_unlock,
            _talent_list = _talent_list.ConvertAll(node => node.Copy()),
        };
}
