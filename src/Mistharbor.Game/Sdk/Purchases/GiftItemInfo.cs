using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>One reward of a notice, a gift pack or a gift code.</summary>
public sealed class GiftItemInfo
{
    public string? type;
    public string? id;
    public string? number;
    public string? args;
    public string? cloudItemId;
    public string? cloudItemTitle;
    public string? cloudItemDescription;

    public int Type => type.TryParseTo<int>();
    public int ID => id.TryParseTo<int>();
    public int Number => number.TryParseTo<int>();

    /// <summary>The item text form: "type|id|number|args" units, in a JSON array or joined by ";" in one JSON string.</summary>
    public static List<GiftItemInfo>? CreateInfosWithItemsString(string? jsonStr) =>
        DataCoder.GetJsonFromString(jsonStr) is { } json ? CreateInfosWithItemJson(json) : null;

    public static List<GiftItemInfo>? CreateInfosWithItemJson(JToken? jsonData)
    {
        IEnumerable<string> units = jsonData switch
        {
            JArray array => array.Where(each => each.Type == JTokenType.String).Select(each => (string)each!),
            { Type: JTokenType.String } text => ((string)text!).Split(';', StringSplitOptions.RemoveEmptyEntries),
            _ => [],
        };
        var items = new List<GiftItemInfo>();
        foreach (var unit in units)
        {
            var parts = unit.Split('|', 4, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 3)
                items.Add(
                    new()
                    {
                        type = parts[0],
                        id = parts[1],
                        number = parts[2],
                        args = parts.Length > 3 ? parts[3] : "",
                    }
                );
        }
        return items.Count > 0 ? items : null;
    }
}

/// <summary>The field-name JSON form of a list: an object whose member "target" holds it.</summary>
public sealed class SerializationList<T>
{
    public List<T>? target;
}
