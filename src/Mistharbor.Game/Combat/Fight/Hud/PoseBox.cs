using System.Runtime.CompilerServices;

namespace Mistharbor.Game;

/// <summary>
/// Where a jointed model lies on the screen in the pose of the moment: a head thrown up, a body that rears or antlers
/// that sweep back rise above the shape at rest, and the signs over the model stand clear of them. Each bone keeps the
/// few of its vertices that stand out farthest along the axes and their diagonals, so that the box is nearly as tight
/// as the vertices' own without running through all of them; and a bone whose vertices all lie within what the bones
/// measured before it reach is passed over, as a body's trunk between its head and its feet is.
/// </summary>
public static class PoseBox
{
    /// <summary>The outermost vertices of the model's bones as it was made, a bone's together, the outer bones first.</summary>
    sealed record Outline(Vector3[] Points, Limb[] Limbs);

    /// <summary>A bone's outermost vertices: where they lie in the outline, and the box round them as the model was made.</summary>
    readonly record struct Limb(int Bone, int Start, int End, Vector3 Center, Vector3 Half);

    static readonly ConditionalWeakTable<Mesh, Outline> byMesh = [];

    static readonly Vector3[] Ways =
    [
        .. from x in (int[])[-1, 0, 1]
        from y in (int[])[-1, 0, 1]
        from z in (int[])[-1, 0, 1]
        where x != 0 || y != 0 || z != 0
        select new Vector3(x, y, z),
    ];

    /// <summary>The model on the screen: its box in pixels, and how near the eye it comes at the most.</summary>
    public readonly record struct Seen(Rect Box, float Nearest);

    /// <summary>
    /// The models measured in this frame by one camera, as a model's sign, its numbers and the other signs all ask;
    /// kept by the model itself, since a frame's signs ask one camera, and asked often.
    /// </summary>
    static readonly Dictionary<JointedMesh, Seen?> measured = new(ReferenceEqualityComparer.Instance);
    static int measuredFrame = -1;
    static Camera? measuredBy;

    /// <summary>The model's box on the screen, in pixels, or none where no part of it stands before the camera.</summary>
    public static Rect? OnScreen(JointedMesh model, Camera camera) => Measured(model, camera)?.Box;

    /// <summary>The model as the camera sees it now, or none where no part of it stands before the camera.</summary>
    public static Seen? Measured(JointedMesh model, Camera camera)
    {
        if (measuredFrame != Time.Frame || measuredBy != camera)
        {
            (measuredFrame, measuredBy) = (Time.Frame, camera);
            measured.Clear();
        }
        if (!measured.TryGetValue(model, out var seen))
            measured[model] = seen = Measure(model, camera);
        return seen;
    }

    /// <summary>Measures the model afresh; <paramref name="passHeld"/> passes over the bones within the box so far.</summary>
    internal static Seen? Measure(JointedMesh model, Camera camera, bool passHeld = true)
    {
        if (model.Mesh is not { } mesh)
            return null;
        var outline = byMesh.GetValue(mesh, OutlineOf);
        var gauge = new Gauge(camera);
        var limbs = outline.Limbs;
        // The bones that set the box's sides last time first, since a pose changes little from frame to frame: the
        // box is nearly whole after them, and most of the others are passed over.
        var first = firstBones.GetValue(model, _ => NoBones());
        Span<bool> done = limbs.Length <= MostLimbsOnTheStack ? stackalloc bool[limbs.Length] : new bool[limbs.Length];
        Span<int> sides = stackalloc int[Gauge.Sides];
        sides.Fill(-1);
        foreach (var index in first)
        {
            if (index < 0 || index >= limbs.Length || done[index])
                continue;
            done[index] = true;
            gauge.TakeLimb(limbs[index], index, model.BoneMatrix(limbs[index].Bone), outline.Points, sides);
        }
        for (var index = 0; index < limbs.Length; index++)
        {
            if (done[index])
                continue;
            var limb = limbs[index];
            var place = model.BoneMatrix(limb.Bone);
            if (!passHeld || !gauge.Holds(limb, place))
                gauge.TakeLimb(limb, index, place, outline.Points, sides);
        }
        sides.CopyTo(first);
        return gauge.Seen;
    }

    /// <summary>For each model, the bones that set the sides of its box when it was last measured.</summary>
    static readonly ConditionalWeakTable<JointedMesh, int[]> firstBones = [];

    static int[] NoBones() => [.. Enumerable.Repeat(-1, Gauge.Sides)];

    const int MostLimbsOnTheStack = 256;

    /// <summary>The box that the points measured so far span, on the screen and in the world.</summary>
    struct Gauge
    {
        // The camera's pose and projection once for the whole model, as its own projection of a point works them out
        // again for each: a point's depth along the camera's forward, and its place on the screen from clip space.
        readonly Vector3 eye;
        readonly Vector3 forward;
        readonly Matrix4x4 toClip;
        readonly Vector2 pixels;

        /// <summary>Whether the camera sees in depth, in which a point's clip W is its depth; a flat one is measured in full.</summary>
        readonly bool perspective;

        Vector2 low = new(float.MaxValue);
        Vector2 high = new(float.MinValue);
        Vector3 least = new(float.MaxValue);
        Vector3 most = new(float.MinValue);

        public Gauge(Camera camera)
        {
            (eye, forward) = (camera.Node.Position, camera.Node.Forward);
            toClip = camera.WorldToClip;
            pixels = camera.PixelSize;
            perspective = !camera.Orthographic;
        }

        /// <summary>The sides of the box: its left, foot, right and top on the screen, then the world's least and most corner.</summary>
        public const int Sides = 10;

        /// <summary>Takes the bone's points, and notes it as the one that set each side of the box that it widened.</summary>
        public void TakeLimb(Limb limb, int index, in Matrix4x4 place, Vector3[] points, Span<int> sides)
        {
            var (wasLow, wasHigh, wasLeast, wasMost) = (low, high, least, most);
            for (var i = limb.Start; i < limb.End; i++)
                Take(Vector3.Transform(points[i], place));
            ReadOnlySpan<bool> widened =
            [
                low.X < wasLow.X,
                low.Y < wasLow.Y,
                high.X > wasHigh.X,
                high.Y > wasHigh.Y,
                least.X < wasLeast.X,
                least.Y < wasLeast.Y,
                least.Z < wasLeast.Z,
                most.X > wasMost.X,
                most.Y > wasMost.Y,
                most.Z > wasMost.Z,
            ];
            for (var side = 0; side < Sides; side++)
            {
                if (widened[side])
                    sides[side] = index;
            }
        }

        void Take(Vector3 world)
        {
            if (Vector3.Dot(world - eye, forward) <= 0)
                return;
            var clip = Vector4.Transform(world, toClip);
            var point = (new Vector2(clip.X, clip.Y) / clip.W / 2 + new Vector2(0.5f)) * pixels;
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
            (least, most) = (Vector3.Min(least, world), Vector3.Max(most, world));
        }

        /// <summary>
        /// Whether the box round the bone's outer vertices, placed by the bone, lies within the box so far both on the
        /// screen and in the world, so that none of its points could widen either: its reach across, up and in depth
        /// are each taken at their extremes, which bound where any point of it projects.
        /// </summary>
        public readonly bool Holds(Limb limb, in Matrix4x4 place)
        {
            if (perspective is false || low.X > high.X)
                return false;
            var center = Vector3.Transform(limb.Center, place);
            var half = limb.Half;
            var reach = new Vector3(
                Along(half, place.M11, place.M21, place.M31),
                Along(half, place.M12, place.M22, place.M32),
                Along(half, place.M13, place.M23, place.M33)
            );
            // In the world the box so far serves only to find how near the eye the model comes, so a side of it that
            // stands beyond the eye, as the far side does, may widen unseen: it changes no nearest point.
            var (from, to) = (Vector3.Max(center - reach, eye), Vector3.Min(center + reach, eye));
            if (Vector3.Min(from, least) != least || Vector3.Max(to, most) != most)
                return false;
            var toScreen = place * toClip;
            var clip = Vector4.Transform(limb.Center, toScreen);
            var deep = Along(half, toScreen.M14, toScreen.M24, toScreen.M34);
            var (nearest, farthest) = (clip.W - deep, clip.W + deep);
            if (nearest <= 0)
                return false;
            var across = new Vector2(
                Along(half, toScreen.M11, toScreen.M21, toScreen.M31),
                Along(half, toScreen.M12, toScreen.M22, toScreen.M32)
            );
            var (left, right) = (new Vector2(clip.X, clip.Y) - across, new Vector2(clip.X, clip.Y) + across);
            var lowest = Vector2.Min(left / nearest, left / farthest);
            var highest = Vector2.Max(right / nearest, right / farthest);
            var (min, max) = ((lowest / 2 + new Vector2(0.5f)) * pixels, (highest / 2 + new Vector2(0.5f)) * pixels);
            return min.X >= low.X && min.Y >= low.Y && max.X <= high.X && max.Y <= high.Y;
        }

        /// <summary>How far a box of these half sides reaches along one axis of the space that a matrix takes it into.</summary>
        static float Along(Vector3 half, float x, float y, float z) =>
            (MathF.Abs(x) * half.X + MathF.Abs(y) * half.Y + MathF.Abs(z) * half.Z) * (1 + Slack) + Slack;

        public readonly Seen? Seen =>
            low.X > high.X
                ? null
                // The box round the outer vertices holds the whole model, so no face of it comes nearer than the
                // box's nearest point, even one that spans the corners, as a flat chest between its edges does.
                : new Seen(Rect.Between(low, high), Vector3.Distance(eye, Vector3.Clamp(eye, least, most)));
    }

    /// <summary>A share of a bone's reach, and as much again in its units, that it is taken larger by against rounding.</summary>
    const float Slack = 1e-4f;

    static Outline OutlineOf(Mesh mesh)
    {
        var bones = 0;
        foreach (var vertex in mesh.Vertices)
            bones = Math.Max(bones, vertex.Bone + 1);
        var best = new int[bones * Ways.Length];
        Array.Fill(best, -1);
        var vertices = mesh.Vertices;
        for (var v = 0; v < vertices.Length; v++)
        {
            var slot = vertices[v].Bone * Ways.Length;
            for (var way = 0; way < Ways.Length; way++)
            {
                var held = best[slot + way];
                if (
                    held < 0
                    || Vector3.Dot(vertices[v].Position, Ways[way]) > Vector3.Dot(vertices[held].Position, Ways[way])
                )
                    best[slot + way] = v;
            }
        }
        var middle = mesh.Bounds.Center;
        List<(Vector3[] Points, int Bone, Bounds Box)> limbs = [];
        for (var bone = 0; bone < bones; bone++)
        {
            Vector3[] points =
            [
                .. best.AsSpan(bone * Ways.Length, Ways.Length)
                    .ToArray()
                    .Where(v => v >= 0)
                    .Distinct()
                    .Select(v => vertices[v].Position),
            ];
            if (points.Length == 0)
                continue;
            limbs.Add((points, bone, Bounds.Between(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max))));
        }
        // The bones that reach farthest from the model's middle first, as a head, feet and a tail set the box, so
        // that the bones within it find it already spanned.
        List<Vector3> all = [];
        List<Limb> placed = [];
        foreach (var (points, bone, box) in limbs.OrderByDescending(Reach))
        {
            placed.Add(new(bone, all.Count, all.Count + points.Length, box.Center, box.Size / 2));
            all.AddRange(points);
        }
        return new([.. all], [.. placed]);

        float Reach((Vector3[] Points, int Bone, Bounds Box) limb) =>
            Vector3.Distance(limb.Box.Center, middle) + limb.Box.Size.Length() / 2;
    }
}
