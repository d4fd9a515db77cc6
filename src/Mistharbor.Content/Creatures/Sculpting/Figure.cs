using static Mistharbor.Content.Joint;

namespace Mistharbor.Content;

/// <summary>
/// A sculpted creature at the size of a common monster: its mesh, where each joint rests, and which of its vertices make
/// the body that the eye measures, from the feet to the top of the head or the back, without tails, wings, horns or
/// what else grows above.
/// </summary>
sealed record Figure(BodyPlan Plan, Mesh Mesh, Vector3[] Pivots, float Height, Vector3 Mouth, bool[] BodyVertices)
{
    /// <summary>Builds the joints under a node "Skin", whose scale makes poses fit any size.</summary>
    public void Assemble(Node model, float scale)
    {
        var skin = new Node("Skin");
        var bones = Array.ConvertAll(Enum.GetValues<Joint>(), joint => new Node(joint.ToString()));
        skin.WithChildren(bones[(int)Root]);
        foreach (var joint in Enum.GetValues<Joint>().Skip(1))
        {
            int parent = (int)ParentOf(joint);
            bones[parent].WithChildren(bones[(int)joint]);
            bones[(int)joint].LocalPosition = Pivots[(int)joint] - Pivots[parent];
        }
        // A monster between the camera and the hero thins out round him, as scenery does, so that he is never hidden.
        skin.Add(new JointedMesh { Mesh = Mesh, SeeThrough = true }).Bind(bones);
        model.WithChildren(skin);
        skin.LocalScale = new(scale);
    }

    static Joint ParentOf(Joint joint) =>
        joint switch
        {
            Body => Root,
            Head => Neck,
            Jaw or Eyes => Head,
            TailTip => Tail,
            _ => Body,
        };
}
