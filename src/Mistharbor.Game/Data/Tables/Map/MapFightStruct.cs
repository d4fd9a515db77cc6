/*
 * Describes one fight level and joins its spawn point names to the monsters that may appear there.
 * ParseCells reads the point names of a monster class first, then its type cell, and matches the
 * two by position: wave by wave, then point by point.
 */
namespace DataStruct;

/// <summary>One fight level. Its point and monster cells put "*" between waves and "&amp;" between spawn points.</summary>
public struct MapFightStruct() : IPackedRow
{
    public int ID;

    /// <summary>The scene to load.</summary>
    public string Map_Mode = "";

    /// <summary>The level file under "Map/".</summary>
    public string Map_Name = "";
    public string Portal = "";
    public int Target_Map;

    /// <summary>The delay of each wave.</summary>
    [Cell]
    public string Wati_Time = "";
    public List<float> _waiting_time = [];

    [Cell]
    public string Common_Point = "";
    public List<List<string>> _common_point = [];

    [Cell]
    public string Common_Type = "";
    public List<List<MonsterPointData>> _common_type_list = [];

    [Cell]
    public string Elite_Point = "";
    public List<List<string>> _elite_point = [];

    [Cell]
    public string Elite_Type = "";
    public List<List<MonsterPointData>> _elite_type_list = [];

    [Cell]
    public string BOSS_Point = "";
    public List<List<string>> _boss_point = [];

    [Cell]
    public string BOSS_Type = "";
    public List<List<MonsterPointData>> _Boss_type_list = [];
    public float Attack_Multiple;
    public float StateAttack_Multiple;
    public float HP_Multiple;
    public float Defense_Multiple;
    public float Resistance_Multiple;
    public int Monster_Nest;

    public void ParseCells()
    {
        _waiting_time = Cell.Floats(Wati_Time);
        // Must come before the matching type cell is parsed, since Waves receives the list that
        // the field holds at that moment; in the reverse order it would get the empty default and
        // find no names.
        _common_point = StringToData.StringToListByListString(Common_Point, 2);
        _common_type_list = Cell.Parse(Common_Type, Waves(_common_point));
        _elite_point = StringToData.StringToListByListString(Elite_Point, 2);
        _elite_type_list = Cell.Parse(Elite_Type, Waves(_elite_point));
        _boss_point = StringToData.StringToListByListString(BOSS_Point, 2);
        _Boss_type_list = Cell.Parse(BOSS_Type, Waves(_boss_point));
    }

    /// <summary>
    /// Builds the parser for one type cell. Wave n of the cell takes name list n, so the point cell
    /// must have at least as many waves as the type cell.
    /// </summary>
    static Func<string, List<List<MonsterPointData>>> Waves(List<List<string>> pointNames) =>
        cell => [.. cell.Split('*').Select((wave, index) => Points(wave, pointNames[index]))];

    /// <summary>
    /// In a wave "A&amp;B" with names P1 and P2, P1 gets the monsters of A and P2 those of B; a
    /// point beyond the last name would be out of range.
    /// </summary>
    static List<MonsterPointData> Points(string wave, List<string> names) =>
        [.. wave.Split('&').Select((point, index) => new MonsterPointData(names[index], Monsters(point)))];

    /// <summary>
    /// A leading 0 becomes a default entry with ID 0 and weight 0 and stays in the list, so readers
    /// must expect it; its weight is not read, so a single 0 suffices.
    /// </summary>
    static List<MonsterCreate> Monsters(string point) =>
        StringToData.StringToListByListInt(point).ConvertAll(v => v[0] == 0 ? new() : new MonsterCreate(v[0], v[1]));
}

/// <summary>The weighted monsters of one spawn point.</summary>
public record struct MonsterPointData(string _point_name, List<MonsterCreate> _create_data);

/// <summary>A weighted monster; <c>ID</c> 0 is none.</summary>
public record struct MonsterCreate(int ID, int Weight);

public sealed record MapFightClass(List<MapFightStruct> MapFight);
