namespace Mistharbor.Engine;

/// <summary>Scratch lists for code that may be re-entered and must not allocate.</summary>
public static class ListPool<T>
{
    [ThreadStatic]
    static Stack<List<T>>? spare;

    public static List<T> Rent() => spare is { Count: > 0 } ? spare.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (spare ??= new()).Push(list);
    }
}
