/*
 * RefreshFormat divides Timestamp into the parts whose Need flags are set, and ToFormatString
 * joins those parts into text. Setting Timestamp or a flag alone changes no part, so RefreshFormat
 * or Format has to run before the text is made.
 */
using System.Text;

namespace Vyr;

/// <summary>Splits a duration in milliseconds into the parts asked for and joins them into a count-down text.</summary>
public sealed class TimestampFormator
{
    const string Separator = ":";

    public TimestampFormator() { }

    public TimestampFormator(
        long timestampMillseconds,
        bool needSecond,
        bool needMinute,
        bool needHour,
        bool needDay,
        bool needMillisecond
    )
    {
        Timestamp = timestampMillseconds;
        Format(needSecond, needMinute, needHour, needDay, needMillisecond);
    }

    public long Timestamp { get; set; }
    public bool NeedSecond { get; set; }
    public bool NeedMinute { get; set; }
    public bool NeedHour { get; set; }
    public bool NeedDay { get; set; }
    public bool NeedMillisecond { get; set; }
    public int S { get; set; }
    public int M { get; set; }
    public int H { get; set; }
    public int D { get; set; }
    public long MS { get; set; }

    /// <summary>
    /// The flags run from second up to day with millisecond last, as in the constructor; swapped
    /// arguments would still compile.
    /// </summary>
    public void Format(bool needSecond, bool needMinute, bool needHour, bool needDay, bool needMillisecond)
    {
        (NeedSecond, NeedMinute, NeedHour) = (needSecond, needMinute, needHour);
        (NeedDay, NeedMillisecond) = (needDay, needMillisecond);
        RefreshFormat();
    }

    public void RefreshFormat(long timestampMillseconds)
    {
        Timestamp = timestampMillseconds;
        RefreshFormat();
    }

    /// <summary>The share of a part that is not asked for goes to the next smaller one that is.</summary>
    public void RefreshFormat()
    {
        // Runs from the largest unit down, as each Take leaves its remainder in rest. For
        // 5,400,000 ms, hours and minutes give 1 and 30, minutes alone 90. A part not asked for
        // keeps its old value, and a remainder below the smallest part is dropped.
        var rest = Timestamp;
        D = NeedDay ? Take(TimeSpan.MillisecondsPerDay) : D;
        H = NeedHour ? Take(TimeSpan.MillisecondsPerHour) : H;
        M = NeedMinute ? Take(TimeSpan.MillisecondsPerMinute) : M;
        S = NeedSecond ? Take(TimeSpan.MillisecondsPerSecond) : S;
        MS = NeedMillisecond ? rest : MS;

        int Take(long unit) => (int)Math.DivRem(rest, unit, out rest);
    }

    /// <summary>Delimiters separate the parts when the first is ":"; otherwise each is its part's suffix.</summary>
    public string ToFormatString(IReadOnlyList<string>? delims, bool autoComplementDigit, bool ignoreLeftZero)
    {
        if (delims is not { Count: > 0 })
            delims = [Separator];
        var parts = AskedParts();
        var text = new StringBuilder();
        foreach (var (position, part) in parts.Index())
        {
            // Skips zeros only until something is written. If every part is zero and milliseconds
            // are not asked for, the text is empty.
            if (ignoreLeftZero && text.Length == 0 && part is { Value: 0, MayBeLeftOut: true })
                continue;
            // Negative parts are written without padding.
            text.Append(autoComplementDigit && part.Value >= 0 ? part.Value.ToString(part.Digits) : $"{part.Value}");
            // Position counts skipped parts too, so suffixes stay with their parts: "h", "m", "s"
            // with 0, 5, 7 gives "5m7s" when left zeros are ignored. With ":" the last part gets
            // nothing after it, and a list that is too short repeats its last entry between parts.
            var hasOwnSuffix = delims[0] != Separator && position < delims.Count;
            if (position < parts.Count - 1 || hasOwnSuffix)
                text.Append(delims[Math.Min(position, delims.Count - 1)]);
        }
        return text.ToString();
    }

    /// <summary>
    /// This order, largest first, is both the order in the text and the one that delimiters are
    /// matched to.
    /// </summary>
    List<Unit> AskedParts()
    {
        Unit[] all =
        [
            new(NeedDay, D, "0"),
            new(NeedHour, H, "00"),
            new(NeedMinute, M, "00"),
            new(NeedSecond, S, "00"),
            new(NeedMillisecond, MS, "000", MayBeLeftOut: false),
        ];
        return [.. all.Where(part => part.IsAsked)];
    }

    readonly record struct Unit(bool IsAsked, long Value, string Digits, bool MayBeLeftOut = true);
}
