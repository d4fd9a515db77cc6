namespace Vyr;

/// <summary>
/// The second attempt at a write that the disk refused. It runs from the frame loop a moment later rather than after a
/// pause on the writing thread, so that a full disk stutters no frame. A newer write of the same file takes its place,
/// so that an older record never lands over a newer one. While the application is paused or closing no frame may
/// follow, and it runs at once.
/// </summary>
public static class WriteRetry
{
    public const int PauseMilliseconds = 50;

    static State Current => State.Current;

    /// <summary>Tries the write again after the pause; it replaces any retry of the same file still waiting.</summary>
    public static void Schedule(string path, Action retry)
    {
        if (Current.IsAtOnce)
        {
            Thread.Sleep(PauseMilliseconds);
            retry();
            return;
        }
        Current.Waiting[path] = retry;
        PerFrameCallbacker.DelayCall(null, PauseMilliseconds / 1000f, () => RunIfWaiting(path, retry));
    }

    /// <summary>A write or a removal of the file makes any retry of its older content moot.</summary>
    public static void Cancel(string path) => Current.Waiting.Remove(path);

    /// <summary>Drops the retries of files in a folder, such as those of a store that is being cleared.</summary>
    public static void CancelIn(string folder)
    {
        var full = Path.GetFullPath(folder);
        foreach (var path in Current.Waiting.Keys.Where(path => Path.GetFullPath(path).StartsWith(full)).ToList())
            Current.Waiting.Remove(path);
    }

    /// <summary>Drops every retry, since the save that they belong to is about to be replaced.</summary>
    public static void CancelAll() => Current.Waiting.Clear();

    public static bool IsWaiting(string path) => Current.Waiting.ContainsKey(path);

    /// <summary>
    /// On: runs every waiting retry now, and from then on a refused write is retried on the spot, as no frame may
    /// follow; off: waits for a frame again.
    /// </summary>
    public static void RunAtOnce(bool isAtOnce)
    {
        Current.IsAtOnce = isAtOnce;
        if (!isAtOnce)
            return;
        foreach (var (path, retry) in Current.Waiting.ToList())
            RunIfWaiting(path, retry);
    }

    static void RunIfWaiting(string path, Action retry)
    {
        if (Current.Waiting.GetValueOrDefault(path) != retry)
            return;
        Current.Waiting.Remove(path);
        retry();
    }

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, Action> Waiting = [];
        public bool IsAtOnce;
    }
}
