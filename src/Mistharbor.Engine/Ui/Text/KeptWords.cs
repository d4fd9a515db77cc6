namespace Mistharbor.Engine;

/// <summary>
/// Common words of Chinese and Japanese that a line keeps whole where it has the room, as the game gives them: a
/// reader stumbles over 护 at the end of one line and 甲 at the start of the next.
/// </summary>
public static class KeptWords
{
    /// <summary>The longest word looked for, in characters.</summary>
    internal const int MostLetters = 8;

    sealed class Table
    {
        public readonly HashSet<string> Words = new(StringComparer.Ordinal);
        public readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Lookup;
        public int Longest;

        public Table() => Lookup = Words.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    static Table Current => PerRun<Table>.Value;

    /// <summary>Keeps these words whole from now on, in place of those given before.</summary>
    public static void Use(IEnumerable<string> words)
    {
        var table = new Table();
        foreach (var word in words)
        {
            if (word.Length is < 2 or > MostLetters)
                continue;
            table.Words.Add(word);
            table.Longest = Math.Max(table.Longest, word.Length);
        }
        PerRun<Table>.Value = table;
    }

    /// <summary>The length of the longest word given.</summary>
    internal static int Longest => Current.Longest;

    internal static bool Contains(ReadOnlySpan<char> word) => Current.Lookup.Contains(word);
}
