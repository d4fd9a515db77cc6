namespace Mistharbor.Tests;

/// <summary>
/// The hero's fashions are cut apart, not only dyed apart: seen side on and face on, no two bodies share one outline.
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
