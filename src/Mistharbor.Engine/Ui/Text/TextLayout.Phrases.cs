namespace Mistharbor.Engine;

// Japanese broken at its phrases: the fewest words cut, in as few lines as breaking anywhere takes.
public sealed partial class TextLayout
{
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
}
