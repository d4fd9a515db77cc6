/*
 * Turns values into bytes for storage and back. Encode and Decode choose by type between the
 * fixed-width Scalars table and a text form, and their branches must stay matched. The bytes carry
 * no type, so the reader has to ask for the type that was written.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>
/// How a stored value becomes bytes: numbers little-endian, arrays of them one after another, texts as UTF-8, and
/// everything else as JSON. A dictionary is {"keys": [], "values": []}; a list or a set is {"target": []}.
/// </summary>
static class ValueEncoding
{
    /// <summary>
    /// The width must equal the bytes that the write delegate puts out. An sbyte is stored as a
    /// short, and a char as a ushort because BinaryWriter would encode a char as text of varying
    /// length. Changing an entry makes values already stored unreadable.
    /// </summary>
    static readonly Dictionary<TypeCode, Scalar> Scalars = new()
    {
        [TypeCode.Boolean] = Scalar.Of<bool>(1, (to, value) => to.Write(value), from => from.ReadBoolean()),
        [TypeCode.Byte] = Scalar.Of<byte>(1, (to, value) => to.Write(value), from => from.ReadByte()),
        [TypeCode.SByte] = Scalar.Of<sbyte>(2, (to, value) => to.Write((short)value), from => (sbyte)from.ReadInt16()),
        [TypeCode.Char] = Scalar.Of<char>(2, (to, value) => to.Write((ushort)value), from => (char)from.ReadUInt16()),
        [TypeCode.Int16] = Scalar.Of<short>(2, (to, value) => to.Write(value), from => from.ReadInt16()),
        [TypeCode.UInt16] = Scalar.Of<ushort>(2, (to, value) => to.Write(value), from => from.ReadUInt16()),
        [TypeCode.Int32] = Scalar.Of<int>(4, (to, value) => to.Write(value), from => from.ReadInt32()),
        [TypeCode.UInt32] = Scalar.Of<uint>(4, (to, value) => to.Write(value), from => from.ReadUInt32()),
        [TypeCode.Single] = Scalar.Of<float>(4, (to, value) => to.Write(value), from => from.ReadSingle()),
        [TypeCode.Int64] = Scalar.Of<long>(8, (to, value) => to.Write(value), from => from.ReadInt64()),
        [TypeCode.UInt64] = Scalar.Of<ulong>(8, (to, value) => to.Write(value), from => from.ReadUInt64()),
        [TypeCode.Double] = Scalar.Of<double>(8, (to, value) => to.Write(value), from => from.ReadDouble()),
    };

    /// <summary>
    /// Null becomes no bytes, and a single number is packed as an array of one. The int 5 gives 05
    /// 00 00 00, and an int array of two items gives eight bytes.
    /// </summary>
    public static byte[] Encode(object? value) =>
        value switch
        {
            null => [],
            Array items when ScalarOf(items.GetType().GetElementType()!) is { } scalar => scalar.Pack(items),
            _ when ScalarOf(value.GetType()) is { } scalar => scalar.Pack(new[] { value }),
            _ => Encoding.UTF8.GetBytes(ToText(value)),
        };

    public static object? Decode(byte[] bytes, Type type)
    {
        // No bytes give an empty array, so a null array comes back empty. Items without a fixed
        // width answer null.
        if (type.GetElementType() is { } itemType)
            return ScalarOf(itemType)?.Unpack(bytes, itemType);
        if (ScalarOf(type) is not { } scalar)
            return FromText(Encoding.UTF8.GetString(bytes), type);
        // Bytes beyond the first value are ignored. A null stored for a number has no bytes, and
        // so throws here.
        return bytes.Length >= scalar.Width
            ? scalar.Unpack(bytes, type).GetValue(0)
            : throw new FormatException($"It is too short for {type.Name}.");
    }

    static Scalar? ScalarOf(Type type) => Scalars.GetValueOrDefault(Type.GetTypeCode(type));

    /// <summary>
    /// The order matters: texts, JSON trees, arrays and dictionaries are enumerable too, and would
    /// be written as a "target" list if that case came first.
    /// </summary>
    static string ToText(object value) =>
        value switch
        {
            string or decimal => $"{value}",
            JToken tree => tree.ToString(Newtonsoft.Json.Formatting.None),
            Array or DateTime or DateTimeOffset => throw new ArgumentException($"Can not get value bytes from {value}"),
            IDictionary map => FieldJson.Write(
                new Dictionary<string, object> { ["keys"] = map.Keys, ["values"] = map.Values }
            ),
            IEnumerable items => FieldJson.Write(new Dictionary<string, object> { ["target"] = items }),
            _ => FieldJson.Write(value),
        };

    /// <summary>
    /// Tests in the same order as ToText, for the same reason: the enumerable case would also catch
    /// JSON trees and dictionaries.
    /// </summary>
    static object? FromText(string text, Type type) =>
        type switch
        {
            _ when type == typeof(string) => text,
            _ when type == typeof(decimal) => decimal.Parse(text),
            _ when type.IsAssignableTo(typeof(JToken)) => FieldJson.Parse(text),
            _ when type.IsAssignableTo(typeof(IDictionary)) => ReadDictionary(FieldJson.Parse(text), type),
            _ when type.IsAssignableTo(typeof(IEnumerable)) => FieldJson.Read(
                ArrayIn(FieldJson.Parse(text), "target"),
                type
            ),
            _ => FieldJson.Read(FieldJson.Parse(text), type),
        };

    /// <summary>
    /// The type needs a parameterless constructor and the key and value types as its two generic
    /// arguments. Keys and values pair by position: ["a","b"] with [1,2] gives a=1, b=2. Surplus
    /// entries of the longer array are dropped, and a repeated key keeps its last value.
    /// </summary>
    static IDictionary ReadDictionary(JToken json, Type type)
    {
        var (map, types) = ((IDictionary)Activator.CreateInstance(type)!, type.GetGenericArguments());
        foreach (var (key, value) in ArrayIn(json, "keys").Zip(ArrayIn(json, "values")))
            map[FieldJson.Read(key, types[0])!] = FieldJson.Read(value, types[1]);
        return map;
    }

    /// <summary>
    /// A missing array is an error and does not read as an empty collection.
    /// </summary>
    static JArray ArrayIn(JToken json, string name) =>
        (json as JObject)?[name] as JArray ?? throw new FormatException($"It has no array \"{name}\".");

    /// <summary>A kind of fixed width. An enumeration counts as its underlying number.</summary>
    sealed record Scalar(int Width, Action<BinaryWriter, object> Write, Func<BinaryReader, object> Read)
    {
        /// <summary>
        /// The cast unboxes, so the value must be exactly T or an enumeration whose underlying type
        /// is T.
        /// </summary>
        public static Scalar Of<T>(int width, Action<BinaryWriter, T> write, Func<BinaryReader, T> read)
            where T : struct => new(width, (to, value) => write(to, (T)value), from => read(from));

        public byte[] Pack(Array items)
        {
            // A stream over a given array cannot grow, so writing more than Width bytes for each
            // item would throw.
            var bytes = new byte[items.Length * Width];
            using var writer = new BinaryWriter(new MemoryStream(bytes));
            foreach (var item in items)
                Write(writer, item);
            return bytes;
        }

        public Array Unpack(byte[] bytes, Type type)
        {
            // Division drops an incomplete last item: ten bytes read as int give two items.
            var items = Array.CreateInstance(type, bytes.Length / Width);
            using var reader = new BinaryReader(new MemoryStream(bytes));
            // An array of an enumeration does not accept the bare number, so it is converted
            // first.
            for (var i = 0; i < items.Length; i++)
                items.SetValue(type.IsEnum ? Enum.ToObject(type, Read(reader)) : Read(reader), i);
            return items;
        }
    }
}
