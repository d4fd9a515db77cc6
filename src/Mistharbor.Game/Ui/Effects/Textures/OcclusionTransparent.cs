namespace Mistharbor.Game;

/// <summary>
/// Lets the shaders open a hole in see-through scenery while an obstacle stands between this node and the hero, and
/// thins out a piece of it while it stands in front of a monster.
/// </summary>
public sealed class OcclusionTransparent : Component
{
    /// <summary>The layer of scenery that blocks only the view.</summary>
    public const int TransparentObjLayer = 17;

    const float AimHeight = 2;

    /// <summary>The hole opens round the hero's middle, so that it takes in his legs as well as his head.</summary>
    const float MiddleHeight = 1;
    const int ObstacleLayers = 1 << TransparentObjLayer | Layers.HinderMask;

    /// <summary>How often the scenery that can be seen through is gathered again: levels place it after the start.</summary>
    const int GatherFrames = 30;

    /// <summary>The hero's feet and head, as well as his middle, must be in sight.</summary>
    static readonly float[] SightHeights = [0.3f, AimHeight, 3.2f];

    /// <summary>In design pixels.</summary>
    public float fadeRadius = 200;

    /// <summary>How much of a piece of scenery shows while a monster stands behind it: enough to see where it stands.</summary>
    const float HidingOpacity = 0.4f;

    /// <summary>
    /// The share of the frame that a piece of scenery nearer the lens than the hero covers, at which it thins out as one
    /// that hides a monster does.
    /// </summary>
    const float SceneryShare = 0.2f;

    /// <summary>
    /// The name that the pieces of an edge's cliffs start with: they thin out only while they hide the hero or a
    /// monster, not for filling a side of the frame.
    /// </summary>
    public const string CliffPieces = "Cliff";

    /// <summary>How much of a piece of scenery shows round the hole while it hides the hero: a trace of where it stands.</summary>
    const float HeroHidingOpacity = 0.2f;

    /// <summary>
    /// How much of a monster's body shows while it stands between the camera and the hero: enough to read its shape and
    /// where it stands, little enough that the hero reads through it. Its bar and name stay whole.
    /// </summary>
    const float InTheWayOpacity = 0.35f;

    /// <summary>Opacity a second as a piece thins out or comes back, so that it does not blink as monsters pass.</summary>
    const float FadeSpeed = 4;

    /// <summary>The hole round a fallen hero takes in his whole body with this much to spare, in design pixels.</summary>
    const float FallenRoom = 40;

    /// <summary>The share of the hole's radius that is wholly clear; it thins out towards its rim.</summary>
    const float ClearShare = 2 / 3f;

    Node? hero;
    CharacterBase? heroActor;
    JointedMesh? heroBody;
    Camera? view;
    readonly List<Vector3> sightPoints = [];
    readonly List<MeshVisual> seeThrough = [];
    readonly List<MeshVisual> bodies = [];

    /// <summary>The bodies thinned out now, so that one that leaves the scene or the line is brought back whole.</summary>
    readonly List<MeshVisual> thinned = [];
    int gatheredAt = -GatherFrames;

    protected override void OnStart() => ShaderGlobals.Values.Set("_fadeAlpha", 1).Set("_FadeRadius", fadeRadius);

    protected override void OnUpdate()
    {
        if (!hero.Exists())
        {
            hero = Scenes.FindByTag(Tags.Player);
            heroActor = hero?.Get<CharacterBase>();
            view ??= Node.Get<Camera>();
            return;
        }
        var (target, radius) = TakeSightPoints(hero);
        if (Time.Frame - gatheredAt >= GatherFrames)
            GatherSeeThrough();
        var hidden = MarkBodiesInTheWay();
        ThinWhatHidesMonsters();
        foreach (var point in sightPoints)
            hidden = hidden || IsHidden(point);
        ShaderGlobals
            .Values.Set("FADE_ON", hidden)
            .Set("_fadeAlpha", hidden ? 0 : 1)
            .Set("_FadeRadius", radius)
            .Set("_FadeTarget", new Vector4(target, 0));
    }

    /// <summary>
    /// The points of the hero that must be in sight, and the middle and radius of the hole round him. A standing hero is
    /// seen at his feet, middle and head over the place he stands. A fallen one lies a body's length along the ground,
    /// away from that place, so he is seen at each of his joints, and the hole opens round the middle of his body wide
    /// enough to take it all in.
    /// </summary>
    (Vector3 Target, float Radius) TakeSightPoints(Node standing)
    {
        sightPoints.Clear();
        // The model comes after the hero, and a new look brings a new one.
        if (!heroBody.Exists())
            heroBody = standing.GetInChildren<JointedMesh>();
        if (heroActor is not { } actor || !actor.IsDie() || heroBody is not { Bones.Length: > 0 } body)
        {
            foreach (var height in SightHeights)
                sightPoints.Add(standing.Position + Vector3.Up * height);
            return (standing.Position + Vector3.Up * MiddleHeight, fadeRadius);
        }
        var middle = Vector3.Zero;
        foreach (var bone in body.Bones)
        {
            if (!bone.Exists())
                continue;
            sightPoints.Add(bone.Position);
            middle += bone.Position;
        }
        if (sightPoints.Count == 0)
        {
            sightPoints.Add(standing.Position + Vector3.Up * MiddleHeight);
            return (sightPoints[0], fadeRadius);
        }
        middle /= sightPoints.Count;
        return (middle, MathF.Max(fadeRadius, (SpreadOnScreen(middle) + FallenRoom) / ClearShare));
    }

    /// <summary>How far, in design pixels, the farthest of the sight points stands on the screen from a point.</summary>
    float SpreadOnScreen(Vector3 from)
    {
        if (view is null || view.WorldToViewport(from) is not { Z: > 0 } centre)
            return 0;
        var design = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        var spread = 0f;
        foreach (var point in sightPoints)
            if (view.WorldToViewport(point) is { Z: > 0 } at)
                spread = MathF.Max(spread, Vector2.Distance(at.XY * design, centre.XY * design));
        return spread;
    }

    protected override void OnDisable()
    {
        ShaderGlobals.Values.Set("FADE_ON", false);
        foreach (var body in thinned)
            if (body.Exists())
                Quieten(body, 1);
        thinned.Clear();
    }

    /// <summary>
    /// Whether something stands on the line of sight to a point: an obstacle's collider, or the shape of see-through
    /// scenery itself, since a tree's crown spreads far wider than the trunk that the hero bumps into.
    /// </summary>
    bool IsHidden(Vector3 point)
    {
        var sight = point - Node.Position;
        if (Physics.Raycast(new Ray(Node.Position, sight), out _, sight.Length(), ObstacleLayers))
            return true;
        // A loop rather than a predicate: the sight is checked every frame, and a closure would be allocated each time.
        foreach (var visual in seeThrough)
        {
            if (visual.Exists() && visual.IsRunning && Crosses(visual, Node.Position, point))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Marks the bodies of monsters that stand on a line of sight to the hero, which alone the hole cuts: a crowd
    /// stands round him, and a rasterizer on the processor pays for the cut in every pixel of what it is asked to cut.
    /// Answers whether any does.
    /// </summary>
    bool MarkBodiesInTheWay()
    {
        var any = false;
        var heroDepth = view?.WorldToViewport(sightPoints[0]).Z ?? 0;
        var ended = GameController.Instance is { ClosedIn: true };
        foreach (var body in bodies)
        {
            var running = body.Exists() && body.IsRunning;
            var crosses = false;
            if (running)
                foreach (var point in sightPoints)
                    crosses = crosses || CrossesBody(body, Node.Position, point);
            var owner = running ? body.Node.GetInParent<MonsterBase>() : null;
            // A boss's or an elite's body stays solid, with only the hole round the hero cut in it, so that the big
            // monster reads as itself while it fights him from the camera's side; unless the lens is inside it.
            var big = owner is { IsNormal: false };
            var lens = running ? Lens(body, heroDepth) : LensCover.None;
            var thins = big ? lens == LensCover.Inside : crosses || lens != LensCover.None;
            // As the fight ends, those that fell at the last blow have their moment whole in the end shot.
            if ((crosses || thins) && ended && owner is { } monster && monster.IsDie())
                (crosses, thins) = (false, false);
            any |= crosses;
            body.Values.Set(
                InTheWay,
                thins && lens == LensCover.Inside ? LensInside
                    : thins ? 1
                    : crosses ? CutOnly
                    : 0
            );
            if (thins && !thinned.Contains(body))
                thinned.Add(body);
        }
        ThinBodiesInTheWay();
        return any;
    }

    /// <summary>
    /// A body that stands well nearer the lens than the hero, and covers this share of the frame or more, thins out as
    /// one in the way does, though it hides no part of him: it would fill a corner of the view, solid, with a monster
    /// that the player cannot read so near.
    /// </summary>
    const float LensShare = 0.1f;

    /// <summary>How a body stands at the lens: not near it, filling much of the frame near it, or reaching past it.</summary>
    enum LensCover
    {
        None,
        Fills,
        Inside,
    }

    /// <summary>The value of <see cref="InTheWay"/> on a body that is cut round the hero but not thinned out.</summary>
    public const float CutOnly = 0.5f;

    /// <summary>
    /// The value of <see cref="InTheWay"/> on a body that the lens stands inside, which covers the whole frame: it thins
    /// out further, to <see cref="LensInsideOpacity"/>, so that the fight shows through it.
    /// </summary>
    public const float LensInside = 2;

    const float LensInsideOpacity = 0.2f;

    /// <summary>How near the lens, as a share of the hero's distance from it, such a body's middle stands.</summary>
    const float NearTheLens = 0.7f;

    /// <summary>How a monster's body, as its root bone carries it, stands at the lens.</summary>
    LensCover Lens(MeshVisual body, float heroDepth) =>
        body is JointedMesh { Bones.Length: > 0 } jointed && body.ShownMesh is { } mesh
            ? Lens(jointed.BoneMatrix(0), mesh.Bounds, heroDepth * NearTheLens, LensShare)
            : LensCover.None;

    /// <summary>
    /// How a box stands at the lens: whether its middle stands nearer than <paramref name="depth"/> and it covers at
    /// least <paramref name="share"/> of the frame, or reaches past the lens.
    /// </summary>
    LensCover Lens(Matrix4x4 toWorld, Bounds box, float depth, float share)
    {
        if (view is null || view.WorldToViewport(Vector3.Transform(box.Center, toWorld)).Z > depth)
            return LensCover.None;
        var (min, max) = (Vector2.One, Vector2.Zero);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var at = view.WorldToViewport(Vector3.Transform(local, toWorld));
            // It reaches past the lens.
            if (at.Z <= 0)
                return LensCover.Inside;
            (min, max) = (Vector2.Min(min, at.XY), Vector2.Max(max, at.XY));
        }
        var (low, high) = (
            Vector2.Clamp(min, Vector2.Zero, Vector2.One),
            Vector2.Clamp(max, Vector2.Zero, Vector2.One)
        );
        return MathF.Max(0, high.X - low.X) * MathF.Max(0, high.Y - low.Y) >= share ? LensCover.Fills : LensCover.None;
    }

    /// <summary>
    /// Thins out the bodies in the way and brings back those that have left it; one that has left the scene, as a fallen
    /// monster goes back to the pool, comes back whole at once, so that it never rises thinned.
    /// </summary>
    void ThinBodiesInTheWay()
    {
        float step = FadeSpeed * Time.RealDelta;
        for (var i = thinned.Count - 1; i >= 0; i--)
        {
            var body = thinned[i];
            float shown = 1;
            if (body.Exists() && body.IsRunning)
            {
                float wanted =
                    body.GetFloat(InTheWay) >= LensInside ? LensInsideOpacity
                    : body.GetFloat(InTheWay) >= 1 ? InTheWayOpacity
                    : 1;
                shown = Maths.MoveTowards(body.Values.GetFloat("_Fade", 1), wanted, step);
            }
            if (body.Exists())
                Quieten(body, shown);
            if (shown >= 1)
                thinned.RemoveAt(i);
        }
    }

    /// <summary>
    /// How much darker a body or a piece of scenery turns as it thins out. It keeps its own colours and light, so that
    /// it reads as the same creature or tree seen through, and darkens rather than pales, so that it lies quiet behind
    /// the hero instead of as a bright sheet over him.
    /// </summary>
    const float DarkerInTheWay = 0.4f;

    /// <summary>
    /// Thins a body or a piece of scenery out to a share of it, and darkens it as far as it has thinned toward the least
    /// share it is thinned to.
    /// </summary>
    static void Quieten(MeshVisual body, float shown, float least = InTheWayOpacity)
    {
        var share = Math.Clamp((1 - shown) / (1 - least), 0, 1);
        body.Values.Set("_Fade", shown).Set("_Darken", DarkerInTheWay * share);
    }

    /// <summary>
    /// Thins out each piece of see-through scenery that stands on the line of sight to the middle of a monster, and
    /// brings it back once none is behind it.
    /// </summary>
    void ThinWhatHidesMonsters()
    {
        var eye = Node.Position;
        var heroDepth = view?.WorldToViewport(sightPoints[0]).Z ?? 0;
        float step = FadeSpeed * Time.RealDelta;
        foreach (var visual in seeThrough)
        {
            if (!visual.Exists() || !visual.IsRunning)
                continue;
            var hides = false;
            foreach (var body in bodies)
                hides = hides || (body.Exists() && body.IsRunning && Hides(visual, eye, body));
            // What hides the hero thins out as a whole round the hole that opens in it, so that what is left of it
            // round him reads as a trace of scenery and not as a bubble or a box over him.
            var hidesHero = false;
            foreach (var point in sightPoints)
                hidesHero = hidesHero || Crosses(visual, eye, point);
            // A piece nearer than the hero that fills much of the frame beside him would wall off a side of the view;
            // a cliff's rocks beside him are the arena's edge, which the frame shows as such.
            hides =
                hides
                || !visual.Node.Name.StartsWith(CliffPieces, StringComparison.Ordinal)
                    && visual.ShownMesh is { } mesh
                    && Lens(visual.Node.WorldMatrix, mesh.Bounds, heroDepth, SceneryShare) != LensCover.None;
            float shown = visual.Values.GetFloat("_Fade", 1);
            float wanted =
                hidesHero ? HeroHidingOpacity
                : hides ? HidingOpacity
                : 1;
            if (shown != wanted)
                Quieten(visual, Maths.MoveTowards(shown, wanted, step), HeroHidingOpacity);
        }
    }

    /// <summary>Whether a piece of scenery stands between the eye and the middle of a body, nearer the eye than it.</summary>
    static bool Hides(MeshVisual visual, Vector3 eye, MeshVisual body)
    {
        var middle = body.Extent.Center;
        return Vector3.DistanceSquared(eye, visual.Node.Position) < Vector3.DistanceSquared(eye, middle)
            && Crosses(visual, eye, middle);
    }

    /// <summary>
    /// Set on a monster's body while it stands between the camera and the hero: 1 while it thins out, <see
    /// cref="CutOnly"/> while only the hole round him is cut in it.
    /// </summary>
    public const string InTheWay = "_InTheWay";

    /// <summary>Gathers into the same list each time, so that a fight's frames make no garbage for it.</summary>
    void GatherSeeThrough()
    {
        gatheredAt = Time.Frame;
        seeThrough.Clear();
        Scenes.FindAll(seeThrough);
        seeThrough.RemoveAll(static visual => !visual.SeeThrough);
        bodies.Clear();
        foreach (var visual in seeThrough)
            if (visual is JointedMesh)
                bodies.Add(visual);
        seeThrough.RemoveAll(static visual => visual is JointedMesh);
    }

    /// <summary>Whether the segment passes through the box of the visual's mesh, in the visual's own space.</summary>
    static bool Crosses(MeshVisual visual, Vector3 from, Vector3 to) =>
        visual.ShownMesh is { } mesh && Crosses(mesh.Bounds, visual.Node.ToLocal(from), visual.Node.ToLocal(to));

    /// <summary>
    /// Whether the segment passes through the box of a monster's body as its root bone carries it: a body knocked over or
    /// falling dead lies along the ground, toward the camera as often as not, far outside the box it stands in.
    /// </summary>
    static bool CrossesBody(MeshVisual body, Vector3 from, Vector3 to)
    {
        if (body is not JointedMesh { Bones.Length: > 0 } jointed)
            return Crosses(body, from, to);
        if (body.ShownMesh is not { } mesh || !Matrix4x4.Invert(jointed.BoneMatrix(0), out var toMesh))
            return false;
        return Crosses(mesh.Bounds, Vector3.Transform(from, toMesh), Vector3.Transform(to, toMesh));
    }

    /// <summary>Whether the segment, in the box's space, passes through it.</summary>
    static bool Crosses(Bounds box, Vector3 start, Vector3 end)
    {
        var (low, high) = (0f, 1f);
        var way = end - start;
        for (var axis = 0; axis < 3; axis++)
        {
            var (origin, step, min, max) = (start[axis], way[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (origin < min || origin > max)
                    return false;
                continue;
            }
            var (near, far) = ((min - origin) / step, (max - origin) / step);
            if (near > far)
                (near, far) = (far, near);
            (low, high) = (MathF.Max(low, near), MathF.Min(high, far));
            if (low > high)
                return false;
        }
        return true;
    }
}
