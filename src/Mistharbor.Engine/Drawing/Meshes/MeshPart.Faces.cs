namespace Mistharbor.Engine;

public sealed partial class MeshPart
{
    /// <summary>A convex polygon over shared vertices. Normals are worked out only when the mesh is built.</summary>
    readonly record struct Face(int[] Corners, float CreaseDegrees = 0, Color? Paint = null, float Shade = 1);

    internal int AddVertex(Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    internal void AddFace(params int[] corners)
    {
        int[] distinct = [.. corners.Distinct()];
        if (distinct.Length >= 3)
            faces.Add(new Face(distinct));
    }

    /// <summary>Joins closed rings of vertices with quads. A ring of one vertex is a tip.</summary>
    internal MeshPart Skin(IReadOnlyList<int[]> rings)
    {
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
            for (int i = 0; i < Math.Max(lower.Length, upper.Length); i++)
                AddFace(
                    lower[i % lower.Length],
                    lower[(i + 1) % lower.Length],
                    upper[(i + 1) % upper.Length],
                    upper[i % upper.Length]
                );
        return this;
    }

    internal MeshPart Copy() => new MeshPart().Append(this);

    internal MeshPart Append(MeshPart other)
    {
        int first = vertices.Count;
        vertices.AddRange(other.vertices);
        foreach (var face in other.faces)
            faces.Add(face with { Corners = Array.ConvertAll(face.Corners, corner => corner + first) });
        return this;
    }

    internal Mesh ToMesh()
    {
        var areas = faces.ConvertAll(AreaOf);
        var normals = areas.ConvertAll(Geometry.Direction);
        var facesAt = Enumerable
            .Range(0, faces.Count)
            .SelectMany(face => faces[face].Corners, (face, corner) => (face, corner))
            .ToLookup(pair => pair.corner, pair => pair.face);

        Vector3 NormalAt(int corner, int face)
        {
            if (faces[face].CreaseDegrees <= 0)
                return normals[face];
            float least = float.CosPi(faces[face].CreaseDegrees / 180) - 1e-4f;
            var sum = Vector3.Zero;
            foreach (int neighbour in facesAt[corner])
                if (Vector3.Dot(normals[neighbour], normals[face]) >= least)
                    sum += normals[neighbour];
            return Geometry.Direction(sum);
        }

        List<Vertex> built = [];
        List<int> indices = [];
        Dictionary<(int, Vector3, Color?, float), int> known = [];
        int Build(int corner, int face)
        {
            var (_, _, paint, shade) = faces[face];
            var normal = NormalAt(corner, face);
            if (known.TryAdd((corner, normal, paint, shade), built.Count))
            {
                var color = (paint ?? vertices[corner].Color) * new Color(shade, shade, shade, 1);
                built.Add(vertices[corner] with { Normal = normal, Color = color });
            }
            return known[(corner, normal, paint, shade)];
        }

        for (int face = 0; face < faces.Count; face++)
        {
            int[] corners = Array.ConvertAll(faces[face].Corners, corner => Build(corner, face));
            for (int i = 2; i < corners.Length; i++)
                indices.AddRange(corners[0], corners[i - 1], corners[i]);
        }
        return new Mesh([.. built], [.. indices]);
    }

    /// <summary>The face's normal, as long as twice its area.</summary>
    Vector3 AreaOf(Face face)
    {
        var origin = vertices[face.Corners[0]].Position;
        var area = Vector3.Zero;
        for (int i = 2; i < face.Corners.Length; i++)
            area += Vector3.Cross(
                vertices[face.Corners[i - 1]].Position - origin,
                vertices[face.Corners[i]].Position - origin
            );
        return area;
    }

    Vector3 CenterOf(Face face) =>
        face.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + vertices[corner].Position) / face.Corners.Length;
}
