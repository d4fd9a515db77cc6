/*
 * Builds each scene whose name starts with "Fight_" and yields two figures for it: the time of its
 * first build and the triangles of its scenery. Scenes are built one at a time as the caller
 * enumerates.
 */
namespace Mistharbor.Dev;

static class WorldBenchmarks
{
    [Benchmark]
    static IEnumerable<Figure> Arenas(string folder)
    {
        Resources.Scan(typeof(Content.Kit).Assembly);
        GameLoop.Start(new LaunchOptions { DataFolder = folder });
        foreach (var name in Resources.Paths<SceneDefinition>().Where(name => name.StartsWith("Fight_")).ToList())
        {
            Node? island = null;
            // The timed action returns nothing, so the island leaves it through the captured
            // variable; a scene with no node named Island throws here.
            var milliseconds = Measure.Milliseconds(() =>
                island = Resources.Require<SceneDefinition>(name).Build().First(node => node.Name == "Island")
            );
            yield return new($"first build of {name}", milliseconds, "ms", 500);
            yield return new(
                $"scenery of {name}",
                island!.GetAllInChildren<MeshVisual>(includeInactive: true).Sum(DrawnTriangles),
                "triangles",
                32_000
            );
        }
        GameLoop.Stop();
    }

    /// <summary>An outline draws its mesh a second time.</summary>
    static int DrawnTriangles(MeshVisual visual) =>
        visual.Mesh!.TriangleCount * (visual.Material?.Shader == Shaders.Toon ? 2 : 1);
}
