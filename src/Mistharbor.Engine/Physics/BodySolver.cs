/*
 * Steps the bodies in a fixed order. Gather sorts the solid colliders into scenery and movers,
 * SeparateFromLater parts overlapping movers, and then Move carries each non-kinematic body
 * forward and LeaveScenery pushes it out of what it hits. Contacts found on the way go through
 * Touch to the reporter, which calls the listeners at the end, when the bodies have finished
 * moving. The two lists and the hulls hold for one step and are rebuilt by the next.
 */
using System.Runtime.InteropServices;

namespace Mistharbor.Engine;

/// <summary>One fixed step of the bodies: they move, part from each other and are pushed out of the scenery.</summary>
sealed class BodySolver(Roster<Collider> colliders, Roster<RigidBody> bodies)
{
    const int MaxSubsteps = 8;

    /// <summary>Shapes this close still touch, so that a resting body does not leave and enter every step.</summary>
    const float Skin = 0.01f;

    /// <summary>A contact whose normal rises at least this steeply carries the body; the others are walls.</summary>
    const float FloorSlope = 0.7f;

    readonly List<Placed> scenery = [];
    readonly List<Placed> movers = [];

    readonly ContactReporter<ICollisionListener> reporter = new(
        (listener, other) => listener.OnCollisionEnter(other),
        (listener, other) => listener.OnCollisionStay(other),
        (listener, other) => listener.OnCollisionExit(other)
    );

    public void Step()
    {
        Gather();
        for (var i = 0; i < movers.Count; i++)
            SeparateFromLater(i);
        foreach (var body in bodies)
        {
            body.Accelerate();
            if (!body.IsKinematic)
                Move(body);
        }
        reporter.Report(includeStays: true);
    }

    void Gather()
    {
        scenery.Clear();
        movers.Clear();
        // Gather takes the first solid collider it meets as the hull, so last step's choice must
        // be gone first.
        foreach (var body in bodies)
            body.Hull = null;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger)
                continue;
            var body = collider.Body = collider.Node.Get<RigidBody>() is { IsRunning: true } own ? own : null;
            var placed = new Placed(
                collider,
                collider.Shape.Min - new Vector3(Skin),
                collider.Shape.Max + new Vector3(Skin)
            );
            // A kinematic body pushes others but is not pushed, so its colliders count as scenery.
            // Further colliders of a body that already has a hull go into neither list.
            if (body is null or { IsKinematic: true })
            {
                scenery.Add(placed);
            }
            else if (body.Hull is null)
            {
                body.Hull = collider;
                movers.Add(placed);
            }
        }
    }

    void SeparateFromLater(int index)
    {
        var own = movers[index].Collider;
        var shape = own.Shape;
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(movers)[(index + 1)..])
        {
            // The gap is measured from the collider's current shape, as an earlier Separate in
            // this loop may have moved it.
            if (shape.IsNear(other.Min, other.Max) && other.Collider.Shape.GapTo(own.Shape) is { Distance: < Skin } gap)
                Separate(own, other.Collider, gap);
        }
    }

    void Separate(Collider own, Collider other, Gap gap)
    {
        var (a, b) = (own.Body!, other.Body!);
        // Sideways only, unless one is on top: a big body must not ride up on a small one or press it into the floor.
        var normal = MathF.Abs(gap.Normal.Y) < FloorSlope ? gap.Normal.Flat.Normalized : gap.Normal;
        // The lighter body gives way more: with masses of 1 for a and 3 for b, a takes 0.75 of the
        // push and b 0.25.
        var share = b.Mass / (a.Mass + b.Mass);
        var push = normal * MathF.Max(0, -gap.Distance);
        a.Node.Position += push * share;
        b.Node.Position -= push * (1 - share);
        // Cancels the closing speed along the normal and leaves bodies that are already parting
        // alone, so they neither bounce nor stick.
        var stop = normal * MathF.Max(0, -Vector3.Dot(a.Velocity - b.Velocity, normal));
        a.Velocity += stop * share;
        b.Velocity -= stop * (1 - share);
        Touch(own, other);
    }

    void Move(RigidBody body)
    {
        if (body.Hull is not { } hull)
        {
            body.Node.Position += body.Velocity * Time.FixedStep;
            return;
        }
        var reach = body.Velocity.Length() * Time.FixedStep / MathF.Max(hull.Shape.Thickness, Skin);
        // Keeps a fast body from skipping through thin scenery: travelling 1.2 with a thickness of
        // 0.5 gives a reach of 2.4 and so 3 substeps. A body at rest still gets one, which finds
        // its contacts.
        var substeps = Math.Clamp(Maths.CeilToInt(reach), 1, MaxSubsteps);
        for (var i = 0; i < substeps; i++)
        {
            body.Node.Position += body.Velocity * (Time.FixedStep / substeps);
            LeaveScenery(body, hull);
        }
    }

    void LeaveScenery(RigidBody body, Collider hull)
    {
        var shape = hull.Shape;
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(scenery))
        {
            // Scenery within the body's own node is passed over, or the body would be pushed away
            // by what it carries.
            if (!shape.IsNear(other.Min, other.Max) || other.Collider.Node.IsWithin(body.Node))
                continue;
            var gap = other.Collider.Shape.GapTo(shape);
            if (gap.Distance >= Skin)
                continue;
            // Reported before the overlap test, so a body resting within Skin counts as touching
            // though it is not pushed.
            Touch(hull, other.Collider);
            if (gap.Distance >= 0)
                continue;
            Rest(body, gap, MathF.Min(hull.Friction, other.Collider.Friction));
            // Rest has moved the node, so the next collider must be tested against the new place.
            shape = hull.Shape;
        }
    }

    static void Rest(RigidBody body, Gap gap, float friction)
    {
        body.Node.Position -= gap.Normal * gap.Distance;
        var impact = -Vector3.Dot(body.Velocity, gap.Normal);
        if (impact <= 0)
            return;
        // Landing with velocity (3, -2, 0) on level ground gives an impact of 2 and a slide of (3,
        // 0, 0). A friction of 0.6 then takes off 1.2 and leaves 1.8. Walls and ceilings take only
        // the impact.
        var sliding = body.Velocity + gap.Normal * impact;
        // The grip grows with the impact, so a hard landing stops a slide at once.
        body.Velocity =
            gap.Normal.Y < FloorSlope ? sliding : Vector3.MoveTowards(sliding, Vector3.Zero, friction * impact);
    }

    /// <summary>
    /// Adds the pair once from each side that has a listener. Finding it again in a later substep
    /// is harmless, as the reporter ignores repeats.
    /// </summary>
    void Touch(Collider a, Collider b)
    {
        if (ContactReporter<ICollisionListener>.IsHeard(a))
            reporter.Add(a, b);
        if (ContactReporter<ICollisionListener>.IsHeard(b))
            reporter.Add(b, a);
    }

    readonly record struct Placed(Collider Collider, Vector3 Min, Vector3 Max);
}
