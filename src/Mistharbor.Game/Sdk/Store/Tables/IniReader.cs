using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>Reads sections of key=value lines. Nothing is trimmed, and a line that holds "#" anywhere is dropped.</summary>
public sealed class IniReader
{
    /// <summary>Section to key to text.</summary>
    public ToleranceJsonData keyValues { get; private set; } = new();

    public static IniReader? ReadFromString(string? text)
    {
        if (text is null)
            return null;
        var reader = new IniReader();
        reader.Parse(text);
        return reader;
    }

    public static IniReader? ReadFromFile(string filePath) =>
        ReadFromString(File.Exists(filePath) ? File.ReadAllText(filePath) : null);

    public static IniReader? ReadFromResource(string filePath) =>
        ReadFromString(DataCoder.GetStringFromAssetsResources(filePath));

    /// <summary>The hot-updated copy when there is one, else the shipped one.</summary>
    public static IniReader? ReadFromSmartPath(string filePath) =>
        ReadFromString(HotFix.GetTextFromSmartPath(filePath));

    public void Parse(string text)
    {
        var sections = new JObject();
        JToken? section = null;
        var pieces = text.Split(['[', ']', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var piece in pieces.Where(piece => !piece.Contains('#')))
        {
            if (piece.Split('=', 2) is [var key, var value])
                section?[key] = value;
            else
                section = sections[piece] ??= new JObject();
        }
        keyValues = sections;
    }
}
