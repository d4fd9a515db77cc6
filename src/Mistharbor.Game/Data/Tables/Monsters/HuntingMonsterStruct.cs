namespace DataStruct;

/// <summary>The weighted monsters of a hunting difficulty, for each of the two play modes.</summary>
public struct HuntingMonsterStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string Monster = "";
    public List<MonsterCreate> _monster_list = [];

    [Cell]
    public string SuperMonster = "";
    public List<MonsterCreate> _supermonster_list = [];

    public void ParseCells()
    {
        _monster_list = Cell.Entries(Monster, v => new MonsterCreate(v[0], v[1]));
        _supermonster_list = Cell.Entries(SuperMonster, v => new MonsterCreate(v[0], v[1]));
    }
}

public sealed record HuntingMonsterClass(List<HuntingMonsterStruct> HuntingMonster);
