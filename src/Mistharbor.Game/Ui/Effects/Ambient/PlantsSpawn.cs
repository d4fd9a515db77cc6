namespace Mistharbor.Game;

/// <summary>Scatters plants round the vertices of the ground that are marked in red.</summary>
public sealed class PlantsSpawn : Component
{
    const float LeastMark = 0.8f;
    const float GroundScale = 9;
    const float UnitsPerRange = 5;

    /// <summary>Templates; only the first is used.</summary>
    public List<Node> plantsObjs = [];

    /// <summary>Plants for each marked vertex.</summary>
    public int maxCount;
    public float spawnRange;

    protected override void OnCreate()
    {
        if (plantsObjs is not [var plant, ..] || Scenes.FindByTag("Ground")?.Get<MeshVisual>()?.Mesh is not { } ground)
            return;
        foreach (var vertex in ground.Vertices.Where(vertex => vertex.Color.R >= LeastMark))
            for (int i = 0; i < maxCount; i++)
            {
                var offset = Chance.InsideUnitCircle.OnGround() * UnitsPerRange * spawnRange;
                plant.Copy(vertex.Position * GroundScale + offset, Quaternion.Identity, Node);
            }
    }
}
