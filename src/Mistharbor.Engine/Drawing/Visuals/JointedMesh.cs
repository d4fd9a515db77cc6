namespace Mistharbor.Engine;

/// <summary>A mesh whose every vertex follows one bone. Bones are ordinary nodes, so clips and code move them alike.</summary>
public sealed class JointedMesh : MeshVisual
{
    public const int MaxBones = 64;

    /// <summary>Room for limbs that swing out of the resting shape.</summary>
    const float PoseAllowance = 1.5f;

    public Node[] Bones = [];

    /// <summary>For each bone, from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] BindPoses = [];

    public override Sphere Extent
    {
        get
        {
            if (Mesh is null || Bones.Length == 0)
                return base.Extent;
            var resting = Sphere.Around(Mesh.Bounds);
            var posed = resting.Transformed(BoneMatrix(0)).Joined(resting.Transformed(BoneMatrix(Bones.Length - 1)));
            return posed with { Radius = posed.Radius * PoseAllowance };
        }
    }

    public override IEnumerable<Vector3> WorldPoints =>
        ShownMesh?.Vertices.Select(vertex => Vector3.Transform(vertex.Position, BoneMatrix(vertex.Bone))) ?? [];

    /// <summary>Takes the bones as they stand now as the pose in which the mesh was modelled, in this node's space.</summary>
    public JointedMesh Bind(params IEnumerable<Node> bones)
    {
        Bones = [.. bones];
        if (Bones.Length > MaxBones)
            throw new ArgumentException($"{Node.Name} has {Bones.Length} bones; {MaxBones} is the most.");
        BindPoses = Array.ConvertAll(
            Bones,
            bone => Matrix4x4.Invert(bone.WorldMatrix, out var toBone) ? Node.WorldMatrix * toBone : Matrix4x4.Identity
        );
        return this;
    }

    /// <summary>From the mesh's space to the world for the vertices of one bone. An inactive bone hides its vertices.</summary>
    public Matrix4x4 BoneMatrix(int index)
    {
        if (index >= Bones.Length || index >= BindPoses.Length || !Bones[index].Exists())
            return Node.WorldMatrix;
        var bone = Bones[index];
        return (bone.Active ? BindPoses[index] : Matrix4x4.CreateScale(0)) * bone.WorldMatrix;
    }
}
