namespace Mistharbor.Engine;

/// <summary>All running tweens. A target is matched by identity: a node's tweens are not its components'.</summary>
public static class Tweens
{
    static List<Tween> Running => GameLoop.System<Runner>().Running;

    /// <summary>Stops the target's tweens, at their ends when <paramref name="complete"/> is set.</summary>
    public static void Kill(object? target, bool complete = false)
    {
        if (target is not null)
            ForEach(target, complete ? CompleteAndKill : KillOnly);
    }

    public static void KillAll(bool complete = false) => ForEach(null, complete ? CompleteAndKill : KillOnly);

    internal static void Add(Tween tween) => Running.Add(tween);

    static bool Runs(Tween tween) => tween is { IsActive: true, IsNested: false };

    static void KillOnly(Tween tween) => tween.Kill();

    static void CompleteAndKill(Tween tween) => tween.Kill(complete: true);

    // Tweens that the callbacks start on the way are spared.
    static void ForEach(object? target, Action<Tween> action)
    {
        var running = Running;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (Runs(running[i]) && (target is null || running[i].Target == target))
                action(running[i]);
        }
    }

    sealed class Runner() : EngineSystem(FramePhase.Tweens)
    {
        public List<Tween> Running { get; } = [];

        protected internal override void Run()
        {
            for (int i = 0, count = Running.Count; i < count; i++)
            {
                if (Runs(Running[i]))
                    Advance(Running[i]);
            }
            Running.RemoveAll(static tween => !Runs(tween));
        }

        static void Advance(Tween tween)
        {
            try
            {
                tween.Seek(tween.Elapsed += tween.IsRealTime ? Time.RealDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception, $"A tween of {tween.Target}");
            }
        }
    }
}
