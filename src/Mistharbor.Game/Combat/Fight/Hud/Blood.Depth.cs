namespace Mistharbor.Game;

// Signs drawn over the bodies that they stand on: the depth of a sign is pulled to just in front of the nearest body
// under it on the screen, never past the camera's near plane.
public sealed partial class Blood
{
    /// <summary>The parts of the bar, its name and its marks, whose depth is pulled past the bodies in front of them.</summary>
    readonly List<FlatVisual> parts = [];

    /// <summary>How far in front of the bar scenery may stand and not hide it, as the templates give it.</summary>
    float throughScenery;

    /// <summary>World units by which a sign is drawn nearer than the nearest body over which it lies.</summary>
    const float BodyMargin = 0.5f;

    /// <summary>How far, at the most, from the bar's own actor a body stands that its sign is drawn over.</summary>
    const float BodyReach = 16;

    /// <summary>The bodies of the fight's actors this frame, each with a box on the screen that holds it in any pose.</summary>
    static readonly List<(Rect Reach, JointedMesh Model, Vector3 At, ActorBase Actor)> bodies = [];

    static readonly List<JointedMesh> bodyModels = [];
    static int bodiesFrame = -1;

    /// <summary>World units nearer than the camera's near plane that a pulled sign keeps, so that it is never cut there.</summary>
    const float NearRoom = 0.5f;

    /// <summary>How far in front of its sign a body stands over which the sign must read; kept for the marks beside it.</summary>
    public float Pull { get; private set; }

    /// <summary>
    /// Draws the sign over every actor's body that stands on the screen where it does, the monster's own antlers, a
    /// larger monster in front or one at the hero's back, while scenery more than a few steps in front, as the wall
    /// of another room, still hides it: the depth of the sign is pulled to just in front of the nearest such body,
    /// and never past the camera's near plane, which would cut it away, as when the camera closes in on the hero.
    /// </summary>
    void PullPastBodies(Camera camera)
    {
        var pull = throughScenery;
        var eye = camera.Node.Position;
        if (ScreenBox(camera) is ({ } box, _))
        {
            MeasureBodies(camera);
            var half = HalfExtent();
            var distance = Vector3.Distance(eye, Node.Position);
            var farthest = distance + half.Length();
            var home = Node.Parent?.Position ?? Node.Position;
            foreach (var (reach, model, at, _) in bodies)
            {
                if (
                    reach.Overlaps(box)
                    && Vector3.Distance(at, home) <= BodyReach
                    && PoseBox.Measured(model, camera) is { } seen
                    && seen.Box.Overlaps(box)
                )
                    pull = MathF.Max(pull, farthest - seen.Nearest + BodyMargin);
            }
            pull = MathF.Min(pull, MathF.Max(0, distance - camera.Near - NearRoom));
        }
        Pull = pull;
        foreach (var part in parts)
            part.ShowsThrough = pull;
    }

    /// <summary>The actor that the bar hangs from, kept while the bar keeps its parent, as a pooled monster's does.</summary>
    ActorBase? Actor
    {
        get
        {
            if (actorOf != Node.Parent || actor is not null && !actor.Exists())
                (actorOf, actor) = (Node.Parent, Node.GetInParent<ActorBase>());
            return actor;
        }
    }

    Node? actorOf;
    ActorBase? actor;

    static void MeasureBodies(Camera camera)
    {
        if (bodiesFrame == Time.Frame)
            return;
        bodiesFrame = Time.Frame;
        bodies.Clear();
        foreach (var bar in enabled)
        {
            if (bar.Actor is not { } actor)
                continue;
            bodyModels.Clear();
            actor.Node.GetAllInChildren(bodyModels);
            foreach (var model in bodyModels)
            {
                if (!model.IsRunning || model.Hidden || model.Extent is not { Radius: > 0 } extent)
                    continue;
                var middle = camera.WorldToScreen(extent.Center);
                if (middle.Z <= 0)
                    continue;
                var reach = Vector2.Distance(
                    middle.XY,
                    camera.WorldToScreen(extent.Center + camera.Node.Right * extent.Radius).XY
                );
                bodies.Add(
                    (
                        new Rect(middle.XY - new Vector2(reach), new Vector2(2 * reach)),
                        model,
                        actor.Node.Position,
                        actor
                    )
                );
            }
        }
    }
}
