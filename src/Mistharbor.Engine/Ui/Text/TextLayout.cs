namespace Mistharbor.Engine;

/// <summary>A character's place in a block of text: the pen on the baseline, from the block's top left, Y up.</summary>
public readonly record struct PlacedCharacter(int Code, Vector2 Pen, float Size, bool Bold, Color? Color);

/// <summary>
/// How to set a text. <paramref name="Shrink"/> scales every size, those given by tags too. <paramref name="Room"/> is
/// the height that the text's box has for it, or 0 where that is not known.
/// </summary>
public readonly record struct TextStyle(
    float Size,
    bool Bold = false,
    float WrapWidth = float.PositiveInfinity,
    float Alignment = 0,
    float LineSpacing = 1,
    float Shrink = 1,
    float Room = 0
);

/// <summary>Breaks a text into lines and places its characters. The same request twice costs nothing.</summary>
public sealed partial class TextLayout
{
    /// <summary>Lines are as high in every font, so that layouts do not depend on the machine.</summary>
    public const float LineHeight = 1.25f;

    const float BaselineDepth = 1f;
    const float WidthTolerance = 0.01f;
    const int NoBreakSpace = '\u00A0';
    const int LongSound = 'ー';
    const string NeverFirst = "，。、；：？！）》」』】〕〉］｝〙〗〟｣”’…‥～〜・·％%,.;:?!)]}｡､‼⁇⁈⁉";
    const string NeverLast = "（《「『【〔〈［｛〘〖〝｢“‘([{";

    /// <summary>Letters that never start a line either: the small kana, the long-sound mark and the repeat marks.</summary>
    const string NeverFirstLetters =
        "ーぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｬｭｮｯｰ々〻ゝゞヽヾ゛゜";

    /// <summary>Punctuation that closes a clause, after which a line breaks best.</summary>
    const string ClauseEnds = "，。、；：？！）》」』】”…,;:?!)";

    /// <summary>Punctuation between clauses and sentences, brackets aside.</summary>
    const string SentenceMarks = "，。、；：？！…,;:?!";

    /// <summary>The fewest characters, punctuation aside, that the last line of a wrapped paragraph should hold.</summary>
    const int OrphanLetters = 4;

    /// <summary>What a last line of one character costs a reader of Japanese, as a word cut among kanji does.</summary>
    const int OrphanCost = 2;

    /// <summary>The fewest characters that the first of two lines keeps when it gives some up to the last.</summary>
    const int KeptLetters = 2;

    /// <summary>How many letters more than it must the line before gives up, to break where a word begins.</summary>
    const int WordReach = 3;

    /// <summary>
    /// The share of the width that a line fills at least when it breaks early to keep a word, a number and its unit or
    /// a katakana word whole; a line that would fill less breaks inside them after all.
    /// </summary>
    const float KeptWordRoom = 0.5f;

    /// <summary>
    /// The most lines that a short text, such as a button's caption or a title, takes when it breaks anywhere, for it to
    /// take a line more where its box has the room and that keeps its words whole.
    /// </summary>
    const int ShortTextLines = 2;

    /// <summary>The most lines that a paragraph of Japanese is broken in at its phrases; a longer one breaks line by line.</summary>
    const int MostPhraseLines = 24;

    /// <summary>Units that are written after a number and a space, and stay on its line.</summary>
    static readonly HashSet<string> Units = ["s", "ms", "sec", "min", "h", "d", "m", "km", "x", "KB", "MB", "GB"];

    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> UnitNames = Units.GetAlternateLookup<
        ReadOnlySpan<char>
    >();

    const int LongestUnit = 3;

    readonly List<StyledCharacter> source = [];
    readonly List<PlacedCharacter> placed = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    (string Text, bool Rich)? parsed;
    TextStyle style;

    // How whole the words are kept in the paragraph being broken, and whether a line broke early for one.
    Keeping keeping;
    bool keptAWord;
    bool splitsWord;

    // Whether a paragraph kept its words less whole than it could, to save a line.
    bool cutForALine;

    // The height that the lines take with a line more for whole words: infinite where that is never taken, and not a
    // number where it is not known, since the box had no height. A box that only grows or shrinks keeps its lines
    // until it crosses that height.
    float roomForALineMore = float.NaN;

    // Breaking Japanese at its phrases: where lines may begin and what that costs, the pen along the paragraph from its
    // start, and the best way on from each place, by the lines taken.
    readonly List<(int Index, int Cost)> breaks = [];
    readonly List<float> pens = [];
    readonly List<(int Cuts, float Room, int Next)> ways = [];
    int paragraphStart;

    /// <summary>The characters that leave ink.</summary>
    public IReadOnlyList<PlacedCharacter> Characters => placed;

    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>How many times a text has been broken into lines in this run.</summary>
    public static int Breaks => PerRun<BreakCount>.Value.Count;

    /// <summary>Whether a word had to be cut in two to keep within the width.</summary>
    public bool SplitsWord { get; private set; }

    public TextLayout Set(string text, TextStyle newStyle, bool rich = true)
    {
        if (parsed != (text, rich))
        {
            parsed = (text, rich);
            source.Clear();
            RichText.Parse(text, rich, source);
        }
        else if (style == newStyle)
            return this;
        else if (style with { Room = newStyle.Room } == newStyle && TakesALineMore(style.Room) is { } before)
        {
            if (TakesALineMore(newStyle.Room) == before)
            {
                style = newStyle;
                return this;
            }
        }

        style = newStyle;
        PerRun<BreakCount>.Value.Count++;
        BreakLines();
        PlaceLines();
        return this;
    }

    /// <summary>How whole a paragraph keeps its words, from the most kept to breaking anywhere.</summary>
    enum Keeping
    {
        /// <summary>Chinese and Japanese break between any two characters where the punctuation lets them.</summary>
        Anywhere,

        /// <summary>The common words, a number and its unit and a katakana word stay whole too.</summary>
        Words,

        /// <summary>
        /// Japanese also keeps a run of kanji, its kana and its particles whole, and breaks where a phrase begins: before
        /// kanji or katakana that follow kana, after a clause or the particles の and を, and before an opening bracket.
        /// </summary>
        Phrases,
    }

    /// <summary>
    /// Breaks each paragraph into lines, keeping its words as whole as its lines have the room for, unless that takes a
    /// line more than breaking anywhere does: a paragraph never grows taller, and so out of its box, for a word kept
    /// whole. A short text of Japanese may take that line where its box has the room: a reader takes a third line in a
    /// button more easily than a word cut in two.
    /// </summary>
    void BreakLines()
    {
        BreakLines(extraLines: 0);
        if (lines.Count > ShortTextLines || !cutForALine)
        {
            roomForALineMore = float.PositiveInfinity;
            return;
        }
        roomForALineMore = float.NaN;
        if (style.Room <= 0)
            return;
        var (anywhere, anywhereSplits) = (lines.ToList(), SplitsWord);
        BreakLines(extraLines: 1);
        roomForALineMore = lines.Count > ShortTextLines + 1 ? float.PositiveInfinity : HeightOf(lines);
        if (TakesALineMore(style.Room) != true)
        {
            lines.Clear();
            lines.AddRange(anywhere);
            SplitsWord = anywhereSplits;
        }
    }

    /// <summary>Whether a box of this height takes the line more, or null where the lines must be broken to tell.</summary>
    bool? TakesALineMore(float room) =>
        room <= 0 ? false
        : float.IsNaN(roomForALineMore) ? null
        : roomForALineMore <= room + WidthTolerance;

    void BreakLines(int extraLines)
    {
        lines.Clear();
        (SplitsWord, cutForALine) = (false, false);
        for (var start = 0; start < source.Count; )
        {
            var end = start;
            while (end < source.Count && source[end].Code != '\n')
                end++;
            BreakParagraph(start, end, extraLines);
            start = end + 1;
        }
    }

    void BreakParagraph(int start, int end, int extraLines)
    {
        var first = lines.Count;
        if (HasKana(start, end) && BreakAtPhrases(start, end, extraLines))
            return;
        var kept = new List<(List<(int Start, int End, float Width)> Lines, bool SplitsWord)>();
        for (var level = HasKana(start, end) ? Keeping.Phrases : Keeping.Words; ; level--)
        {
            lines.RemoveRange(first, lines.Count - first);
            BreakParagraph(start, end, level);
            // Where no line broke early, breaking anywhere takes as many lines.
            if (level == Keeping.Anywhere || !keptAWord)
                break;
            kept.Add((lines[first..], splitsWord));
        }
        foreach (var (keptLines, keptSplitsWord) in kept)
        {
            if (keptLines.Count > lines.Count - first)
                continue;
            lines.RemoveRange(first, lines.Count - first);
            lines.AddRange(keptLines);
            splitsWord = keptSplitsWord;
            break;
        }
        SplitsWord |= splitsWord;
    }

    /// <summary>Whether a line from <paramref name="start"/> up to the next one's start at <paramref name="end"/> fits the width.</summary>
    bool Fits(int start, int end) => LineWidth(start, end) <= style.WrapWidth + WidthTolerance;

    float LineWidth(int start, int end) => pens[InkEnd(start, end) - paragraphStart] - pens[start - paragraphStart];

    int InkEnd(int start, int end)
    {
        while (end > start && IsBlank(source[end - 1].Code))
            end--;
        return end;
    }

    float HeightOf(List<(int Start, int End, float Width)> laid)
    {
        var height = 0f;
        for (var index = 0; index < laid.Count; index++)
            height +=
                LargestSize(laid[index].Start, laid[index].End)
                * LineHeight
                * (index < laid.Count - 1 ? style.LineSpacing : 1);
        return height;
    }

    void BreakParagraph(int start, int end, Keeping level)
    {
        (splitsWord, keptAWord, keeping) = (false, false, level);
        for (var lastWrapped = false; ; lastWrapped = true)
        {
            var lineEnd = FindLineEnd(start);
            var wrapped = lineEnd < end;
            var inkEnd = lineEnd;
            while (wrapped && inkEnd > start && IsBlank(source[inkEnd - 1].Code))
                inkEnd--;
            lines.Add((start, inkEnd, WidthOf(start, inkEnd)));
            if (!wrapped)
            {
                if (lastWrapped)
                    GiveOrphanCompany();
                return;
            }
            start = lineEnd;
        }
    }

    int FindLineEnd(int start)
    {
        var (width, lastBreak, lastBreakInsideWord, lastNoBreakSpace) = (0f, 0, 0, 0);
        for (var index = start; index < source.Count; index++)
        {
            var code = source[index].Code;
            if (code == '\n')
                return index;
            width += AdvanceOf(source[index]);
            if (index == start || IsBlank(code))
                continue;

            if (source[index - 1].Code == NoBreakSpace)
                lastNoBreakSpace = Joined(index) ? lastNoBreakSpace : index;
            else if (MayStartLineInsideWords(index))
            {
                lastBreakInsideWord = index;
                if (!InsideKeptWord(index))
                    lastBreak = index;
            }
            if (width <= style.WrapWidth + WidthTolerance)
                continue;

            // A word is kept whole where the line has the room; with nowhere else to break, a no-break space is a
            // lesser evil than half a Latin word.
            if (lastBreak == 0 || WidthOf(start, lastBreak) < style.WrapWidth * KeptWordRoom)
                lastBreak = lastBreakInsideWord;
            keptAWord |= lastBreak != lastBreakInsideWord;
            var end = lastBreak > 0 ? lastBreak : lastNoBreakSpace;
            splitsWord |= end == 0;
            return end > 0 ? end : index;
        }
        return source.Count;
    }

    void PlaceLines()
    {
        placed.Clear();
        var blockWidth = 0f;
        foreach (var line in lines)
            blockWidth = Math.Max(blockWidth, line.Width);
        var (top, bottom) = (0f, 0f);
        foreach (var (start, end, width) in lines)
        {
            var size = LargestSize(start, end);
            var pen = new Vector2((blockWidth - width) * style.Alignment, -top - size * BaselineDepth);
            for (var index = start; index < end; index++)
            {
                var character = source[index];
                if (!IsBlank(character.Code))
                    placed.Add(new(character.Code, pen, SizeOf(character), IsBold(character), character.Color));
                pen.X += AdvanceOf(character);
            }
            bottom = top + size * LineHeight;
            top += size * LineHeight * style.LineSpacing;
        }
        Size = new Vector2(blockWidth, bottom);
    }

    float LargestSize(int start, int end)
    {
        var largest = start == end ? style.Size * style.Shrink : 0;
        for (var index = start; index < end; index++)
            largest = Math.Max(largest, SizeOf(source[index]));
        return largest;
    }

    float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var index = start; index < end; index++)
            width += AdvanceOf(source[index]);
        return width;
    }

    float SizeOf(StyledCharacter character) => (character.Size ?? style.Size) * style.Shrink;

    bool IsBold(StyledCharacter character) => character.Bold || style.Bold;

    float AdvanceOf(StyledCharacter character) => Fonts.Advance(character.Code, IsBold(character)) * SizeOf(character);

    static bool IsBlank(int code) => code is ' ' or NoBreakSpace or '\u3000';

    /// <summary>How many of the characters of a text without tags leave ink, as <see cref="Characters"/> counts them.</summary>
    internal static int InkIn(string plain) =>
        plain.EnumerateRunes().Count(rune => rune.Value != '\n' && !IsBlank(rune.Value));

    sealed class BreakCount
    {
        public int Count;
    }
}
