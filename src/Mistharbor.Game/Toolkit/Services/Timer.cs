/*
 * Calls back at set moments of the scene's clock, kept as absolute due times. An entry stands both
 * in one list, which CheckCallback walks, and in a dictionary that finds it by delegate. Repeating
 * and end-only entries have a dictionary each, so one delegate can hold an entry of both kinds.
 * The update hooks go through CheckIn, which lets just the chosen one run the check, and removals
 * asked for earlier are carried out first.
 */
namespace Mistharbor.Game;

public enum TimerUpdateType
{
    UpdateFrame,
    UpdateFixed,
    UpdateLateFrame,
}

/// <summary>
/// Repeating and one-shot callbacks in the scene's game time, which end with the scene. Entries are keyed by delegate
/// equality: adding the same callback again re-arms its entry.
/// </summary>
public sealed class Timer : Component
{
    const float Never = -1;

    public TimerUpdateType m_TimerUpdateType;

    readonly List<Action> m_ReadyRemoveCallBacks = [];
    readonly List<TimerCallBack> m_CallBacks = [];
    readonly Dictionary<Action, TimerCallBack> m_EveryCallBackDic = [];
    readonly Dictionary<Action, TimerCallBack> m_EndCallBackDic = [];

    public static Timer Instance => Singleton<Timer>.Current ??= Node.Create("Timer").Add<Timer>();

    public void AddCallback(Action everyCallback, float everyTime, Action? endCallback = null, float endTime = Never)
    {
        var entry = EntryFor(everyCallback, m_EveryCallBackDic);
        entry.EveryTime = Time.InScene + everyTime;
        entry.EveryTimeDetal = everyTime;
        entry.CallBackForEveryTime = everyCallback;
        // Exactly -1 means no end. Another value counts from now, so arming an entry again also
        // moves or clears its end.
        entry.EndTime = endTime == Never ? null : Time.InScene + endTime;
        entry.CallBackForEnd = endCallback;
    }

    public void AddEndCallback(Action endCallback, float endTime)
    {
        var entry = EntryFor(endCallback, m_EndCallBackDic);
        // No repeating callback is set on such an entry, so the check acts on its end time alone.
        entry.EndTime = Time.InScene + endTime;
        entry.CallBackForEnd = endCallback;
    }

    /// <summary>Removes the entry keyed by this callback at the start of the next check.</summary>
    public void RemoveClallBack(Action callback)
    {
        // Waiting for the next check lets a callback ask for its own removal while the list is
        // being walked.
        if (!m_ReadyRemoveCallBacks.Contains(callback))
            m_ReadyRemoveCallBacks.Add(callback);
    }

    public void CheckCallback()
    {
        CarryOutRemovals();
        for (var i = 0; i < m_CallBacks.Count; i++)
        {
            var entry = m_CallBacks[i];
            if (entry.CallBackForEveryTime is not null && Time.InScene >= entry.EveryTime)
            {
                // Set before the call, so that a callback that arms itself again keeps its new
                // time. It counts from now, so missed repeats are not made up: a period of 1
                // checked after 3.5 seconds gives one call.
                entry.EveryTime = Time.InScene + entry.EveryTimeDetal;
                Log.Guard(entry.CallBackForEveryTime, nameof(Timer));
            }
            // When both are due, the repeating callback has already run by here.
            if (entry.EndTime is { } end && Time.InScene >= end)
            {
                Log.Guard(entry.CallBackForEnd, nameof(Timer));
                Remove(entry);
            }
        }
    }

    protected override void OnUpdate() => CheckIn(TimerUpdateType.UpdateFrame);

    protected override void OnFixedUpdate() => CheckIn(TimerUpdateType.UpdateFixed);

    protected override void OnLateUpdate() => CheckIn(TimerUpdateType.UpdateLateFrame);

    void CheckIn(TimerUpdateType slot)
    {
        if (slot == m_TimerUpdateType)
            CheckCallback();
    }

    TimerCallBack EntryFor(Action key, Dictionary<Action, TimerCallBack> index)
    {
        // A known key gives back its old entry for the caller to overwrite. A new one goes into
        // the list and the dictionary together, and Remove takes it out of both.
        if (!index.TryGetValue(key, out var entry))
            m_CallBacks.Add(index[key] = entry = new TimerCallBack(key, index));
        return entry;
    }

    void CarryOutRemovals()
    {
        foreach (var callback in m_ReadyRemoveCallBacks)
        {
            // One request clears the callback from both dictionaries; a key found in neither is
            // passed over.
            if (m_EveryCallBackDic.TryGetValue(callback, out var repeating))
                Remove(repeating);
            if (m_EndCallBackDic.TryGetValue(callback, out var ending))
                Remove(ending);
        }
        m_ReadyRemoveCallBacks.Clear();
    }

    void Remove(TimerCallBack entry)
    {
        entry.Unlist();
        m_CallBacks.Remove(entry);
    }

    sealed class TimerCallBack(Action key, Dictionary<Action, TimerCallBack> index)
    {
        /// <summary>None for a callback that repeats until it is removed.</summary>
        public float? EndTime;
        public Action? CallBackForEnd;
        public float EveryTime;
        public float EveryTimeDetal;
        public Action? CallBackForEveryTime;

        /// <summary>
        /// The entry remembers which dictionary holds it, so Remove need not be told its kind.
        /// </summary>
        public void Unlist() => index.Remove(key);
    }
}
