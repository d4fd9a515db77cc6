/*
 * Two ways of merging meshes live here. Combine packs the textures of jointed parts into an atlas,
 * rewrites each part's bone indices and texture coordinates through Remapped, and puts the result
 * on the root with one shared skeleton. CombineMeshByLayer groups rigid meshes by layer and
 * material, cuts each group into batches by vertex count, and lets PlaceBatch bake them in world
 * space. Both destroy their sources only after the merged mesh is built.
 */
namespace Mistharbor.Game;

public static partial class ExTools
{
    const int MostVerticesInBatch = 65534;
    const int LargestAtlasSide = 1024;
    const string MainTexture = "_MainTex";

    /// <summary>The smallest power of two above the number, from 2 to 1024.</summary>
    public static int get2Pow(int into) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(into, 1, LargestAtlasSide - 1) + 1);

    /// <summary>Merges the jointed meshes under a character into one on its root, with their textures in one atlas.</summary>
    public static void Combine(this Node root, Material material, string? ignoreTag = null)
    {
        double started = Time.Stopwatch;
        var parts = root.GetAllInChildren<JointedMesh>()
            .FindAll(part => part.Mesh is not null && part.Node.Tag != ignoreTag);
        // Keeps one entry per part, null included, so that atlas place i belongs to part i.
        var textures = parts.ConvertAll(part => part.Material?.GetTexture(MainTexture));
        // Widths and heights are both summed, then rounded: 300 + 300 gives 1024, and sums beyond
        // that stay at 1024.
        var atlas = new PackedTextures(
            get2Pow(textures.Sum(texture => texture?.Width ?? 0)),
            get2Pow(textures.Sum(texture => texture?.Height ?? 0)),
            textures
        );

        // Parts of one character share most of their bones, and a mesh can have only so many.
        List<(Node Bone, Matrix4x4 BindPose)> skeleton = [];
        var skeletonNodes = root.SelfAndDescendants().FindAll(node => node.Active);
        // Bones are matched by name among the active nodes, with the root standing in for a
        // missing one. The bind pose is part of the entry, so one bone with two different poses
        // takes two places in the skeleton.
        int BoneIndex(Node bone, Matrix4x4 bindPose)
        {
            var entry = (skeletonNodes.Find(node => node.Name == bone.Name) ?? root, bindPose);
            if (!skeleton.Contains(entry))
                skeleton.Add(entry);
            return skeleton.IndexOf(entry);
        }
        // BoneIndex fills the skeleton while the parts are remapped, so the skeleton may only be
        // read after this.
        var mesh = Mesh.Combine(
            parts.Select(
                (part, i) =>
                    (
                        Remapped(part.Mesh!, [.. part.Bones.Zip(part.BindPoses, BoneIndex)], atlas.Places[i]),
                        Matrix4x4.Identity
                    )
            )
        );

        var merged = root.GetOrAdd<JointedMesh>();
        (merged.Mesh, merged.Material) = (mesh, material.Set(MainTexture, atlas.Texture));
        (merged.Bones, merged.BindPoses) = (
            [.. skeleton.Select(entry => entry.Bone)],
            [.. skeleton.Select(entry => entry.BindPose)]
        );
        // The root's own mesh may have been a part and now holds the result, so its node is
        // spared. A part nested under one already destroyed is gone with it.
        foreach (var part in parts.Where(part => part.Node != root && part.Node.Exists()))
            part.Node.DestroyNow();
        Log.Info($"合并耗时 : {(Time.Stopwatch - started) * 1000:G7} ms");
    }

    /// <summary>Replaces the rigid meshes under a node by merged ones, for each layer and material. The last of each group stays.</summary>
    public static void CombineMeshByLayer(this Node self, int layMask = Physics.AllLayers)
    {
        var found = self.GetAllInChildren<MeshVisual>(includeInactive: true)
            .FindAll(visual => visual is not JointedMesh);
        // The mask is tested by bit, so layer 3 needs the bit of value 8. Grouping reads all
        // visuals before the first group comes out, so the destruction in the loop cannot disturb
        // it.
        var groups = found
            .Where(visual =>
                visual is { Enabled: true, Mesh: not null, Node: { Active: true, Parent: null or { Active: true } } }
            )
            .Where(visual => (layMask & 1 << visual.Node.Layer) != 0)
            .GroupBy(visual => (visual.Node.Layer, visual.Material));
        foreach (var group in groups)
        {
            List<MeshVisual> batch = [];
            // Meshes of 40000, 20000 and 10000 vertices give two batches: the first two make
            // 60000, and the third would pass the limit.
            int vertices = 0;
            foreach (var visual in group.SkipLast(1))
            {
                // A mesh too large for any batch becomes a batch of its own.
                if (batch.Count > 0 && vertices + visual.Mesh!.Vertices.Length > MostVerticesInBatch)
                {
                    PlaceBatch(self, batch, group.Key.Layer, group.Key.Material);
                    (batch, vertices) = ([], 0);
                }
                batch.Add(visual);
                vertices += visual.Mesh!.Vertices.Length;
            }
            // Places what has gathered since the last cut.
            PlaceBatch(self, batch, group.Key.Layer, group.Key.Material);
        }
        Log.Info($"合并了{found.Count}个网格");
    }

    /// <summary>
    /// Works on a copy, leaving the source mesh as it was. A bone index outside the table becomes
    /// 0. With a place at 0.5 of size 0.25, a coordinate of 1 lands on 0.75.
    /// </summary>
    static Mesh Remapped(Mesh source, int[] boneIndices, Rect atlasPlace)
    {
        var mesh = source.Copy();
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            (vertex.Bone, vertex.Uv) = (
                boneIndices.ElementAtOrDefault(vertex.Bone),
                atlasPlace.Min + atlasPlace.Size * vertex.Uv
            );
        return mesh;
    }

    /// <summary>
    /// Looks the number up among the constants of Layers, passing over the masks, whose values
    /// could equal a layer's number; an unnamed layer yields its number as text.
    /// </summary>
    static string LayerName(int layer) =>
        typeof(Layers)
            .GetFields()
            .FirstOrDefault(field => !field.Name.EndsWith("Mask") && layer.Equals(field.GetValue(null)))
            ?.Name
        ?? $"{layer}";

    static void PlaceBatch(Node self, List<MeshVisual> batch, int layer, Material? material)
    {
        string layerName = LayerName(layer);
        // A holder of that name directly under the node is reused, so batches of one layer gather
        // there.
        var holder = self.Children.FirstOrDefault(child => child.Name == layerName) ?? AtWorldOrigin(layerName, self);
        // The world matrices put the vertices in world space, which is why the new nodes must sit
        // at the world origin whatever their parent's transform.
        var mesh = Mesh.Combine(batch.Select(visual => (visual.Mesh!, visual.Node.WorldMatrix)));
        AtWorldOrigin($"{layerName}_{material?.Shader}", holder)
            .Add(new MeshVisual { Mesh = mesh, Material = material });
        // Only the visual goes; its node stays.
        foreach (var visual in batch)
            visual.Destroy();

        Node AtWorldOrigin(string name, Node parent)
        {
            var node = Node.Create(name).OnLayer(layer);
            node.SetParent(parent, keepWorld: true);
            return node;
        }
    }
}
