namespace Mistharbor.Tests;

/// <summary>
/// Wherever the hero can stand, the fight's camera sees him: no solid scenery of the island, which nothing thins out,
/// lies between its lens and him, even in the far corners, where the lens looks at him along a side edge's whole length.
/// </summary>
public class ArenaSightTests : FightSceneTest
{
    /// <summary>How far from the walls the hero stands in a corner.</summary>
    const float FromTheWall = 0.6f;

    /// <summary>The step in which the corner's spot moves in from the side wall, off the edges there.</summary>
    const float Step = 0.25f;

    [Fact]
    public void AHeroInAFarCornerIsSeenByTheCamera()
    {
        var faults = new List<string>();
        foreach (
            var fight in ReadMapFightData
                ._instance.Rows.Where(row => row.Map_Mode != "Fight_Tower")
                .DistinctBy(row => row.Map_Mode)
        )
        {
            Enter(FightKind.Normal, fight.ID);
            SpawnHero();
            GameController.Instance!.CloseAI();
            var camera = CameraController.Instance!;
            var hero = camera.GetFollow()!.Parent!;
            var walls = Scenes.Find("ColliderWall")!;
            var edges = Scenes.Find("Features")!.Children.Where(node => node.Name.StartsWith("Edge")).ToList();
            foreach (var wall in new[] { walls.Find("Left")!, walls.Find("Right")! })
            {
                // The corner by the far wall, or as near it along that wall as the edges there leave room to stand.
                var side = MathF.Sign(wall.Position.X);
                var corner = new Vector3(
                    wall.Position.X - side * FromTheWall,
                    0,
                    walls.Find("Top")!.Position.Z - FromTheWall
                );
                while (edges.Any(edge => Covers(edge, corner)) && MathF.Abs(corner.X) > Step)
                    corner.X -= side * Step;
                hero.Position = corner;
                Seconds(3);
                if (SolidBetween(camera.Node.Position, hero.Position + Vector3.Up) is { } solid)
                    faults.Add($"{fight.Map_Mode}: the hero at {corner} stands behind {solid}");
            }
        }
        Assert.True(faults.Count == 0, $"The camera loses the hero:\n{string.Join("\n", faults)}");
    }

    /// <summary>Whether the point lies on the ground an edge covers, with room for the hero.</summary>
    static bool Covers(Node edge, Vector3 point)
    {
        var body = edge.Get<CapsuleCollider>()!;
        var straight = MathF.Max(0, body.Height / 2 - body.Radius);
        var along = Math.Clamp(point.Z, edge.Position.Z - straight, edge.Position.Z + straight);
        return Vector2.Distance(point.XZ, new(edge.Position.X, along)) < body.Radius + FromTheWall;
    }

    /// <summary>The name of the solid piece of the island's scenery that a face of it on the line belongs to, if any.</summary>
    static string? SolidBetween(Vector3 eye, Vector3 point)
    {
        List<MeshVisual> pieces = [];
        Scenes.Find("Island")!.GetAllInChildren(pieces);
        foreach (var piece in pieces.Where(static piece => !piece.SeeThrough))
        {
            var (mesh, toWorld) = (piece.ShownMesh!, piece.Node.WorldMatrix);
            var (vertices, indices) = (mesh.Vertices, mesh.Indices);
            for (var i = 0; i < indices.Length; i += 3)
                if (
                    FightCameraTests.Meets(
                        eye,
                        point,
                        Vector3.Transform(vertices[indices[i]].Position, toWorld),
                        Vector3.Transform(vertices[indices[i + 1]].Position, toWorld),
                        Vector3.Transform(vertices[indices[i + 2]].Position, toWorld)
                    ) < 1
                )
                    return piece.Node.Name;
        }
        return null;
    }
}
