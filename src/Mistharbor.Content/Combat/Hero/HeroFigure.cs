/*
 * Builds the hero's skinned body from one joint table that serves both the node tree and the mesh.
 * Build turns each row of Joints into a node, hangs it on its parent, then has Sculpt model the
 * body in the coordinates of the resting figure, each part tied to a bone by row number. Arm and
 * Leg read joint positions from the same table, so limbs follow a moved joint, while head and
 * torso shapes carry heights of their own. Row order is the contract: the bone numbers here, the
 * bound node array and the portrait filter in HeroModels all count rows.
 */
namespace Mistharbor.Content;

/// <summary>
/// The hero's body: a big head, a tunic and a scarf, on the skeleton that the hero's poses turn. It stands on Y = 0,
/// faces +Z and is about 1.5 units tall; the hair and the weapon are put on separately.
/// </summary>
static class HeroFigure
{
    /// <summary>The colours of one outfit.</summary>
    public sealed record Outfit(Color Tunic, Color Trim, Color Scarf, Color Trousers, Color Boots);

    public static readonly Outfit Travelling = new(
        Color.Hex(0x3F8FB0),
        Color.Hex(0xF3E8CE),
        Hues.Red,
        Color.Hex(0xE9D2A6),
        Color.Hex(0x7A4B2C)
    );

    static readonly Color Skin = Color.Hex(0xFCD9B6);
    static readonly Color Cheek = Color.Hex(0xF7A6A0);
    static readonly Color Eye = Hues.Ink;

    /// <summary>
    /// Height of the skull's centre, not of the head joint, which rests lower at 0.9 and is the
    /// point the head turns about. With a vertical radius of 0.27 the skull ends at 1.47.
    /// </summary>
    public const float HeadHeight = 1.2f;

    // Each joint, its parent and where it rests.
    static readonly (string Name, int Parent, Vector3 At)[] Joints =
    [
        (HeroPoses.Root, -1, Vector3.Zero),
        (HeroPoses.Pelvis, 0, new(0, 0.5f, 0)),
        (HeroPoses.Spine, 1, new(0, 0.58f, 0)),
        (HeroPoses.Head, 2, new(0, 0.9f, 0)),
        ("Bip001 R UpperArm", 2, new(0.17f, 0.84f, 0)),
        ("Bip001 R Forearm", 4, new(0.19f, 0.68f, 0)),
        ("Bip001 R Hand", 5, new(0.2f, 0.53f, 0)),
        ("Bip001 L UpperArm", 2, new(-0.17f, 0.84f, 0)),
        ("Bip001 L Forearm", 7, new(-0.19f, 0.68f, 0)),
        ("Bip001 L Hand", 8, new(-0.2f, 0.53f, 0)),
        ("Bip001 R Thigh", 1, new(0.08f, 0.47f, 0)),
        ("Bip001 R Calf", 10, new(0.085f, 0.27f, 0)),
        ("Bip001 R Foot", 11, new(0.09f, 0.07f, 0)),
        ("Bip001 L Thigh", 1, new(-0.08f, 0.47f, 0)),
        ("Bip001 L Calf", 13, new(-0.085f, 0.27f, 0)),
        ("Bip001 L Foot", 14, new(-0.09f, 0.07f, 0)),
    ];

    /// <summary>
    /// These three must equal the row numbers in Joints; a row inserted earlier in the table shifts
    /// the later bone numbers and parent indices too.
    /// </summary>
    const int Pelvis = 1;
    const int Spine = 2;
    const int Head = 3;

    /// <summary>A dormant node "Model" with the joints below it and the body on them.</summary>
    public static Node Build(Outfit outfit, bool shadow = true)
    {
        // One node per row in table order, so that the array index is the bone number that Sculpt
        // passes to OnBone.
        var bones = Joints.Select(joint => new Node(joint.Name)).ToArray();
        foreach (var (i, joint) in Joints.Index())
        {
            if (joint.Parent < 0)
                continue;
            bones[joint.Parent].WithChildren(bones[i]);
            // The table gives places in the model's space, while a node needs its offset from its
            // parent: the right forearm gets (0.19, 0.68) - (0.17, 0.84) = (0.02, -0.16).
            bones[i].LocalPosition = joint.At - Joints[joint.Parent].At;
        }
        var model = new Node("Model").WithChildren(bones[0]);
        var mesh = MeshBuilder.Make(m => Sculpt(m, outfit));
        model.Add(new JointedMesh { Mesh = mesh }).Bind(bones);
        if (shadow)
            model.Add(new ContactShadow { Radius = 0.35f });
        return model;
    }

    /// <summary>The joint that the hair goes on.</summary>
    public static string HeadPath => string.Join('/', PathTo(Head));

    /// <summary>The hand that holds the weapon.</summary>
    public static string HandPath => string.Join('/', PathTo(6));

    static IEnumerable<string> PathTo(int joint)
    {
        var path = new List<string>();
        // Climbs from the joint to the root, whose parent of -1 ends the loop, putting each name
        // in front. Row 6 climbs through 5, 4, 2, 1 and 0, so the path starts at the root joint
        // and leaves out the Model node above it.
        for (var i = joint; i >= 0; i = Joints[i].Parent)
            path.Insert(0, Joints[i].Name);
        return path;
    }

    static void Sculpt(MeshBuilder m, Outfit outfit)
    {
        using (m.OnBone(Head))
        {
            m.Ellipsoid(0.29f, 0.27f, 0.27f, Skin, sides: 14).At(0, HeadHeight, 0.01f);
            m.Group(eye => eye.Ellipsoid(0.04f, 0.055f, 0.03f, Eye, sides: 8).At(0.1f, HeadHeight - 0.01f, 0.255f))
                .Mirror();
            m.Group(shine => shine.Ball(0.014f, Color.White, sides: 6).At(0.11f, HeadHeight + 0.015f, 0.28f)).Mirror();
            m.Group(cheek =>
                    cheek.Ellipsoid(0.045f, 0.025f, 0.02f, Cheek, sides: 8).At(0.17f, HeadHeight - 0.08f, 0.22f)
                )
                .Mirror();
            m.Ellipsoid(0.03f, 0.012f, 0.02f, Color.Hex(0xC0554C), sides: 6).At(0, HeadHeight - 0.11f, 0.255f);
            m.Group(ear => ear.Ellipsoid(0.04f, 0.06f, 0.035f, Skin, sides: 8).At(0.28f, HeadHeight - 0.02f, 0))
                .Mirror();
        }
        using (m.OnBone(Spine))
        {
            m.Lathe([(0.17f, 0.56f), (0.2f, 0.62f), (0.18f, 0.78f), (0.13f, 0.9f)], outfit.Tunic, sides: 12);
            m.Torus(0.185f, 0.035f, outfit.Trim).At(0, 0.6f, 0);
            m.Box(0.07f, 0.05f, 0.02f, Hues.Gold, bevel: 0.01f).At(0, 0.6f, 0.19f);
            m.Torus(0.13f, 0.055f, outfit.Scarf, sides: 12).At(0, 0.9f, 0);
            m.Limb(
                [new(0.06f, 0.9f, -0.12f), new(0.1f, 0.78f, -0.2f), new(0.16f, 0.62f, -0.24f)],
                [0.05f, 0.045f, 0.03f],
                outfit.Scarf
            );
        }
        using (m.OnBone(Pelvis))
            m.Ellipsoid(0.17f, 0.09f, 0.14f, outfit.Trousers).At(0, 0.5f, 0);
        Arm(m, 4, 1, outfit);
        Arm(m, 7, -1, outfit);
        Leg(m, 10, 1, outfit);
        Leg(m, 13, -1, outfit);
    }

    /// <summary>
    /// Needs upper arm, forearm and hand in three consecutive rows starting at upper. Side is 1 for
    /// the right arm, at positive X, and -1 for the left, which keeps the hand's small shift
    /// pointing outward.
    /// </summary>
    static void Arm(MeshBuilder m, int upper, float side, Outfit outfit)
    {
        var (shoulder, elbow, hand) = (Joints[upper].At, Joints[upper + 1].At, Joints[upper + 2].At);
        using (m.OnBone(upper))
            m.Limb(shoulder, elbow, 0.06f, 0.05f, outfit.Tunic);
        using (m.OnBone(upper + 1))
        {
            m.Limb(elbow, hand, 0.045f, 0.04f, Skin);
            m.Torus(0.045f, 0.018f, outfit.Trim).At(hand + new Vector3(0, 0.04f, 0));
        }
        using (m.OnBone(upper + 2))
            m.Ball(0.055f, Skin, sides: 8).At(hand + new Vector3(0.005f * side, -0.02f, 0));
    }

    static void Leg(MeshBuilder m, int thigh, float side, Outfit outfit)
    {
        var (hip, knee, ankle) = (Joints[thigh].At, Joints[thigh + 1].At, Joints[thigh + 2].At);
        using (m.OnBone(thigh))
            m.Limb(hip, knee, 0.07f, 0.06f, outfit.Trousers);
        using (m.OnBone(thigh + 1))
            m.Limb(knee, ankle + new Vector3(0, 0.03f, 0), 0.06f, 0.055f, outfit.Boots);
        // The foot's centre lies at 0.07 - 0.025 = 0.045, equal to its vertical radius, so the
        // sole just touches Y = 0; changing one of these numbers alone lifts or sinks it.
        using (m.OnBone(thigh + 2))
            m.Ellipsoid(0.065f, 0.045f, 0.1f, outfit.Boots).At(ankle + new Vector3(0.005f * side, -0.025f, 0.03f));
    }
}
