/*
 * Cuts a cell at its bars and parses each piece with the invariant culture, so "1.5" reads alike
 * under any system language.
 */
using System.Globalization;

namespace DataStruct;

/// <summary>Splits a cell at its bars into values of any parsable type.</summary>
public static class BarSplitter
{
    /// <summary>
    /// An empty piece is parsed too: as int, "1|2|" fails at its end.
    /// </summary>
    public static List<T> SplitVeLineList<T>(string text)
        where T : IParsable<T> => [.. text.Split('|').Select(Convert<T>)];

    /// <summary>
    /// Pieces after the third are ignored; fewer than three throw IndexOutOfRangeException.
    /// </summary>
    public static (T, T, T) SplitVeLineThree<T>(string text)
        where T : IParsable<T>
    {
        var pieces = text.Split('|');
        return (Convert<T>(pieces[0]), Convert<T>(pieces[1]), Convert<T>(pieces[2]));
    }

    public static (T, T, T, T) SplitVeLineFour<T>(string text)
        where T : IParsable<T>
    {
        var (first, second, third) = SplitVeLineThree<T>(text);
        return (first, second, third, Convert<T>(text.Split('|')[3]));
    }

    static T Convert<T>(string piece)
        where T : IParsable<T> => T.Parse(piece, CultureInfo.InvariantCulture);
}
