namespace Mistharbor.Engine;

/// <summary>A character's place in a block of text: the pen on the baseline, from the block's top left, Y up.</summary>
public readonly record struct PlacedCharacter(int Code, Vector2 Pen, float Size, bool Bold, Color? Color);

/// <summary>How to set a text. <paramref name="Shrink"/> scales every size, those given by tags too.</summary>
public readonly record struct TextStyle(
    float Size,
    bool Bold = false,
    float WrapWidth = float.PositiveInfinity,
    float Alignment = 0,
    float LineSpacing = 1,
    float Shrink = 1
);

/// <summary>Breaks a text into lines and places its characters. The same request twice costs nothing.</summary>
public sealed class TextLayout
{
    /// <summary>Lines are as high in every font, so that layouts do not depend on the machine.</summary>
    public const float LineHeight = 1.25f;

    const float BaselineDepth = 1f;
    const float WidthTolerance = 0.01f;
    const int NoBreakSpace = '\u00A0';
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

    /// <summary>The fewest characters that the first of two lines keeps when it gives some up to the last.</summary>
    const int KeptLetters = 2;

    /// <summary>How many letters more than it must the line before gives up, to break where a word begins.</summary>
    const int WordReach = 3;

    /// <summary>
    /// The share of the width that a line fills at least when it breaks early to keep a word, a number and its unit or
    /// a katakana word whole; a line that would fill less breaks inside them after all.
    /// </summary>
    const float KeptWordRoom = 0.5f;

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

    /// <summary>The characters that leave ink.</summary>
    public IReadOnlyList<PlacedCharacter> Characters => placed;

    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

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

        style = newStyle;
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
    /// whole.
    /// </summary>
    void BreakLines()
    {
        lines.Clear();
        SplitsWord = false;
        for (var start = 0; start < source.Count; )
        {
            var end = start;
            while (end < source.Count && source[end].Code != '\n')
                end++;
            BreakParagraph(start, end);
            start = end + 1;
        }
    }

    void BreakParagraph(int start, int end)
    {
        var first = lines.Count;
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

    /// <summary>
    /// When a wrapped paragraph of Chinese or Japanese would end on a line of only a character or a few, the line
    /// before gives up some of its own, so that the last reads as a line and not as a leftover; a short name of two
    /// lines is shared out about evenly. It gives them up only where a line may begin, and rather where a word seems to
    /// begin: after a clause, or where the script changes.
    /// </summary>
    void GiveOrphanCompany()
    {
        var (start, end, _) = lines[^1];
        var (previousStart, previousEnd, _) = lines[^2];
        if (!HasIdeograph(start, end))
        {
            GiveLatinWidowCompany();
            return;
        }
        var wanted = Math.Min(OrphanLetters, LettersIn(previousStart, end) / 2);
        if (LettersIn(start, end) >= wanted)
            return;
        // A line amid the paragraph stays a line too.
        var firstOfTwo = previousStart == 0 || source[previousStart - 1].Code == '\n';
        var kept = firstOfTwo ? KeptLetters : OrphanLetters;
        var split = -1;
        for (var candidate = previousEnd - 1; candidate > previousStart; candidate--)
        {
            if (
                LettersIn(previousStart, candidate) < kept
                || WidthOf(candidate, end) > style.WrapWidth + WidthTolerance
            )
                break;
            if (!MayStartLine(candidate) || LettersIn(candidate, end) < wanted)
                continue;
            if (split < 0)
                split = candidate;
            var withinReach =
                LettersIn(candidate, split) <= WordReach || WidthOf(previousStart, candidate) >= style.WrapWidth / 2;
            if (!withinReach)
                break;
            if (BeginsAWord(candidate))
            {
                split = candidate;
                break;
            }
        }
        if (split < 0)
            return;
        var inkEnd = split;
        while (inkEnd > previousStart && IsBlank(source[inkEnd - 1].Code))
            inkEnd--;
        lines[^2] = (previousStart, inkEnd, WidthOf(previousStart, inkEnd));
        lines[^1] = (split, end, WidthOf(split, end));
    }

    /// <summary>
    /// When a wrapped paragraph of words would end on one word alone, short as "it." or long as "rewards.", the word
    /// before it comes down too, where the last line has the room and the line before keeps two words or more: the
    /// paragraph keeps its lines, and its last one reads as a line.
    /// </summary>
    void GiveLatinWidowCompany()
    {
        var (start, end, _) = lines[^1];
        var (previousStart, previousEnd, _) = lines[^2];
        // A run kept in one piece, such as "Middle: reset" in nobr, is words of its own.
        for (var index = start + 1; index < end; index++)
            if (IsBlank(source[index].Code) && index + 1 < end && (MayStartLine(index + 1) || Joined(index)))
                return;
        var split = previousEnd - 1;
        while (split > previousStart && !(IsBlank(source[split - 1].Code) && MayStartLine(split)))
            split--;
        if (split <= previousStart || WidthOf(split, end) > style.WrapWidth + WidthTolerance)
            return;
        var inkEnd = split;
        while (inkEnd > previousStart && IsBlank(source[inkEnd - 1].Code))
            inkEnd--;
        var words = 1;
        for (var index = previousStart + 1; index < inkEnd; index++)
            if (IsBlank(source[index - 1].Code) && !IsBlank(source[index].Code))
                words++;
        if (words < 2)
            return;
        lines[^2] = (previousStart, inkEnd, WidthOf(previousStart, inkEnd));
        lines[^1] = (split, end, WidthOf(split, end));
    }

    /// <summary>
    /// Whether a line may begin here: never on a blank, after a no-break space, inside a word or inside an unbroken run.
    /// </summary>
    bool MayStartLine(int index) => MayStartLineInsideWords(index) && !InsideKeptWord(index);

    /// <summary>Whether a line may begin here when it has no room to keep a word whole.</summary>
    bool MayStartLineInsideWords(int index) =>
        !IsBlank(source[index].Code)
        && source[index - 1].Code != NoBreakSpace
        && !Joined(index)
        && MayBreakBetween(source[index - 1].Code, source[index].Code);

    /// <summary>
    /// Whether a break here would cut a number from the unit after it, a run of katakana or one of the common words.
    /// </summary>
    bool InsideKeptWord(int index)
    {
        if (keeping == Keeping.Anywhere)
            return false;
        var (before, after) = (source[index - 1].Code, source[index].Code);
        if (before < 0x80 && char.IsAsciiDigit((char)before) && IsIdeographic(after))
            return true;
        if (before == ' ' && index >= 2 && IsDigit(source[index - 2].Code) && UnitAt(index))
            return true;
        if (ScriptOf(before) == Script.Katakana && ScriptOf(after) == Script.Katakana)
            return true;
        if (keeping == Keeping.Phrases && !BeginsAPhrase(before, after))
            return true;
        Span<char> word = stackalloc char[KeptWords.MostLetters];
        var longest = KeptWords.Longest;
        for (var length = 2; length <= longest; length++)
        {
            for (var start = index - length + 1; start < index; start++)
            {
                if (start < 0 || start + length > source.Count)
                    continue;
                var letters = word[..length];
                var whole = true;
                for (var k = 0; k < length && whole; k++)
                {
                    var code = source[start + k].Code;
                    whole = code is > 0x7F and <= char.MaxValue;
                    letters[k] = (char)code;
                }
                if (whole && KeptWords.Contains(letters))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether a unit that a number and a space come before begins here, as the s of "for 4 s."</summary>
    bool UnitAt(int index)
    {
        var end = index;
        while (
            end < source.Count
            && end - index <= LongestUnit
            && source[end].Code is < 0x80 and var code
            && char.IsAsciiLetter((char)code)
        )
            end++;
        if (end == index || end - index > LongestUnit)
            return false;
        Span<char> word = stackalloc char[end - index];
        for (var k = 0; k < word.Length; k++)
            word[k] = (char)source[index + k].Code;
        return UnitNames.Contains(word);
    }

    static bool IsDigit(int code) => code < 0x80 && char.IsAsciiDigit((char)code);

    bool Joined(int index) => source[index - 1].Unbroken && source[index].Unbroken;

    /// <summary>
    /// Whether a word seems to begin here: after a blank, a clause or the particles の and を, where a Latin word or a
    /// number starts among ideographs, or where Japanese passes from kana to a word of kanji or katakana.
    /// </summary>
    bool BeginsAWord(int index)
    {
        var (before, after) = (source[index - 1].Code, source[index].Code);
        var (from, to) = (ScriptOf(before), ScriptOf(after));
        return IsBlank(before)
            || In(ClauseEnds, before)
            || before is 'の' or 'を'
            || IsIdeographic(before) && after < 0x80 && char.IsAsciiLetterOrDigit((char)after)
            || from != to && from != Script.Other && to is Script.Kanji or Script.Katakana;
    }

    /// <summary>
    /// Whether a Japanese phrase may begin between these two characters: before kanji or katakana that follow kana or
    /// another script, after a clause or the particles の and を, before an opening bracket, or between Latin words or
    /// numbers and the text around them. A word's kana and its particles stay with it, after a closing bracket too.
    /// </summary>
    static bool BeginsAPhrase(int before, int after)
    {
        var (from, to) = (ScriptOf(before), ScriptOf(after));
        if (In(NeverLast, after))
            return true;
        // A particle stays with its word, a quoted one too.
        if (to == Script.Hiragana)
            return In(SentenceMarks, before) || before is 'の' or 'を';
        if (In(ClauseEnds, before))
            return true;
        return to is Script.Kanji or Script.Katakana ? from != to : from != Script.Other || to != Script.Other;
    }

    bool HasKana(int start, int end)
    {
        for (var index = start; index < end; index++)
            if (ScriptOf(source[index].Code) is Script.Hiragana or Script.Katakana)
                return true;
        return false;
    }

    int LettersIn(int start, int end)
    {
        var letters = 0;
        for (var index = start; index < end; index++)
            if (source[index].Code is var code && !IsBlank(code) && !In(NeverFirst, code))
                letters++;
        return letters;
    }

    bool HasIdeograph(int start, int end)
    {
        for (var index = start; index < end; index++)
            if (IsIdeographic(source[index].Code))
                return true;
        return false;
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
        var blockWidth = lines.Count == 0 ? 0 : lines.Max(line => line.Width);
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

    static bool MayBreakBetween(int before, int after) =>
        before == ' '
        || (IsIdeographic(before) || IsIdeographic(after))
            && !IsHangul(before)
            && !IsHangul(after)
            && !In(NeverFirst, after)
            && !In(NeverFirstLetters, after)
            && !In(NeverLast, before);

    static bool In(string characters, int code) => code <= char.MaxValue && characters.Contains((char)code);

    enum Script
    {
        Other,
        Kanji,
        Hiragana,
        Katakana,
    }

    static Script ScriptOf(int code) =>
        code switch
        {
            >= 0x3041 and <= 0x309F => Script.Hiragana,
            >= 0x30A0 and <= 0x30FF and not 0x30FB => Script.Katakana,
            >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 or 0x3005 or 0x3007 => Script.Kanji,
            _ => Script.Other,
        };

    // Chinese and Japanese break between any two characters; Korean sets spaces between its words and breaks there.
    static bool IsIdeographic(int code) =>
        (code is >= 0x2E80 and <= 0xD7AF or >= 0xF900 and <= 0xFFEF or >= 0x20000) && !IsHangul(code);

    static bool IsHangul(int code) =>
        code is >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF;
}
