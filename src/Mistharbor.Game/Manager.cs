namespace Mistharbor.Game;

/// <summary>A component with one instance for the whole run, made on the start-up object when it is first asked for.</summary>
public abstract class Manager<TSelf> : Component
    where TSelf : Manager<TSelf>, new()
{
    protected Manager() => Singleton<TSelf>.Current = (TSelf)this;

    public static TSelf _instance => Singleton<TSelf>.Current ?? NotDesCavas.Holder.Add<TSelf>();

    /// <summary>Asks without creating.</summary>
    public static bool IsCreated => Singleton<TSelf>.Current is not null;
}
