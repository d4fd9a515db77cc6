namespace DataStruct;

/// <summary>One level of one talent.</summary>
public struct TalentStruct() : IPackedRow
{
    public int ID;
    public TalentType Type;

    /// <summary>The talent within its tree.</summary>
    public int Key;
    public int Level;
    public int MaxLevel;
    public int Icon;

    [Cell]
    public string CommonAttribute = "";
    public List<TalentCommon> _common_attribute_list = [];

    [Cell]
    public string SpecialAttribute = "";
    public List<TalentSpecial> _special_attribute_list = [];

    /// <summary>The talent points that a level-up costs.</summary>
    public int Consume;

    [Cell]
    public string Unlock = "";
    public List<TalentUnlock> _unlock_list = [];

    public void ParseCells()
    {
        _common_attribute_list = Cell.FloatEntries(
            CommonAttribute,
            v => (int)v[0] == 0 ? new() : new TalentCommon((int)v[0], v[1])
        );
        _special_attribute_list = Cell.Entries(
            SpecialAttribute,
            v => v[0] == 0 ? new() : new TalentSpecial(v[0], v[1])
        );
        _unlock_list = Cell.Entries(Unlock, v => new TalentUnlock(v[0], v[1]));
    }
}

/// <summary>An attribute bonus; <c>Type</c> 0 is none.</summary>
public record struct TalentCommon(int Type, float Number);

/// <summary>A passive skill and its level; <c>Type</c> 0 is none.</summary>
public record struct TalentSpecial(int Type, int Level);

/// <summary>A talent of the same tree that must reach a level first.</summary>
public record struct TalentUnlock(int ID, int Level);

public sealed record TalentClass(List<TalentStruct> Talent);
