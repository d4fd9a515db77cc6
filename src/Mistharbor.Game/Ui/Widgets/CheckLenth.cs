/*
 * Keeps the text of an input field within a width of 16, where a wide character counts 2 and a
 * narrow one 1. Each change of the field runs Check, which writes back the longest beginning that
 * fits under the chosen rule.
 */
using System.Text;

namespace Mistharbor.Game;

/// <summary>Cuts a typed name to sixteen narrow or eight wide characters.</summary>
public sealed class CheckLenth : Component
{
    const int WidthLimit = 16;

    public required TextField input;
    public SplitType m_SplitType = SplitType.ASCII;

    /// <summary>The rule that says which characters are wide.</summary>
    public enum SplitType
    {
        ASCII = 1,
        GB = 2,
        Unicode = 3,
        UTF8 = 4,
    }

    public void Check() => input.Text = GetSplitName(m_SplitType);

    public string GetSplitName(SplitType checkType)
    {
        var width = 0;
        // After 15 narrow characters a wide one makes 17, so the cut falls before it.
        var kept = input
            .Text.EnumerateRunes()
            .TakeWhile(rune => (width += IsWide(rune, checkType) ? 2 : 1) <= WidthLimit);
        return Enum.IsDefined(checkType) ? string.Concat(kept) : "";
    }

    protected override void OnCreate() => input.Changed += _ => Check();

    static bool IsWide(Rune rune, SplitType rule) =>
        rule switch
        {
            SplitType.ASCII => !rune.IsAscii || rune.Value == '?',
            SplitType.Unicode => rune.Value > byte.MaxValue,
            _ => !rune.IsAscii,
        };
}
