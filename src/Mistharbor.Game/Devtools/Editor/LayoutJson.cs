using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Mistharbor.Game;

/// <summary>
/// The text of the level and board files: one entry a line, so that they diff and merge, and vectors as lower-case
/// x, y and z, as the shipped files write them.
/// </summary>
public static class LayoutJson
{
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new PublicFields(),
        Converters = [new VectorWriter()],
    };

    public static string Level(MapSaveData level)
    {
        var entries = string.Join(",\n", level._data_list.Select(Entry));
        var head = $"{{\"_map_type\":{level._map_type},\"_map_size\":{level._map_size},\"_data_list\":[";
        return level._data_list.Count == 0 ? head + "]}" : $"{head}\n{entries}\n]}}";
    }

    public static string Board(UIMapSaveData board)
    {
        var rows = board._data_list.Select(row =>
            $"\"{row.Key}\":[" + (row.Value.Count == 0 ? "" : "\n" + string.Join(",\n", row.Value.Select(Entry))) + "]"
        );
        return board._data_list.Count == 0
            ? "{\"_data_list\":{}}"
            : "{\"_data_list\":{\n" + string.Join(",\n", rows) + "}}";
    }

    static string Entry(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>Only the records' fields: their computed properties are not part of the file.</summary>
    sealed class PublicFields : DefaultContractResolver
    {
        protected override List<System.Reflection.MemberInfo> GetSerializableMembers(Type objectType) =>
            [.. objectType.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)];
    }

    sealed class VectorWriter : JsonConverter<Vector3>
    {
        public override bool CanRead => false;

        public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("x");
            writer.WriteValue(value.X);
            writer.WritePropertyName("y");
            writer.WriteValue(value.Y);
            writer.WritePropertyName("z");
            writer.WriteValue(value.Z);
            writer.WriteEndObject();
        }

        public override Vector3 ReadJson(
            JsonReader reader,
            Type objectType,
            Vector3 existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => throw new NotSupportedException();
    }
}
