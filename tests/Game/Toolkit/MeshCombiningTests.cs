/*
 * Checks how character parts are merged into one jointed mesh with a shared atlas, and how scenery
 * is merged into batches by vertex count. Both tests build small node trees, combine them, and
 * look at which nodes survive and what the merged meshes hold.
 */
namespace Mistharbor.Tests;

public sealed class MeshCombiningTests : EngineTest
{
    /// <summary>
    /// The power must be greater than the size, so 2 gives 4; 0 still gives 2, and 5000 stops at
    /// 1024.
    /// </summary>
    [Fact]
    public void AtlasSidesAreTheNextPowerOfTwoUpTo1024() =>
        Assert.Equal([2, 2, 4, 1024, 1024], new[] { 0, 1, 2, 1000, 5000 }.Select(ExTools.get2Pow));

    [Fact]
    public void PartsOfACharacterBecomeOneMeshOnItsOwnSkeletonWithOneAtlas()
    {
        var root = Node.Create("Hero");
        Node.Create("Arm", root);
        var head = Node.Create("Head", root);
        Node Part(string bone, int textureWidth) =>
            Node.Create("Part", root)
                .Add(
                    new JointedMesh
                    {
                        Mesh = new Mesh([new Vertex(Vector3.Zero, Color.White) { Uv = Vector2.One }], []),
                        Material = new Material(Shaders.Unlit).Set("_MainTex", new Texture(textureWidth, 256)),
                    }
                )
                .Bind(new Node(bone))
                .Node;
        Node[] parts = [Part("Arm", 255), Part("Head", 512), Part("Arm", 64).Tagged("Keep")];

        root.Combine(new Material(Shaders.Unlit), ignoreTag: "Keep");
        // Moved after merging: the head's vertex must follow. The parts were bound to loose nodes
        // that only share the bones' names, so merging has to find the real bones by name.
        head.At(0, 5, 0);

        var merged = root.Require<JointedMesh>();
        var atlas = merged.Material!.GetTexture("_MainTex")!;
        Assert.Equal([false, false, true], parts.Select(part => part.Exists()));
        Assert.Equal([Vector3.Zero, new(0, 5, 0)], merged.WorldPoints);
        // The textures lie side by side, so the corner at (1, 1) lands at 255 for the first and at
        // 255 + 512 = 767 for the second.
        Assert.Equal(
            [new(255, 256), new Vector2(767, 256)],
            merged.Mesh!.Vertices.Select(vertex => vertex.Uv * new Vector2(atlas.Width, atlas.Height))
        );
    }

    /// <summary>
    /// Only the first two of three rocks are merged. Two of 30000 share a batch, two of 40000 do
    /// not, and a rock of 70000 still gets a batch to itself.
    /// </summary>
    [Theory]
    [InlineData(30000, new[] { 60000 })]
    [InlineData(40000, new[] { 40000, 40000 })]
    [InlineData(70000, new[] { 70000, 70000 })]
    public void SceneryIsMergedInBatchesAndTheLastMeshStays(int verticesEach, int[] batches)
    {
        var scenery = Node.Create("Scenery");
        var mesh = new Mesh(new Vertex[verticesEach], []);
        var visuals = Enumerable
            .Range(0, 3)
            .Select(_ => Node.Create("Rock", scenery).Add(new MeshVisual { Mesh = mesh }))
            .ToList();

        scenery.CombineMeshByLayer();
        Frames();

        Assert.Equal([false, false, true], visuals.Select(visual => visual.Exists()));
        Assert.Equal(
            batches,
            scenery.Children[^1].GetAllInChildren<MeshVisual>().Select(visual => visual.Mesh!.Vertices.Length)
        );
    }
}
