namespace Mistharbor.Tests;

/// <summary>
/// What an arena's island raises round the fight stands past the walls: the hero cannot walk into a tree that has no
/// body, and nothing tall stands where it would hide the fight. Only a crown or a bush may lean in over a wall.
/// </summary>
public class ArenaSceneryTests : ReferenceTest
{
    /// <summary>Tufts, flowers, pebbles and the paint on the ground stay lower than this.</summary>
    const float Low = 0.35f;

    /// <summary>How far a crown or a bush at the foot of a wall may lean in over it.</summary>
    const float Lean = 1;

    [Fact]
    public void NothingTallStandsInsideTheWalls()
    {
        var scenes = Resources.Paths<SceneDefinition>().Where(name => name.StartsWith("Fight_")).ToList();
        Assert.NotEmpty(scenes);
        foreach (var scene in scenes)
        {
            var nodes = Resources.Require<SceneDefinition>(scene).Build();
            var walls = nodes.First(node => node.Name == "ColliderWall");
            float Wall(string side, Func<Vector3, float> axis) => axis(walls.Find(side)!.Position);
            var (left, right) = (Wall("Left", p => p.X) + Lean, Wall("Right", p => p.X) - Lean);
            var (bottom, top) = (Wall("Bottom", p => p.Z) + Lean, Wall("Top", p => p.Z) - Lean);
            var scenery = nodes.First(node => node.Name == "Island").Find("Scenery")!.Get<MeshVisual>()!.Mesh!;
            var inside = scenery
                .Vertices.Select(vertex => vertex.Position)
                .Where(p => p.Y > Low && p.X > left && p.X < right && p.Z > bottom && p.Z < top)
                .ToList();
            Check(
                inside.Count == 0,
                $"{scene}: {inside.Count} points of scenery stand inside the walls, the first at {inside.FirstOrDefault()}"
            );
        }
    }
}
