namespace Mistharbor.Engine;

/// <summary>One instance of <typeparamref name="T"/> that lasts until the game loop stops: static state that resets.</summary>
public static class PerRun<T>
    where T : class, new()
{
    static T? instance;
    static int run;

    public static T Value
    {
        get => instance is not null && run == GameLoop.RunNumber ? instance : Renewed();
        set => (instance, run) = (value, GameLoop.RunNumber);
    }

    // The first read of a run makes the instance; the reads of every frame after it stay small.
    static T Renewed() => Value = new T();
}
