using System.Runtime.CompilerServices;

namespace Mistharbor.Game;

/// <summary>
/// Where a jointed model lies on the screen in the pose of the moment: a head thrown up, a body that rears or antlers
/// that sweep back rise above the shape at rest, and the signs over the model stand clear of them. Each bone keeps the
/// few of its vertices that stand out farthest along the axes and their diagonals, so that the box is nearly as tight
/// as the vertices' own without running through all of them.
/// </summary>
public static class PoseBox
{
    /// <summary>The outermost vertices of each bone as the model was made, and the bone that each follows.</summary>
    sealed record Outline(Vector3[] Points, int[] Bones);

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

    /// <summary>The models measured in this frame, as a model's sign, its numbers and the other signs all ask.</summary>
    static readonly Dictionary<(JointedMesh, Camera), Seen?> measured = [];
    static int measuredFrame = -1;

    /// <summary>The model's box on the screen, in pixels, or none where no part of it stands before the camera.</summary>
    public static Rect? OnScreen(JointedMesh model, Camera camera) => Measured(model, camera)?.Box;

    /// <summary>The model as the camera sees it now, or none where no part of it stands before the camera.</summary>
    public static Seen? Measured(JointedMesh model, Camera camera)
    {
        if (measuredFrame != Time.Frame)
        {
            measuredFrame = Time.Frame;
            measured.Clear();
        }
        if (!measured.TryGetValue((model, camera), out var seen))
            measured[(model, camera)] = seen = Measure(model, camera);
        return seen;
    }

    static Seen? Measure(JointedMesh model, Camera camera)
    {
        if (model.Mesh is not { } mesh)
            return null;
        var outline = byMesh.GetValue(mesh, OutlineOf);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var place = Matrix4x4.Identity;
        var bone = -1;
        // The camera's pose and projection once for the whole model, as its own projection of a point works them out
        // again for each: a point's depth along the camera's forward, and its place on the screen from clip space.
        var (eye, forward) = (camera.Node.Position, camera.Node.Forward);
        var toClip = camera.WorldToClip;
        var pixels = camera.PixelSize;
        for (var i = 0; i < outline.Points.Length; i++)
        {
            if (outline.Bones[i] != bone)
                (bone, place) = (outline.Bones[i], model.BoneMatrix(outline.Bones[i]));
            var world = Vector3.Transform(outline.Points[i], place);
            if (Vector3.Dot(world - eye, forward) <= 0)
                continue;
            var clip = Vector4.Transform(world, toClip);
            var point = (new Vector2(clip.X, clip.Y) / clip.W / 2 + new Vector2(0.5f)) * pixels;
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
            (least, most) = (Vector3.Min(least, world), Vector3.Max(most, world));
        }
        if (low.X > high.X)
            return null;
        // The box round the outer vertices holds the whole model, so no face of it comes nearer than the box's
        // nearest point, even one that spans the corners, as a flat chest between its edges does.
        return new Seen(Rect.Between(low, high), Vector3.Distance(eye, Bounds.Between(least, most).ClosestPoint(eye)));
    }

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
        List<Vector3> points = [];
        List<int> owners = [];
        for (var bone = 0; bone < bones; bone++)
        {
            foreach (var v in best.AsSpan(bone * Ways.Length, Ways.Length).ToArray().Where(v => v >= 0).Distinct())
            {
                points.Add(vertices[v].Position);
                owners.Add(bone);
            }
        }
        return new([.. points], [.. owners]);
    }
}
