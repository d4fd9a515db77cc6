/*
 * Gives components their start and their fixed, normal and late updates. Enlist queues a component
 * for its start and offers it to three ordered lists, one for each callback; every run drains the
 * start queue before it walks its list. ListedFor on the component records which lists hold it, so
 * the two must change together.
 */
namespace Mistharbor.Engine;

/// <summary>The components that wait for their start or take per-frame callbacks.</summary>
sealed class UpdateLists
{
    readonly Queue<Component> unstarted = new();
    readonly CallbackList fixedUpdates = new(Callbacks.FixedUpdate);
    readonly CallbackList updates = new(Callbacks.Update);
    readonly CallbackList lateUpdates = new(Callbacks.LateUpdate);

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            unstarted.Enqueue(component);
        fixedUpdates.Offer(component);
        updates.Offer(component);
        lateUpdates.Offer(component);
    }

    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // A component may have stopped running since it was queued. It is then dropped here
            // and needs another Enlist to start.
            if (component is { IsRunning: true, IsStarted: false })
                component.Start();
        }
    }

    public void RunFixedUpdates() => Run(fixedUpdates);

    public void RunUpdates() => Run(updates);

    public void RunLateUpdates() => Run(lateUpdates);

    void Run(CallbackList list)
    {
        RunStarts();
        list.Run();
    }

    sealed class CallbackList(Callbacks callback)
    {
        readonly List<Component> members = [];
        readonly List<Component> arrivals = [];

        public void Offer(Component component)
        {
            // Passes only when the type overrides this callback and the component is not yet
            // listed for it, so enlisting twice adds no second entry.
            if ((component.Type.Overridden & ~component.ListedFor & callback) == 0)
                return;
            component.ListedFor |= callback;
            arrivals.Add(component);
        }

        public void Run()
        {
            // Components offered during the walk below wait in arrivals until the next run, so the
            // indices stay valid.
            AdmitArrivals();
            var kept = 0;
            for (var i = 0; i < members.Count; i++)
            {
                var component = members[i];
                if (!component.IsRunning)
                {
                    component.ListedFor &= ~callback;
                    continue;
                }
                // Closes gaps in place: if B of A, B, C has stopped, C moves to index 1 and the
                // tail is cut.
                members[kept++] = component;
                if (component.IsStarted)
                    component.Raise(callback);
            }
            members.RemoveRange(kept, members.Count - kept);
        }

        void AdmitArrivals()
        {
            foreach (var component in arrivals)
            {
                var index = members.Count;
                // Equal orders keep their order of arrival: 5 put into 0, 5, 10 lands at index 2.
                while (index > 0 && members[index - 1].Type.Order > component.Type.Order)
                    index--;
                members.Insert(index, component);
            }
            arrivals.Clear();
        }
    }
}
