namespace Mistharbor.Engine;

/// <summary>Finds what the listening colliders overlap. A moving trigger is swept, so that it cannot skip a target.</summary>
sealed class TriggerWatch(Roster<Collider> colliders)
{
    /// <summary>A longer move between two passes is a teleport, and meets nothing on its way.</summary>
    const float LongestSweep = 25;

    readonly ContactReporter<ITriggerListener> reporter = new(
        (listener, other) => listener.OnTriggerEnter(other),
        (listener, other) => listener.OnTriggerStay(other),
        (listener, other) => listener.OnTriggerExit(other)
    );

    readonly List<(float Distance, Collider Other)> met = [];

    public void Run(bool includeStays)
    {
        foreach (var collider in colliders)
        {
            if (ContactReporter<ITriggerListener>.IsHeard(collider))
                Watch(collider);
        }
        reporter.Report(includeStays);
    }

    void Watch(Collider own)
    {
        var shape = own.Shape;
        var from = own.IsTrigger ? own.SweptFrom ?? shape.Center : shape.Center;
        own.SweptFrom = shape.Center;
        var travel = Vector3.Distance(from, shape.Center);
        if (travel > LongestSweep)
            (from, travel) = (shape.Center, 0);
        var path = new Ray(from, shape.Center - from);
        var min = Vector3.Min(shape.Min, shape.Min + from - shape.Center);
        var max = Vector3.Max(shape.Max, shape.Max + from - shape.Center);

        met.Clear();
        foreach (var other in colliders)
        {
            if (!(own.IsTrigger || other.IsTrigger) || other.Node == own.Node || !other.Shape.IsNear(min, max))
                continue;
            if (travel > 0 && other.Shape.Cast(path, shape.Thickness, travel, out var distance, out _))
                Meet(distance, other);
            else if (other.Shape.GapTo(shape).Distance <= 0)
                Meet(travel, other);
        }
        foreach (var (_, other) in met)
            reporter.Add(own, other);
    }

    // In the order of the flight, so that a shot hits the nearer of two targets.
    void Meet(float distance, Collider other)
    {
        var index = met.Count;
        while (index > 0 && met[index - 1].Distance > distance)
            index--;
        met.Insert(index, (distance, other));
    }
}
