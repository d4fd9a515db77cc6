/*
 * Converts save records to JSON and back with Newtonsoft.Json. Write produces either a string or,
 * for SaveFileEncoder, output to a writer that is reused; Read builds a whole record, and
 * ReadMember walks the tokens to fetch one value. Reading starts as a copy of Writing, so both
 * directions share the same choice of members and the same form for points.
 */
using System.Buffers;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Mistharbor.Game;

/// <summary>The JSON form of save records: compact, one member for each public field.</summary>
public static class SaveJson
{
    /// <summary>
    /// Static fields initialise from top to bottom, so the resolver must stay above the settings,
    /// and the settings above the serializers made from them.
    /// </summary>
    static readonly FieldsOnly Resolver = new();

    static readonly JsonSerializerSettings Writing = new()
    {
        ContractResolver = Resolver,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Converters = [new PointConverter()],
    };

    /// <summary>
    /// Replace stops saved items from being appended to a list that the record's initialiser has
    /// filled: a default of [1] and a saved [2] give [2]. Ignoring nulls leaves the initial value
    /// in place, and text that looks like a date stays text.
    /// </summary>
    static readonly JsonSerializerSettings Reading = new(Writing)
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    static readonly JsonSerializer Writer = JsonSerializer.Create(Writing);

    public static string Write(object? record) => JsonConvert.SerializeObject(record, Writing);

    /// <summary>Writes the same text as <see cref="Write(object?)"/> and flushes it, leaving the writer open.</summary>
    public static void Write(object? record, TextWriter text)
    {
        using (var json = new JsonTextWriter(text) { ArrayPool = SharedChars.Instance, CloseOutput = false })
            Writer.Serialize(json, record);
        // SaveFileEncoder measures its memory stream right after this call, so characters left in
        // the writer would be missing from the save.
        text.Flush();
    }

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Reading);

    static readonly JsonSerializer Reader = JsonSerializer.Create(Reading);

    /// <summary>One top-level member of a record, read without building the rest; null when it is missing or null.</summary>
    public static T? ReadMember<T>(string json, string member)
        where T : struct
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        // Empty text or a root that is no object gives null.
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            return null;
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var isWanted = (string)reader.Value! == member;
            reader.Read();
            if (isWanted)
                return reader.TokenType == JsonToken.Null ? null : Reader.Deserialize<T>(reader);
            // Passes over a nested object or array whole, so only top-level names are compared:
            // looking for Level in {"a":{"Level":9},"Level":4} gives 4.
            reader.Skip();
        }
        return null;
    }

    /// <summary>Leaves out the computed properties of a record that keeps its data in fields.</summary>
    sealed class FieldsOnly : ReflectingContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            var members = base.GetSerializableMembers(objectType);
            // A type without serialisable fields keeps its properties; the anonymous object that
            // PointConverter writes depends on that.
            if (members.Any(member => member is FieldInfo))
                members.RemoveAll(member => member is PropertyInfo && !member.IsDefined(typeof(JsonPropertyAttribute)));
            return members;
        }
    }

    sealed class SharedChars : IArrayPool<char>
    {
        public static readonly SharedChars Instance = new();

        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            // The shared pool throws when it is handed null.
            if (array is not null)
                ArrayPool<char>.Shared.Return(array);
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
            // A missing or null coordinate becomes 0, so {"x":3} reads as (3, 0).
            return new(point.Value<float?>("x") ?? 0, point.Value<float?>("y") ?? 0);
        }
    }
}
