using System.Globalization;

namespace DataStruct;

/// <summary>The grammar of packed cells: "|" between values, ";" between entries, "*" between groups of entries.</summary>
public static class StringToData
{
    public static List<int> StringToListByInt(string text) => Split(text, '|', Number<int>);

    public static List<long> StringToListByLong(string text) => Split(text, '|', Number<long>);

    public static List<float> StringToListByFloat(string text) =>
        Split(text, '|', piece => float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture));

    public static List<List<int>> StringToListByListInt(string text) => Split(text, ';', StringToListByInt);

    /// <summary>Groups separated by stars instead of semicolons.</summary>
    public static List<List<int>> StringToListByListIntTower(string text) => Split(text, '*', StringToListByInt);

    /// <summary>Blocks separated by semicolons, each holding groups separated by stars.</summary>
    public static List<List<List<int>>> StringToListByListListInt(string text) =>
        Split(text, ';', StringToListByListIntTower);

    public static List<List<float>> StringToListByListFloat(string text) => Split(text, ';', StringToListByFloat);

    /// <summary>Type 1 separates by ";" and "|", any other by "*" and "&amp;".</summary>
    public static List<List<string>> StringToListByListString(string text, int type)
    {
        var (outer, inner) = type == 1 ? (';', '|') : ('*', '&');
        return Split(text, outer, group => group.Split(inner).ToList());
    }

    public static List<List<MonsterAction>> StringToListByListMonsterAction(string text) =>
        Split(text, '*', group => Split(group, ';', action => Leading(action, v => new MonsterAction(v(0), v(1)))));

    public static List<UserReward> StringToListByUserReward(string text) =>
        Split(text, ';', reward => Leading(reward, v => new UserReward(v(0), v(1), v(2))));

    /// <summary>Appends the pieces between bars, as texts.</summary>
    public static void AddDataByNum(List<string> list, string text) => list.AddRange(text.Split('|'));

    /// <summary>Appends the entries of exactly two values.</summary>
    public static void AddDataByIDAndWeight(List<(int id, int weight)> list, string text) =>
        list.AddRange(StringToListByListInt(text).Where(v => v.Count == 2).Select(v => (v[0], v[1])));

    /// <summary>Appends the entries of exactly three values.</summary>
    public static void AddDataByTypeAndIDAndNumber(List<(int type, int id, int number)> list, string text) =>
        list.AddRange(Triples(StringToListByListInt(text)));

    /// <summary>Appends the entries of exactly four values.</summary>
    public static void AddFourVariableList(List<(int type, int id, int number, int weight)> list, string text) =>
        list.AddRange(StringToListByListInt(text).Where(v => v.Count == 4).Select(v => (v[0], v[1], v[2], v[3])));

    internal static List<(int type, int id, int number)> Triples(List<List<int>> entries) =>
        [.. entries.Where(v => v.Count == 3).Select(v => (v[0], v[1], v[2]))];

    static List<T> Split<T>(string text, char separator, Func<string, T> convert) =>
        [.. text.Split(separator).Select(convert)];

    static T Number<T>(string piece)
        where T : IBinaryInteger<T> => T.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>Builds a record from the pieces that it asks for; the others need not be numbers.</summary>
    static T Leading<T>(string entry, Func<Func<int, int>, T> build)
    {
        var pieces = entry.Split('|');
        return build(index => Number<int>(pieces[index]));
    }
}
