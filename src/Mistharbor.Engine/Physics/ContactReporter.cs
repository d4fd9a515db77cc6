namespace Mistharbor.Engine;

/// <summary>Turns the pairs found touching in one pass, against those of the last, into enter, stay and exit calls.</summary>
sealed class ContactReporter<TListener>(
    Action<TListener, Collider> enter,
    Action<TListener, Collider> stay,
    Action<TListener, Collider> exit
)
    where TListener : class
{
    List<(Collider Own, Collider Other)> current = [];
    List<(Collider Own, Collider Other)> last = [];

    public static bool IsHeard(Collider collider) => collider.Node.Get<TListener>() is not null;

    public void Add(Collider own, Collider other)
    {
        if (!current.Contains((own, other)))
            current.Add((own, other));
    }

    public bool WasTouching(Collider own, Collider other) => last.Contains((own, other));

    public void Report(bool includeStays)
    {
        foreach (var (own, other) in current)
        {
            if (!WasTouching(own, other))
                Tell(own, other, enter);
            else if (includeStays)
                Tell(own, other, stay);
        }
        foreach (var (own, other) in last)
        {
            if (!current.Contains((own, other)))
                Tell(own, other, exit);
        }
        (last, current) = (current, last);
        current.Clear();
        // A collider that a listener has just hidden may be back from its pool before the next pass.
        last.RemoveAll(static pair => !pair.Own.IsRunning || !pair.Other.IsRunning);
    }

    static void Tell(Collider own, Collider other, Action<TListener, Collider> call)
    {
        var components = own.Node.Components;
        for (var i = 0; i < components.Count && own.IsRunning && other.IsRunning; i++)
        {
            if (components[i] is not TListener listener)
                continue;
            try
            {
                call(listener, other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.ToString());
            }
        }
    }
}
