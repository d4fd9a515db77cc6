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
public sealed class TextLayout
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

    /// <summary>
    /// Breaks a paragraph of Japanese in as few lines as breaking anywhere takes, or <paramref name="extraLines"/> more
    /// where that cuts fewer words, and among those ways in the one that cuts the fewest words and phrases, its lines
    /// but the last as evenly full as it can. False where the paragraph has a run too long for a line.
    /// </summary>
    bool BreakAtPhrases(int start, int end, int extraLines)
    {
        (keeping, paragraphStart) = (Keeping.Phrases, start);
        // The places where a line may begin, the paragraph's start first, and what breaking there costs: a word cut.
        breaks.Clear();
        breaks.Add((start, 0));
        for (var index = start + 1; index < end; index++)
            if (MayStartLineInsideWords(index))
                breaks.Add((index, CutCost(index)));
        pens.Clear();
        var pen = 0f;
        for (var index = start; index <= end; index++)
        {
            pens.Add(pen);
            if (index < end)
                pen += AdvanceOf(source[index]);
        }

        // The fewest cuts to set the text from each place on in exactly so many lines, worked out from the end, and
        // among those the way whose lines but the last leave the least room unfilled, counted in squares so that one
        // short line weighs more than two a little short.
        var count = breaks.Count;
        var most = Math.Min(count, MostPhraseLines);
        var stride = most + 1;
        ways.Clear();
        ways.AddRange(Enumerable.Repeat((int.MaxValue, 0f, -1), count * stride));
        for (var from = count - 1; from >= 0; from--)
        {
            var lineStart = breaks[from].Index;
            // A last line of one character costs as much as a word cut among kanji.
            if (Fits(lineStart, end))
                ways[from * stride + 1] = (from > 0 && LettersIn(lineStart, end) < 2 ? OrphanCost : 0, 0f, -1);
            for (var next = from + 1; next < count && Fits(lineStart, breaks[next].Index); next++)
            {
                var room = 1 - LineWidth(lineStart, breaks[next].Index) / style.WrapWidth;
                for (var lineCount = 2; lineCount <= most; lineCount++)
                {
                    var (restCuts, restRoom, _) = ways[next * stride + lineCount - 1];
                    if (restCuts == int.MaxValue)
                        continue;
                    var way = (restCuts + breaks[next].Cost, restRoom + room * room, next);
                    var best = ways[from * stride + lineCount];
                    if (way.Item1 < best.Cuts || way.Item1 == best.Cuts && way.Item2 < best.Room - WidthTolerance)
                        ways[from * stride + lineCount] = way;
                }
            }
        }
        var fewest = Enumerable.Range(1, most).FirstOrDefault(lineCount => ways[lineCount].Cuts < int.MaxValue);
        if (fewest == 0)
            return false;
        var chosen = fewest;
        if (fewest < most && ways[fewest + 1].Cuts < ways[fewest].Cuts)
        {
            cutForALine = true;
            if (extraLines > 0)
                chosen = fewest + 1;
        }
        for (var (from, left) = (0, chosen); left > 0; left--)
        {
            var lineStart = breaks[from].Index;
            var next = ways[from * stride + left].Next;
            var inkEnd = next < 0 ? end : InkEnd(lineStart, breaks[next].Index);
            lines.Add((lineStart, inkEnd, WidthOf(lineStart, inkEnd)));
            from = next;
        }
        if (chosen > 1)
            GiveOrphanCompany();
        return true;
    }

    /// <summary>
    /// What a line beginning here costs the reader: nothing where a phrase begins; most inside a katakana word, a
    /// common word or a number and its unit; less inside a run of kanji or after a small つ, which rarely ends a word;
    /// least between the kana of a phrase, whose words this cannot tell apart, and after a prefix.
    /// </summary>
    int CutCost(int index)
    {
        var (before, after) = (source[index - 1].Code, source[index].Code);
        var (from, to) = (ScriptOf(before), ScriptOf(after));
        // A lone kanji before katakana is rather its prefix, as 大 of 大イノシシ, than a word of its own, and so is the
        // polite ご or お before kanji, as of ご確認.
        if (!InsideKeptWord(index))
            return
                from == Script.Kanji
                    && to == Script.Katakana
                    && (index < 2 || ScriptOf(source[index - 2].Code) != Script.Kanji)
                || before is 'ご' or 'お' && to == Script.Kanji
                ? 1
                : 0;
        // A long katakana word is mostly a compound of loanwords, and the long-sound mark ends many of them, as プレイヤー
        // of プレイヤーコミュニティ: a cut there leaves two words, where one anywhere else leaves halves.
        if (from == Script.Katakana && to == Script.Katakana && before == LongSound && !InsideCommonWord(index))
            return 2;
        if (from == Script.Katakana && to == Script.Katakana || BeginsAPhrase(before, after) || InsideCommonWord(index))
            return 3;
        if (from == Script.Kanji && to == Script.Kanji || before is 'っ')
            return 2;
        return 1;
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
        if (keeping >= Keeping.Phrases && !BeginsAPhrase(before, after))
            return true;
        return InsideCommonWord(index);
    }

    /// <summary>Whether a break here would cut one of the common words of <see cref="KeptWords"/>.</summary>
    bool InsideCommonWord(int index)
    {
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

    sealed class BreakCount
    {
        public int Count;
    }
}
