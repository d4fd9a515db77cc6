namespace Vyr;

public sealed partial class PerFrameCallbacker
{
    const float SchedulePurgeSeconds = 10;

    readonly Dictionary<(int Owner, string Name), Routine> scheduleMap = [];

    float secondsSincePurge;

    /// <summary>
    /// Asks the predicate now and then once a frame, until it answers false or the owner is gone. It replaces the
    /// owner's schedule of the same name.
    /// </summary>
    public static void Schedule(Component owner, string scheduleName, Func<bool> predicate)
    {
        Unschedule(owner, scheduleName);
        if (!predicate())
            return;
        Unschedule(owner, scheduleName);
        Instance.scheduleMap[(owner.InstanceId, scheduleName)] = owner.StartRoutine(Repeat(predicate));
    }

    /// <summary>A schedule that has ended, or whose owner is gone, is forgotten here.</summary>
    public static bool IsScheduled(Component owner, string scheduleName)
    {
        var key = (owner.InstanceId, scheduleName);
        if (!Instance.scheduleMap.TryGetValue(key, out var routine))
            return false;
        if (!routine.IsDone)
            return true;
        Instance.scheduleMap.Remove(key);
        return false;
    }

    public static void Unschedule(Component owner, string scheduleName)
    {
        if (Instance.scheduleMap.Remove((owner.InstanceId, scheduleName), out var routine))
            routine.Stop();
    }

    public static void UnscheduleAll(Component owner)
    {
        foreach (var (_, name) in Instance.scheduleMap.Keys.Where(key => key.Owner == owner.InstanceId).ToList())
            Unschedule(owner, name);
    }

    /// <summary>Calls as soon as the condition holds, which may be at once. It replaces a wait of the same name.</summary>
    public static void WaitUntil(string scheduleName, Func<bool> condition, Action? call) =>
        Schedule(
            Instance,
            scheduleName,
            () =>
            {
                if (!condition())
                    return true;
                call?.Invoke();
                return false;
            }
        );

    static IEnumerator Repeat(Func<bool> predicate)
    {
        do yield return null;
        while (predicate());
    }

    void PurgeSchedules(float delta)
    {
        if (scheduleMap.Count == 0 || (secondsSincePurge += delta) < SchedulePurgeSeconds)
            return;
        secondsSincePurge = 0;
        foreach (var (key, routine) in scheduleMap)
        {
            if (routine.IsDone)
                scheduleMap.Remove(key);
        }
    }
}
