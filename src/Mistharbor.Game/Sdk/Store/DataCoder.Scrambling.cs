namespace Vyr;

// Saves and hot-update archives depend on these substitutions: they must never change.
public static partial class DataCoder
{
    static readonly Substitution ValueBytes = new(new Shuffle(0, 256, Step: 167, Shift: 61));
    static readonly Substitution TextBytes = new(new Shuffle('!', 94, Step: 37, Shift: 11));

    /// <summary>Digits stay digits and letters keep their case, so a name suits a file system whenever its key does.</summary>
    static readonly Substitution NameCharacters = new(
        new Shuffle('0', 10, Step: 3, Shift: 7),
        new Shuffle('A', 26, Step: 7, Shift: 3),
        new Shuffle('a', 26, Step: 7, Shift: 3)
    );

    public static byte EncodeByte(byte value, int index) => Substitute(ValueBytes.Forward, value, index);

    public static byte DecodeByte(byte value, int index) => Substitute(ValueBytes.Back, value, index);

    /// <summary>The scramble of hot-updated tables; it changes only printable ASCII.</summary>
    public static byte EncodeChar(byte value, int index) => Substitute(TextBytes.Forward, value, index);

    public static byte DecodeChar(byte value, int index) => Substitute(TextBytes.Back, value, index);

    /// <summary>The name of a key's file.</summary>
    public static string EncodeKey(string key) => Rename(NameCharacters.Forward, key);

    public static string DecodeKey(string encodeKey) => Rename(NameCharacters.Back, encodeKey);

    static string Rename(byte[] table, string name) =>
        string.Concat(name.Select(letter => letter < table.Length ? (char)table[letter] : letter));

    static byte Substitute(byte[] table, byte value, int index)
    {
        for (var left = RepeatCount(index); left > 0; left--)
            value = table[value];
        return value;
    }

    static int RepeatCount(int index) =>
        index % 6 == 0 ? 1
        : index % 5 == 0 ? 2
        : index % 4 == 0 ? 3
        : index % 3 == 0 ? 4
        : index % 2 == 0 ? 5
        : 6;

    /// <summary>Mixes a range of values among themselves; the step shares no factor with the count.</summary>
    sealed record Shuffle(int First, int Count, int Step, int Shift);

    /// <summary>A one-to-one mapping of bytes and its inverse. Values outside its ranges stay as they are.</summary>
    sealed class Substitution
    {
        public Substitution(params Shuffle[] ranges)
        {
            foreach (var (first, count, step, shift) in ranges)
            {
                for (var i = 0; i < count; i++)
                    Forward[first + i] = (byte)(first + (i * step + shift) % count);
            }
            foreach (var (plain, scrambled) in Forward.Index())
                Back[scrambled] = (byte)plain;
        }

        public byte[] Forward { get; } = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];
        public byte[] Back { get; } = new byte[256];
    }
}
