using System.Collections.Concurrent;

namespace Mistharbor.Engine;

/// <summary>
/// Work off the main thread. Results come back at the start of a later frame. In a driven run each frame first waits
/// for the work in flight, and results arrive in the order in which the work began.
/// </summary>
public static class Background
{
    /// <summary>After this long a driven run stops waiting for a task, so that a stalled server can time out.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static int mainThread;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    static State Current => PerRun<State>.Value;

    public static void Run(Action work, Action? done = null) => Track(Task.Run(work), task => Finish(task, done));

    public static void Run<T>(Func<T> work, Action<T> done) =>
        Track(Task.Run(work), task => done(task.GetAwaiter().GetResult()));

    /// <summary>Calls <paramref name="done"/> on the main thread once the task has ended, however it ended.</summary>
    public static void Track<TTask>(TTask task, Action<TTask> done)
        where TTask : Task => Current.Arrivals.Enqueue(new Job(task, () => done(task)));

    /// <summary>Runs a call on the main thread at the start of the next frame. Any thread may ask.</summary>
    public static void Post(Action call) => Track(Task.CompletedTask, _ => call());

    internal static void ClaimMainThread()
    {
        mainThread = Environment.CurrentManagedThreadId;
        PerRun<State>.Value = new State();
    }

    internal static void Deliver()
    {
        var (arrivals, jobs) = (Current.Arrivals, Current.Jobs);
        while (arrivals.TryDequeue(out var job))
        {
            if (Launch.IsDriven)
                Task.WaitAny([job.Task], Patience);
            jobs.Add(job);
        }
        for (var i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            if (!job.Task.IsCompleted)
                continue;
            jobs.RemoveAt(i--);
            Log.Guard(job.Done, nameof(Background));
        }
    }

    static void Finish(Task task, Action? done)
    {
        task.GetAwaiter().GetResult();
        done?.Invoke();
    }

    sealed record Job(Task Task, Action Done);

    sealed class State
    {
        public ConcurrentQueue<Job> Arrivals { get; } = new();
        public List<Job> Jobs { get; } = [];
    }
}
