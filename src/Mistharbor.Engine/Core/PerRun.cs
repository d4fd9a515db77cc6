namespace Mistharbor.Engine;

/// <summary>One instance of <typeparamref name="T"/> that lasts until the game loop stops: static state that resets.</summary>
public static class PerRun<T>
    where T : class, new()
{
    static T? instance;
    static int run;

    public static T Value
    {
        get
        {
            if (instance is null || run != GameLoop.RunNumber)
                Value = new T();
            return instance!;
        }
        set => (instance, run) = (value, GameLoop.RunNumber);
    }
}
