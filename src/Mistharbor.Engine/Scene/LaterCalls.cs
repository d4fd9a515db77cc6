/*
 * Keeps delayed calls in a list that Run goes through once per pass. Cancel only marks entries, so
 * a call may cancel others, or itself, while Run is iterating. Marked entries leave the list when
 * the pass ends.
 */
namespace Mistharbor.Engine;

/// <summary>Backs <see cref="Component.CallLater"/> and <see cref="Component.CallEvery"/>.</summary>
sealed class LaterCalls() : EngineSystem(FramePhase.Routines)
{
    readonly List<Entry> entries = [];

    public void Add(Component owner, Action call, float delay, float period) =>
        entries.Add(new Entry(owner, call, period) { Due = Time.ExactNow + delay });

    public void Cancel(Component owner, Action? call)
    {
        foreach (var entry in entries)
            entry.IsOver |= entry.Owner == owner && (call is null || entry.Call == call);
    }

    protected internal override void Run()
    {
        // The count is taken beforehand, so calls added during the pass wait for the next one.
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var entry = entries[i];
            entry.IsOver |= !entry.Owner.Exists();
            if (entry.IsOver || entry.Due > Time.ExactNow)
                continue;
            entry.IsOver = entry.Period <= 0;
            // Counts from the due time, not from now: due at 1.0 with period 0.5 and run at 1.3,
            // it is next due at 1.5.
            entry.Due += entry.Period;
            Log.Guard(entry.Call, entry.Owner.Node.Name);
        }
        entries.RemoveAll(static entry => entry.IsOver);
    }

    sealed record Entry(Component Owner, Action Call, float Period)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }
    }
}
