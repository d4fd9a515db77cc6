namespace Vyr;

/// <summary>
/// The second attempt at a write that the disk refused. It runs from the frame loop a moment later rather than after a
/// pause on the writing thread, so that a full disk stutters no frame. A newer write of the same file takes its place,
/// so that an older record never lands over a newer one. While the application is paused or closing no frame may
/// follow, and it runs at once. A write that the second attempt could not land either is kept and tried again quietly
/// every few seconds, and as the application pauses or closes, until it lands or a newer write takes its place: a
/// record that changes seldom would otherwise lose its change for good, though the disk had room again long before
/// the game closed.
/// </summary>
public static class WriteRetry
{
    public const int PauseMilliseconds = 50;

    /// <summary>How often a write that two attempts could not land is tried again.</summary>
    public const float KeptSeconds = 5;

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

    /// <summary>
    /// Keeps a write that two attempts could not land, to be tried again later; the attempt answers whether it landed,
    /// and tells of a failure no more than it must.
    /// </summary>
    public static void Keep(string path, Func<bool> attempt)
    {
        Current.Kept[path] = attempt;
        if (Current.IsKeptDue)
            return;
        Current.IsKeptDue = true;
        PerFrameCallbacker.DelayCall(null, KeptSeconds, RunKeptWhenDue);
    }

    /// <summary>A write or a removal of the file makes any retry of its older content moot.</summary>
    public static void Cancel(string path)
    {
        Current.Waiting.Remove(path);
        Current.Kept.Remove(path);
    }

    /// <summary>Drops the retries of files in a folder, such as those of a store that is being cleared.</summary>
    public static void CancelIn(string folder)
    {
        var full = Path.GetFullPath(folder);
        var paths = Current.Waiting.Keys.Concat(Current.Kept.Keys);
        foreach (var path in paths.Where(path => Path.GetFullPath(path).StartsWith(full)).ToList())
            Cancel(path);
    }

    /// <summary>Drops every retry, since the save that they belong to is about to be replaced.</summary>
    public static void CancelAll()
    {
        Current.Waiting.Clear();
        Current.Kept.Clear();
    }

    public static bool IsWaiting(string path) => Current.Waiting.ContainsKey(path);

    /// <summary>Whether a write that two attempts could not land waits to be tried again.</summary>
    public static bool IsKept(string path) => Current.Kept.ContainsKey(path);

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
        RunKept();
    }

    static void RunIfWaiting(string path, Action retry)
    {
        if (Current.Waiting.GetValueOrDefault(path) != retry)
            return;
        Current.Waiting.Remove(path);
        retry();
    }

    static void RunKeptWhenDue()
    {
        Current.IsKeptDue = false;
        RunKept();
        if (Current.Kept.Count > 0 && !Current.IsKeptDue)
        {
            Current.IsKeptDue = true;
            PerFrameCallbacker.DelayCall(null, KeptSeconds, RunKeptWhenDue);
        }
    }

    static void RunKept()
    {
        foreach (var (path, attempt) in Current.Kept.ToList())
        {
            if (Current.Kept.GetValueOrDefault(path) == attempt && attempt())
                Current.Kept.Remove(path);
        }
    }

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, Action> Waiting = [];
        public readonly Dictionary<string, Func<bool>> Kept = [];
        public bool IsAtOnce;
        public bool IsKeptDue;
    }
}
