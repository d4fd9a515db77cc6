namespace Mistharbor.Game;

/// <summary>
/// Dresses a skeleton in up to five parts and merges them, one frame later, into one jointed mesh on the skeleton's
/// own bones: how long the merge takes is logged.
/// </summary>
public sealed class AvatarTest : Component
{
    public const int MostParts = 5;
    static readonly Vector3 OutOfSight = new(0, -1000, 0);

    public Node? targetSkeleton;
    public List<Node> avatarObjs = [];
    public Material? shareMat;
    public Node? root;
    public Node?[] insAvatars = new Node?[MostParts];
    public Node? avatarTemp;

    protected override void OnStart()
    {
        if (targetSkeleton is null)
            return;
        root = targetSkeleton.Copy(Node);
        foreach (var (index, part) in avatarObjs.Take(MostParts).Index())
        {
            var copy = part.Copy(root);
            copy.LocalPosition = OutOfSight;
            copy.LocalRotation = new Quaternion(0, 0, 0, 0);
            insAvatars[index] = copy;
        }
        StartRoutine(CombineNextFrame());
    }

    IEnumerator CombineNextFrame()
    {
        yield return null;
        Combine();
    }

    /// <summary>Merges every jointed mesh under the skeleton into one, whose bones are the skeleton's of the same names.</summary>
    public void Combine()
    {
        if (root is null)
            return;
        var started = Time.Stopwatch;
        List<Vertex> vertices = [];
        List<int> indices = [];
        List<Node> bones = [];
        var skeleton = root.SelfAndDescendants();
        var parts = insAvatars.OfType<Node>().ToHashSet();
        foreach (var mesh in root.GetAllInChildren<JointedMesh>(includeInactive: true))
        {
            if (mesh.Mesh is not { } shape)
                continue;
            var boneIndex = mesh.Bones.Select(bone => OwnBone(skeleton, parts, bone.Name, bones)).ToArray();
            var offset = vertices.Count;
            vertices.AddRange(
                shape.Vertices.Select(v => v with { Bone = v.Bone < boneIndex.Length ? boneIndex[v.Bone] : 0 })
            );
            indices.AddRange(shape.Indices.Select(index => index + offset));
        }
        foreach (var part in parts)
            part.DestroyNow();
        var merged = root.Get<JointedMesh>() ?? root.Add<JointedMesh>();
        merged.Mesh = new Mesh([.. vertices], [.. indices]) { Name = "Combined" };
        merged.Material = shareMat ?? merged.Material;
        merged.Bind(bones);
        Log.Info($"合并耗时:{(int)((Time.Stopwatch - started) * 1000)}ms");
    }

    /// <summary>The index in the merged bone list of the skeleton's first bone of this name outside the parts.</summary>
    static int OwnBone(List<Node> skeleton, HashSet<Node> parts, string name, List<Node> bones)
    {
        var bone = skeleton.Find(node => node.Name == name && !parts.Any(node.IsWithin));
        if (bone is null)
            return 0;
        var index = bones.IndexOf(bone);
        if (index >= 0)
            return index;
        bones.Add(bone);
        return bones.Count - 1;
    }
}
