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

    /// <summary>The model's box on the screen, in pixels, or none where no part of it stands before the camera.</summary>
    public static Rect? OnScreen(JointedMesh model, Camera camera)
    {
        if (model.Mesh is not { } mesh)
            return null;
        var outline = byMesh.GetValue(mesh, Measure);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var place = Matrix4x4.Identity;
        var bone = -1;
        for (var i = 0; i < outline.Points.Length; i++)
        {
            if (outline.Bones[i] != bone)
                (bone, place) = (outline.Bones[i], model.BoneMatrix(outline.Bones[i]));
            var point = camera.WorldToScreen(Vector3.Transform(outline.Points[i], place));
            if (point.Z <= 0)
                continue;
            (low, high) = (Vector2.Min(low, point.XY), Vector2.Max(high, point.XY));
        }
        return low.X <= high.X ? Rect.Between(low, high) : null;
    }

    static Outline Measure(Mesh mesh)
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
