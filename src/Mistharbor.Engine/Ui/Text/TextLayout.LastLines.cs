namespace Mistharbor.Engine;

// The last line of a paragraph keeps company: no lone character or word is left over on it.
public sealed partial class TextLayout
{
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
}
