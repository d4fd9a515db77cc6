/*
 * Reads the server's JSON text into a code and a message; text that fails to parse or is no map
 * gives code 0, the value of OtherError, instead of an exception.
 */
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>One answer of the user-data server.</summary>
public sealed record TalvaneLoginResult(int resultCode, string resultMessage)
{
    public static TalvaneLoginResult LoadFromString(string str)
    {
        try
        {
            var json = new ToleranceJsonData(FieldJson.Parse(str));
            if (json.IsMap)
                return new(json["resultCode"].AsInt(), json["resultMessage"].AsString());
        }
        catch (Newtonsoft.Json.JsonException) { }
        return new(0, "Get json doc failed!");
    }
}
