using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vyr;

/// <summary>The SDK's records as JSON: their public fields and the members marked [JsonProperty], by name.</summary>
public static class FieldJson
{
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldResolver(),
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    public static object? Read(JToken json, Type type) => json.ToObject(type, JsonSerializer.Create(Settings));

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    /// <summary>Overwrites the fields that the text holds. A text that is not JSON changes nothing.</summary>
    public static object Populate(string text, object instance)
    {
        JsonSerializer.Create(Settings).Populate(Parse(text).CreateReader(), instance);
        return instance;
    }

    /// <summary>Reads a tree, leaving texts that look like dates as they are.</summary>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var tree = JToken.Load(reader);
        return reader.Read() ? throw new JsonReaderException("More text follows the JSON.") : tree;
    }

    sealed class FieldResolver : Mistharbor.Game.ReflectingContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            base.GetSerializableMembers(objectType)
                .FindAll(member => member is FieldInfo || member.IsDefined(typeof(JsonPropertyAttribute)));
    }
}
