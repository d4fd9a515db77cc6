namespace Mistharbor.Tests;

/// <summary>
/// The hero's fashions are cut apart, not only dyed apart: seen side on and face on, no two bodies share one outline.
/// A head piece covers what it is worn over.
/// </summary>
public class HeroSkinTests : EngineTest
{
    public HeroSkinTests() => UseContent();

    const string Bodies = "Prefabs/CharacterModel/";

    /// <summary>Cells of a grid over the plain body in which two fashions' outlines must differ, at the least.</summary>
    const int Differ = 12;

    const int Cells = 48;

    [Fact]
    public void NoTwoFashionsShareABodyOutline()
    {
        var meshes = Fashions.ToDictionary(id => id, MeshOf);
        // Side on, where a coat's cut, a cloak and a collar show best, and face on, where sleeves and a skirt do.
        Func<Vector3, Vector2>[] views = [p => new(p.Z, p.Y), p => new(p.X, p.Y)];
        var outlines = meshes.ToDictionary(fashion => fashion.Key, _ => new HashSet<(int, int, int)>());
        for (var view = 0; view < views.Length; view++)
        {
            var plain = meshes[0].Vertices.Select(v => views[view](v.Position)).ToList();
            var low = new Vector2(plain.Min(p => p.X), plain.Min(p => p.Y));
            var size = plain.Max(p => p.Y) - low.Y;
            foreach (var (fashion, mesh) in meshes)
            foreach (var point in mesh.Vertices.Select(v => (views[view](v.Position) - low) / size * Cells))
                outlines[fashion].Add((view, (int)MathF.Floor(point.X), (int)MathF.Floor(point.Y)));
        }
        var faults = new List<string>();
        foreach (var (a, first) in outlines)
        foreach (var (b, second) in outlines.Where(other => other.Key > a))
            if (first.Except(second).Union(second.Except(first)).Count() is var apart && apart < Differ)
                faults.Add($"fashions {a} and {b} differ in {apart} cells of their outlines");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Under the Silverback Set's fur hood, a line out from the middle of the hair through any of its points above
    /// that middle meets the hood, or the trim or ears on it, beyond the point: no lock of hair shows through.
    /// </summary>
    [Fact]
    public void TheFurHoodCoversTheHair()
    {
        var hairColours = HeadPiece(0).Vertices.Select(v => v.Color).ToHashSet();
        var hooded = HeadPiece(1003);
        var hair = hooded.Vertices.Where(v => hairColours.Contains(v.Color)).Select(v => v.Position).ToList();
        Assert.NotEmpty(hair);
        var middle = hair.Aggregate(Vector3.Zero, (sum, p) => sum + p) / hair.Count;
        var cover = Enumerable
            .Range(0, hooded.TriangleCount)
            .Select(t => Enumerable.Range(t * 3, 3).Select(i => hooded.Vertices[hooded.Indices[i]]).ToArray())
            .Where(corners => !corners.All(v => hairColours.Contains(v.Color)))
            .Select(corners => corners.Select(v => v.Position).ToArray())
            .ToList();
        var bare = hair.Where(p => p.Y > middle.Y && !cover.Any(t => Beyond(middle, p, t))).ToList();
        Assert.True(bare.Count == 0, $"{bare.Count} points of hair show through the hood, as {bare.FirstOrDefault()}");
    }

    /// <summary>Whether the line from <paramref name="from"/> through <paramref name="to"/> meets the triangle past it.</summary>
    static bool Beyond(Vector3 from, Vector3 to, Vector3[] triangle)
    {
        var direction = to - from;
        var (edge1, edge2) = (triangle[1] - triangle[0], triangle[2] - triangle[0]);
        var across = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var offset = from - triangle[0];
        var u = Vector3.Dot(offset, across) / determinant;
        var up = Vector3.Cross(offset, edge1);
        var v = Vector3.Dot(direction, up) / determinant;
        var along = Vector3.Dot(edge2, up) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && along > 1;
    }

    static Mesh HeadPiece(int fashion) => Resources.Require<Node>("Prefabs/Hair/" + fashion).Get<MeshVisual>()!.Mesh!;

    static Mesh MeshOf(int fashion) =>
        Resources.Require<Node>(Bodies + fashion).GetInChildren<JointedMesh>(includeInactive: true)!.Mesh!;

    static IEnumerable<int> Fashions =>
        Resources
            .Paths<Node>()
            .Where(path => path.StartsWith(Bodies, StringComparison.OrdinalIgnoreCase))
            .Select(path => path[Bodies.Length..])
            .Where(name => name.Length > 0 && name.All(char.IsDigit))
            .Select(int.Parse)
            .Order();
}
