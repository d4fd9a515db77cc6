namespace Mistharbor.Game;

/// <summary>
/// A component with one instance for the whole run, made on the start-up object when it is first asked for. The class
/// declares its accessor under the name given to it, as in <c>public static SoundManager Instance => Obtain();</c>; a
/// manager whose accessor is <c>_instance</c> derives from <see cref="Manager{TSelf}"/> instead.
/// </summary>
public abstract class ManagerCore<TSelf> : Component
    where TSelf : ManagerCore<TSelf>, new()
{
    protected ManagerCore() => Singleton<TSelf>.Current = (TSelf)this;

    /// <summary>The manager, made if need be: what the class's accessor answers.</summary>
    protected static TSelf Obtain() => Singleton<TSelf>.Current ?? NotDesCavas.Holder.Add<TSelf>();

    /// <summary>Asks without creating.</summary>
    public static bool IsCreated => Singleton<TSelf>.Current is not null;

    /// <summary>Makes the manager now, in the start-up's order.</summary>
    internal static void Make() => _ = Obtain();
}

/// <summary>A manager reached through <see cref="_instance"/>.</summary>
public abstract class Manager<TSelf> : ManagerCore<TSelf>
    where TSelf : Manager<TSelf>, new()
{
    public static TSelf _instance => Obtain();
}
