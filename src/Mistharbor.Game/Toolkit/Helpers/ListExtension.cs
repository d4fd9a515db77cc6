namespace Mistharbor.Game;

public static class ListExtension
{
    /// <summary>Walks a list with positions, forwards or backwards, until the callback answers false.</summary>
    public static void Foreach<T>(this IReadOnlyList<T> list, Func<int, T, bool> fc, bool order = true)
    {
        for (int step = 0, count = list.Count; step < count; step++)
        {
            var position = order ? step : count - 1 - step;
            if (!fc(position, list[position]))
                return;
        }
    }
}
