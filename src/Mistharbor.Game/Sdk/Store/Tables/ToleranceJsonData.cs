using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>A view of JSON that never fails: what is missing or mistyped reads as false, 0 or the empty text.</summary>
public sealed class ToleranceJsonData(JToken? json = null)
{
    public JToken? jsonData { get; } = json?.Type == JTokenType.Null ? null : json;

    public bool HasError => jsonData is null;
    public bool IsMap => jsonData is JObject;
    public bool IsArray => jsonData is JArray;
    public bool IsValue => jsonData is JValue;

    /// <summary>An object's members in their order; none for anything else.</summary>
    public IEnumerable<(string Name, ToleranceJsonData Value)> Members =>
        (jsonData as JObject)?.Properties().Select(member => (member.Name, new ToleranceJsonData(member.Value))) ?? [];

    /// <summary>An array's items; none for anything else.</summary>
    public IEnumerable<ToleranceJsonData> Items =>
        (jsonData as JArray)?.Select(item => new ToleranceJsonData(item)) ?? [];

    public ToleranceJsonData this[string key] => new((jsonData as JObject)?[key]);
    public ToleranceJsonData this[int index] => new((jsonData as JArray)?.ElementAtOrDefault(index));

    public static implicit operator ToleranceJsonData(JToken? json) => new(json);

    public string AsString() => $"{(jsonData as JValue)?.Value}";

    public bool AsBool() => AsString() is not ("" or "0" or "false" or "False");

    public int AsInt() => As<int>();

    public long AsLong() => As<long>();

    public float AsFloat() => As<float>();

    public double AsDouble() => As<double>();

    /// <summary>Visits the members until the visitor answers false.</summary>
    public void ForEachInMap(Func<string, ToleranceJsonData, bool> onUnitAction) =>
        Members.ToList().ForEachQuick((_, member) => onUnitAction(member.Name, member.Value));

    /// <summary>Visits the items until the visitor answers false.</summary>
    public void ForEachInArray(Func<int, ToleranceJsonData, bool> onUnitAction) =>
        Items.ToList().ForEachQuick(onUnitAction);

    T As<T>()
        where T : struct, IParsable<T> => T.TryParse(AsString(), null, out var value) ? value : default;
}
