using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Mistharbor.Game;

/// <summary>The JSON form of save records: compact, one member for each public field.</summary>
public static class SaveJson
{
    static readonly FieldsOnly Resolver = new();

    static readonly JsonSerializerSettings Writing = new()
    {
        ContractResolver = Resolver,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Converters = [new PointConverter()],
    };

    static readonly JsonSerializerSettings Reading = new(Writing)
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object? record) => JsonConvert.SerializeObject(record, Writing);

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Reading);

    /// <summary>Leaves out the computed properties of a record that keeps its data in fields.</summary>
    sealed class FieldsOnly : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            var members = base.GetSerializableMembers(objectType);
            if (members.Any(member => member is FieldInfo))
                members.RemoveAll(member => member is PropertyInfo && !member.IsDefined(typeof(JsonPropertyAttribute)));
            return members;
        }
    }

    sealed class PointConverter : JsonConverter<Vector2>
    {
        public override void WriteJson(JsonWriter writer, Vector2 point, JsonSerializer serializer) =>
            serializer.Serialize(writer, new { x = point.X, y = point.Y });

        public override Vector2 ReadJson(
            JsonReader reader,
            Type type,
            Vector2 old,
            bool hasOld,
            JsonSerializer serializer
        )
        {
            var point = JObject.Load(reader);
            return new(point.Value<float?>("x") ?? 0, point.Value<float?>("y") ?? 0);
        }
    }
}
