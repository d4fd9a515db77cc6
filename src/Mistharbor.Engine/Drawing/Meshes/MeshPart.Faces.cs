/*
 * Stores a shape as polygons that index one shared vertex list, and turns it into triangles on
 * demand. AddVertex hands out the indices that AddFace and Skin join into faces; Append renumbers
 * another part's faces so that both lists can be concatenated. ToMesh leaves the part unchanged:
 * it splits a shared vertex wherever adjoining faces need different normals or colours there.
 */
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

    /// <summary>
    /// Drops later repeats of a corner, then ignores what has fewer than three left, so Skin can
    /// pass collapsed quads freely. Corner order decides which way the face looks.
    /// </summary>
    internal void AddFace(params int[] corners)
    {
        // Where a ring ends in a tip, a quad names one corner twice.
        for (int i = corners.Length - 1; i > 0; i--)
            if (Array.IndexOf(corners, corners[i]) < i)
                corners = [.. corners[..i], .. corners[(i + 1)..]];
        if (corners.Length >= 3)
            faces.Add(new Face(corners));
    }

    /// <summary>Joins closed rings of vertices with quads. A ring of one vertex is a tip.</summary>
    internal MeshPart Skin(IReadOnlyList<int[]> rings)
    {
        // The modulo closes each ring and lets a tip serve every step: tip t under ring a, b, c, d
        // gives t, t, b, a first, which AddFace cuts to the triangle t, b, a.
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
        // Must be read before the vertices are added, since it is the offset for the incoming
        // corners.
        int first = vertices.Count;
        vertices.AddRange(other.vertices);
        foreach (var face in other.faces)
            faces.Add(face with { Corners = Array.ConvertAll(face.Corners, corner => corner + first) });
        return this;
    }

    internal Mesh ToMesh()
    {
        var normals = faces.ConvertAll(face => Geometry.Direction(AreaOf(face)));
        var facesAt = new List<int>[vertices.Count];
        for (int face = 0; face < faces.Count; face++)
            foreach (int corner in faces[face].Corners)
                (facesAt[corner] ??= []).Add(face);

        List<Vertex> built = new(vertices.Count * 2);
        List<int> indices = [];
        int[] lastBuilt = new int[vertices.Count];
        int Build(int corner, int face)
        {
            var (_, _, paint, shade) = faces[face];
            var vertex = vertices[corner];
            vertex.Normal = CornerNormal(face, facesAt[corner], normals);
            vertex.Color = (paint ?? vertex.Color) * new Color(shade, shade, shade);
            // Reuses only the corner's latest copy, so smooth neighbours share a vertex and hard
            // edges get another. An unbuilt corner points at entry 0, where full equality makes
            // sharing harmless; the count check covers the empty list.
            if (built.Count == 0 || built[lastBuilt[corner]] != vertex)
            {
                lastBuilt[corner] = built.Count;
                built.Add(vertex);
            }
            return lastBuilt[corner];
        }

        for (int face = 0; face < faces.Count; face++)
        {
            int[] corners = Array.ConvertAll(faces[face].Corners, corner => Build(corner, face));
            // Fans out from the first corner, which needs a convex face: a quad gives 0, 1, 2 and
            // 0, 2, 3.
            for (int i = 2; i < corners.Length; i++)
                indices.AddRange(corners[0], corners[i - 1], corners[i]);
        }
        return new Mesh([.. built], [.. indices]);
    }

    /// <summary>The mean normal of the faces at a corner that fold away from this one by less than its crease angle.</summary>
    Vector3 CornerNormal(int face, List<int> neighbours, List<Vector3> normals)
    {
        var (own, crease) = (normals[face], faces[face].CreaseDegrees);
        if (crease <= 0)
            return own;
        // The slack absorbs rounding: at 180 degrees the limit is -1.0001, so even opposite
        // normals pass. Each passing face weighs the same, whatever its area.
        float least = float.CosPi(crease / 180) - 1e-4f;
        var sum = Vector3.Zero;
        foreach (int neighbour in neighbours)
            if (Vector3.Dot(normals[neighbour], own) >= least)
                sum += normals[neighbour];
        return Geometry.Direction(sum);
    }

    /// <summary>The face's normal, as long as twice its area.</summary>
    Vector3 AreaOf(Face face)
    {
        // Sums the cross products of a fan: a unit square gives two of length 1, hence 2.
        // Reversing the corners flips the result, which InsideOut relies on.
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
