namespace Mistharbor.Game;

/// <summary>Draws that are repeated until they fit, and that end even when a table holds nothing that does.</summary>
public static class Redraw
{
    const int Patience = 2000;

    /// <summary>The first of at most <paramref name="draws"/> draws that fits, or else the last.</summary>
    public static T AtMost<T>(int draws, Func<T> draw, Predicate<T> fits)
    {
        var drawn = draw();
        while (--draws > 0 && !fits(drawn))
            drawn = draw();
        return drawn;
    }

    /// <summary>A draw that fits. When none turns up that is logged, and the last draw has to do.</summary>
    public static T Until<T>(Func<T> draw, Predicate<T> fits, string wanted)
    {
        var drawn = AtMost(Patience, draw, fits);
        if (!fits(drawn))
            WarnOfShortage(wanted);
        return drawn;
    }

    /// <summary>Fills a list with draws, of which null is a miss. When they keep missing the list stays short.</summary>
    public static void Fill<T>(List<T> list, int count, Func<T?> draw, string wanted)
        where T : struct
    {
        for (var draws = 0; draws < Patience && list.Count < count; draws++)
        {
            if (draw() is { } drawn)
                list.Add(drawn);
        }
        if (list.Count < count)
            WarnOfShortage(wanted);
    }

    static void WarnOfShortage(string wanted) => Log.Warning($"The tables cannot supply {wanted}.");
}
