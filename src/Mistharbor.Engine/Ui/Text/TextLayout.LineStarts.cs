namespace Mistharbor.Engine;

// Where a line may begin: the punctuation, the words kept whole and the scripts of the characters on either side.
public sealed partial class TextLayout
{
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
