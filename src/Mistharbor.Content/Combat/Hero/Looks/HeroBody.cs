/*
 * Builds the hero's skinned body for a fashion number. Build makes a fresh node tree from the
 * Joints table, takes the fashion's mesh from a cache, sculpting it on first use, and binds the
 * mesh to those nodes in table order. Sculpting runs through Torso, HeadShape, Arms and Legs,
 * which place simple shapes in model space around the skeleton at rest and pick the bone for them
 * with OnBone scopes. The joint table, the index constants and the literal coordinates therefore
 * describe one and the same rest pose and have to change together.
 */
namespace Mistharbor.Content;

/// <summary>
/// The hero's body: about three heads tall, one mesh on a skeleton whose joints the poses turn. It faces +Z and stands
/// on Y = 0; its right is +X. Hair, head pieces and the spear are separate models put on the head and hand joints.
/// </summary>
static class HeroBody
{
    /// <summary>
    /// HeroHeads sizes the hair and headgear from this radius, but the face in HeadShape sits at
    /// fixed distances, so a new radius needs the eyes, nose, mouth and ears moved by hand.
    /// </summary>
    public const float HeadRadius = 0.37f;

    /// <summary>The head's centre above the head joint, which sits at the neck.</summary>
    public const float HeadLift = 0.34f;

    /// <summary>The joints in bone order, their parents and where they rest in the model.</summary>
    static readonly (string Name, int Parent, Vector3 At)[] Joints =
    [
        (HeroPoses.Root, -1, Vector3.Zero),
        (HeroPoses.Pelvis, 0, new(0, 0.5f, 0)),
        (HeroPoses.Spine, 1, new(0, 0.6f, 0)),
        (HeroPoses.Head, 2, new(0, 0.98f, 0)),
        ("Bip001 R UpperArm", 2, new(0.25f, 0.92f, 0)),
        ("Bip001 R Forearm", 4, new(0.27f, 0.72f, 0)),
        (HeroJoints.WeaponHand, 5, new(0.28f, 0.54f, 0)),
        ("Bip001 L UpperArm", 2, new(-0.25f, 0.92f, 0)),
        ("Bip001 L Forearm", 7, new(-0.27f, 0.72f, 0)),
        ("Bip001 L Hand", 8, new(-0.28f, 0.54f, 0)),
        ("Bip001 R Thigh", 1, new(0.12f, 0.48f, 0)),
        ("Bip001 R Calf", 10, new(0.13f, 0.27f, 0)),
        ("Bip001 R Foot", 11, new(0.13f, 0.08f, 0)),
        ("Bip001 L Thigh", 1, new(-0.12f, 0.48f, 0)),
        ("Bip001 L Calf", 13, new(-0.13f, 0.27f, 0)),
        ("Bip001 L Foot", 14, new(-0.13f, 0.08f, 0)),
    ];

    /// <summary>
    /// Row numbers in Joints, used as bone indices. Inserting a row shifts the numbers after it,
    /// here and in the table's Parent column. The left rows must keep the right side's order for
    /// the side offsets to work: UpperArm 4 + 3 = 7 is the left upper arm, Foot 12 + 3 = 15 the
    /// left foot.
    /// </summary>
    const int Pelvis = 1,
        Spine = 2,
        Head = 3,
        UpperArm = 4,
        Forearm = 5,
        Hand = 6,
        Thigh = 10,
        Calf = 11,
        Foot = 12;

    /// <summary>The bones of the left side follow those of the right at these distances.</summary>
    const int LeftArm = 3,
        LeftLeg = 3;

    /// <summary>
    /// One finished mesh for each fashion number, shared by the bodies built for it. Entries are
    /// not removed or rebuilt here, so a change to one of these meshes would show on each body that
    /// uses it.
    /// </summary>
    static readonly Dictionary<int, Mesh> meshes = [];

    /// <summary>A new node "Model" with the skeleton under it and the body of the fashion bound to it.</summary>
    public static Node Build(int fashion)
    {
        // The nodes are made before any is linked, so a row can look up its parent by index
        // straight away.
        var bones = Array.ConvertAll(Joints, joint => new Node(joint.Name));
        var model = new Node("Model").WithChildren(bones[0]);
        // Starts at 1 because the root has parent -1 and already hangs under the model. Its rest
        // position is not applied, which works as long as it stays zero.
        for (int i = 1; i < Joints.Length; i++)
        {
            bones[Joints[i].Parent].WithChildren(bones[i]);
            // The table holds model positions while a node wants an offset from its parent, hence
            // the subtraction. The right forearm gets (0.27, 0.72) - (0.25, 0.92) = (0.02, -0.2).
            bones[i].LocalPosition = Joints[i].At - Joints[Joints[i].Parent].At;
        }
        // The outfit is looked up and sculpted only on a cache miss. The store comes after Sculpt
        // returns, so a failure leaves no entry behind.
        var mesh = meshes.TryGetValue(fashion, out var made) ? made : meshes[fashion] = Sculpt(HeroOutfit.Of(fashion));
        // The order of the bones passed here gives meaning to the indices used while sculpting, so
        // it must stay the order of Joints.
        model.Add(new JointedMesh { Mesh = mesh }).Bind(bones);
        return model;
    }

    static Mesh Sculpt(HeroOutfit look) =>
        MeshBuilder.Make(m =>
        {
            Torso(m, look);
            HeadShape(m);
            Arms(m, look);
            Legs(m, look);
        });

    /// <summary>
    /// Splits the trunk at the belt: the skirt follows the pelvis, while the coat, scarf, collar,
    /// back and shoulder pieces follow the spine and turn with it. The helpers called here open no
    /// bone scope of their own, so each has to be called inside the right one.
    /// </summary>
    static void Torso(MeshBuilder m, HeroOutfit look)
    {
        using (m.OnBone(Pelvis))
        {
            look.Legs.On(m.Ellipsoid(0.2f, 0.11f, 0.15f, look.Legs.Root, sides: 10)).At(0, 0.5f, 0);
            Skirt(m, look);
        }
        using (m.OnBone(Spine))
        {
            // Profile heights count from the base at 0.56, so the coat closes at 0.56 + 0.42 =
            // 0.98, the height of the head joint. The Z scale flattens the chest to a depth of
            // 0.22 * 0.82 = 0.18, and the pieces on its front are placed to clear that.
            look.Coat.On(
                    m.Lathe(
                        [(0.19f, 0), (0.22f, 0.12f), (0.22f, 0.26f), (0.17f, 0.36f), (0.08f, 0.42f)],
                        look.Coat.Root,
                        sides: 10
                    )
                )
                .Scale(1, 1, 0.82f)
                .At(0, 0.56f, 0);
            look.Trim.On(m.Torus(0.2f, 0.035f, look.Trim.Root, sides: 12, tubeSides: 5))
                .Scale(1, 1, 0.85f)
                .At(0, 0.6f, 0);
            look.Accent.On(m.Box(0.08f, 0.07f, 0.03f, look.Accent.Root, bevel: 0.015f)).At(0, 0.6f, 0.18f);
            Chest(m, look);
            Scarf(m, look.Scarf);
            CollarPiece(m, look);
            BackPiece(m, look);
            ShoulderPieces(m, look);
        }
    }

    /// <summary>The coat below the belt, as the fashion is cut.</summary>
    static void Skirt(MeshBuilder m, HeroOutfit look)
    {
        var coat = look.Coat;
        // The robe spans heights 0.2 to 0.54, the armour skirt 0.4 to 0.57 and the common short
        // skirt 0.44 to 0.58. Tails and Vest take the short one and gain their hanging pieces
        // below.
        switch (look.Cut)
        {
            case CoatCut.Robe:
                coat.On(m.Lathe([(0.31f, 0), (0.3f, 0.07f), (0.25f, 0.2f), (0.2f, 0.34f)], coat.Root, sides: 10))
                    .At(0, 0.2f, 0);
                look.Trim.On(m.Torus(0.3f, 0.025f, look.Trim.Root, sides: 12, tubeSides: 4)).At(0, 0.215f, 0);
                break;
            case CoatCut.Armour:
                // A skirt of plates: six flat faces, flaring wide.
                coat.Darker(0.12f)
                    .On(m.Lathe([(0.22f, 0), (0.3f, 0.04f), (0.21f, 0.17f)], coat.Root, sides: 6))
                    .At(0, 0.4f, 0);
                break;
            default:
                coat.On(m.Lathe([(0.2f, 0), (0.24f, 0.04f), (0.19f, 0.14f)], coat.Root, sides: 10)).At(0, 0.44f, 0);
                break;
        }
        // The side factor flips both the offset and the lean about Z, so the two tails splay as
        // mirror images.
        if (look.Cut == CoatCut.Tails)
            foreach (var side in new[] { 1, -1 })
                coat.Darker(0.1f)
                    .On(m.Extrude(Hanging(0.075f, 0.1f, 0.36f), 0.03f, coat.Root))
                    .Rotate(x: 16, z: side * 8)
                    .At(side * 0.09f, 0.5f, -0.24f);
        // One apron in front and one behind, each hanging 0.22 from a top edge at 0.46, which is
        // just above the short skirt's hem.
        if (look.Cut == CoatCut.Vest)
            foreach (var z in new[] { 0.17f, -0.2f })
                look.Trim.On(m.Extrude(Hanging(0.11f, 0.09f, 0.22f), 0.03f, look.Trim.Root)).At(0, 0.46f, z);
    }

    /// <summary>A flat piece that hangs from its top edge: a tail, an apron or a cloak, its top centred on the origin.</summary>
    static Vector2[] Hanging(float top, float bottom, float length) =>
        [new(-top, 0), new(top, 0), new(bottom, -length), new(-bottom, -length)];

    /// <summary>A breastplate, or the shirt under an open vest.</summary>
    static void Chest(MeshBuilder m, HeroOutfit look)
    {
        // Other cuts leave the coat's front plain. The breastplate reaches forward to 0.12 + 0.09
        // = 0.21, which is where the accent stud is centred.
        if (look.Cut == CoatCut.Armour)
        {
            look.Trim.On(m.Ellipsoid(0.21f, 0.17f, 0.09f, look.Trim.Root, sides: 8)).At(0, 0.77f, 0.12f);
            look.Accent.On(m.Ball(0.035f, look.Accent.Root, sides: 6)).At(0, 0.78f, 0.21f);
        }
        else if (look.Cut == CoatCut.Vest)
            look.Trim.On(m.Box(0.13f, 0.3f, 0.03f, look.Trim.Root, bevel: 0.01f)).At(0, 0.76f, 0.17f);
    }

    static void CollarPiece(MeshBuilder m, HeroOutfit look)
    {
        var trim = look.Trim;
        // A collar value without a case adds nothing.
        switch (look.Collar)
        {
            // In the wings below, the turns about Y and Z change sign with the side but the one
            // about X does not, since a reflection across X reverses only the first two.
            case Collar.High:
                trim.On(m.Box(0.3f, 0.17f, 0.04f, trim.Root, bevel: 0.015f)).Rotate(x: -14).At(0, 1.02f, -0.13f);
                // Its wings flare out past the head's outline, so that it shows face on.
                foreach (var side in new[] { 1, -1 })
                    trim.On(m.Box(0.22f, 0.2f, 0.035f, trim.Root, bevel: 0.012f))
                        .Rotate(x: -10, y: side * 40, z: side * -40)
                        .At(side * 0.27f, 1.0f, -0.08f);
                break;
            case Collar.Ruff:
                trim.On(m.Torus(0.19f, 0.07f, trim.Root, sides: 12, tubeSides: 5))
                    .Jitter(0.01f, 5)
                    .Scale(1.1f, 0.7f, 1)
                    .At(0, 0.92f, -0.01f);
                break;
        }
    }

    /// <summary>A cloak or a hood down the back, in the coat's colour a shade darker.</summary>
    static void BackPiece(MeshBuilder m, HeroOutfit look)
    {
        // The cloth hangs on the spine bone as one rigid piece, so it tilts with the back and does
        // not fold. The cape's top edge is at 0.97 and its length 0.78, which brings the hem to
        // about 0.2, clear of the ground.
        var cloth = look.Coat.Darker(0.22f);
        switch (look.Back)
        {
            case Drape.Cape:
                cloth.On(m.Extrude(Hanging(0.2f, 0.32f, 0.78f), 0.03f, cloth.Root)).Rotate(x: -9).At(0, 0.97f, -0.19f);
                break;
            case Drape.Mantle:
                cloth.On(m.Extrude(Hanging(0.24f, 0.3f, 0.4f), 0.03f, cloth.Root)).Rotate(x: -14).At(0, 0.97f, -0.19f);
                break;
            case Drape.Hood:
                cloth.On(m.Ellipsoid(0.2f, 0.14f, 0.11f, cloth.Root, sides: 9)).Rotate(x: 20).At(0, 0.92f, -0.2f);
                look.Trim.On(m.Torus(0.15f, 0.025f, look.Trim.Root, sides: 10, tubeSides: 4))
                    .Rotate(x: 70)
                    .At(0, 0.95f, -0.16f);
                break;
        }
    }

    /// <summary>Wound round the neck, with its tail blowing back over the right shoulder.</summary>
    static void Scarf(MeshBuilder m, Dye scarf)
    {
        scarf.On(m.Torus(0.13f, 0.065f, scarf.Root, sides: 10, tubeSides: 6)).Scale(1, 0.8f, 1).At(0, 0.97f, 0);
        scarf
            .On(
                m.Limb(
                    [new(0.06f, 0.95f, -0.12f), new(0.12f, 0.86f, -0.26f), new(0.17f, 0.74f, -0.34f)],
                    [0.06f, 0.055f, 0.035f],
                    scarf.Root,
                    sides: 5
                ),
                new Vector3(0, -1, -1)
            )
            .Scale(1, 1, 1);
        // Caps the open tip of the tail, so it has to follow the last point of the limb above,
        // (0.17, 0.74, -0.34).
        scarf.Darker(0.15f).On(m.Cone(0.05f, 0.09f, scarf.Root, sides: 5)).Rotate(x: 140).At(0.18f, 0.72f, -0.36f);
    }

    static void ShoulderPieces(MeshBuilder m, HeroOutfit look)
    {
        var trim = look.Trim;
        var accent = look.Accent;
        // Modelled for the right shoulder only, at positive X. A shoulder value without a case
        // leaves the group empty.
        var piece = m.Group(s =>
        {
            switch (look.Shoulder)
            {
                case Shoulder.Pads:
                    trim.On(s.Dome(0.1f, 0.07f, trim.Root, sides: 8)).Rotate(z: -35).At(0.25f, 0.94f, 0);
                    accent.On(s.Ball(0.025f, accent.Root, sides: 5)).At(0.3f, 0.98f, 0);
                    break;
                case Shoulder.Tusks:
                    trim.On(s.Dome(0.09f, 0.05f, look.Coat.Root, sides: 8)).Rotate(z: -35).At(0.25f, 0.94f, 0);
                    accent
                        .On(s.Cone(0.035f, 0.16f, accent.Root, sides: 5))
                        .Rotate(z: -60, x: -20)
                        .At(0.3f, 0.95f, 0.03f);
                    break;
                case Shoulder.Shells:
                    trim.On(s.Dome(0.11f, 0.06f, trim.Root, sides: 7)).Rotate(z: -40).At(0.25f, 0.93f, 0);
                    trim.Darker(0.2f).On(s.Dome(0.07f, 0.05f, trim.Root, sides: 7)).Rotate(z: -40).At(0.28f, 0.95f, 0);
                    break;
                case Shoulder.Fur:
                    trim.On(s.Ellipsoid(0.12f, 0.07f, 0.12f, trim.Root, sides: 7)).Jitter(0.012f, 3).At(0.2f, 0.95f, 0);
                    break;
                // Three feathers fan out as i grows: the turn goes -50, -68, -86 degrees while
                // each sits a little lower and further forward. The middle one takes the coat's
                // dye, the outer two the accent.
                case Shoulder.Feathers:
                    for (int i = 0; i < 3; i++)
                        (i % 2 == 0 ? accent : look.Coat)
                            .On(s.Ellipsoid(0.03f, 0.1f, 0.015f, accent.Root, sides: 5))
                            .Rotate(z: -50 - i * 18)
                            .At(0.3f + i * 0.01f, 0.9f - i * 0.02f, -0.02f + i * 0.03f);
                    break;
                case Shoulder.Spikes:
                    trim.On(s.Dome(0.09f, 0.05f, trim.Root, sides: 7)).Rotate(z: -35).At(0.25f, 0.94f, 0);
                    for (int i = 0; i < 2; i++)
                        accent
                            .On(s.Cone(0.03f, 0.11f, accent.Root, sides: 4))
                            .Rotate(z: -30 - i * 30)
                            .At(0.27f + i * 0.03f, 0.97f - i * 0.03f, -0.03f + i * 0.05f);
                    break;
                case Shoulder.Fins:
                    trim.On(s.Extrude([new(0, 0), new(0.16f, 0.06f), new(0.04f, 0.16f)], 0.02f, trim.Root))
                        .Rotate(y: 90)
                        .At(0.27f, 0.9f, 0.07f);
                    break;
            }
        });
        // A plain mirror image is enough because both halves ride on the spine bone. The pieces
        // therefore stay in place when an arm swings.
        piece.Mirror();
    }

    static void HeadShape(MeshBuilder m)
    {
        var skin = HeroOutfit.Skin;
        // The 0.98 repeats the head joint's resting height from Joints, giving a centre of 1.32.
        // HeroHeads reaches the same point from the joint by HeadLift alone, so if the two heights
        // differ, the hair no longer fits the skull.
        const float Y = 0.98f + HeadLift;
        using (m.OnBone(Head))
        {
            skin.On(m.Cylinder(0.07f, 0.12f, skin.Root, sides: 6)).At(0, 0.92f, 0);
            // A broad, slightly squashed head with a soft jaw.
            skin.On(m.Ball(HeadRadius, skin.Root, sides: 14)).Scale(1.04f, 0.95f, 0.96f).At(0, Y, 0);
            // Eye, highlight, cheek and brow for one side. At the eye's place the scaled skull's
            // surface lies at about Z 0.333, so a centre at 0.33 leaves the eye half sunk; the
            // highlight sits further out, at 0.355, to show in front of it.
            var eye = m.Group(e =>
            {
                e.Ellipsoid(0.045f, 0.07f, 0.03f, Color.Hex(0x2B2433), sides: 7).At(0.13f, Y - 0.03f, 0.33f).Outline(0);
                e.Ball(0.016f, Color.Hex(0xFFFFFF), sides: 5).At(0.145f, Y - 0.005f, 0.355f).Outline(0).Glow(0.3f);
                e.Ellipsoid(0.05f, 0.025f, 0.01f, Color.Hex(0xF29A9E), sides: 6).At(0.2f, Y - 0.13f, 0.3f).Outline(0);
                e.Box(0.07f, 0.016f, 0.02f, Color.Hex(0x2E211E)).Rotate(z: -8).At(0.13f, Y + 0.07f, 0.33f).Outline(0);
            });
            eye.Mirror();
            m.Ellipsoid(0.03f, 0.025f, 0.03f, skin.Root.Darker(0.08f), sides: 5).At(0, Y - 0.08f, 0.36f);
            m.Ellipsoid(0.04f, 0.012f, 0.01f, Color.Hex(0x8F2B3E), sides: 5).At(0, Y - 0.16f, 0.33f).Outline(0);
            m.Ellipsoid(0.05f, 0.07f, 0.04f, skin.Root, sides: 6).At(0.37f, Y - 0.02f, 0).Mirror();
        }
    }

    static void Arms(MeshBuilder m, HeroOutfit look) =>
        BothSides(
            m,
            LeftArm,
            (a, side) =>
            {
                // Bare arms are skin throughout, Long and Wide are coat down to the wrist, and any
                // other sleeve covers the upper arm only.
                var sleeve = look.Sleeves == Sleeves.Bare ? HeroOutfit.Skin : look.Coat;
                var forearm = look.Sleeves is Sleeves.Long or Sleeves.Wide ? look.Coat : HeroOutfit.Skin;
                using (a.OnBone(UpperArm + side))
                    sleeve.On(a.Limb(new(0.25f, 0.93f, 0), new(0.27f, 0.72f, 0), 0.085f, 0.07f, sleeve.Root, 7));
                using (a.OnBone(Forearm + side))
                {
                    // The cuff's radius is kept above the wrist's, 0.125 over 0.115 or 0.072 over
                    // 0.06, so that it wraps round the sleeve's end instead of vanishing inside
                    // it.
                    var (wrist, cuff) = look.Sleeves == Sleeves.Wide ? (0.115f, 0.125f) : (0.06f, 0.072f);
                    forearm.On(a.Limb(new(0.27f, 0.72f, 0), new(0.28f, 0.58f, 0), 0.065f, wrist, forearm.Root, 7));
                    look.Trim.On(a.Cylinder(cuff, 0.08f, look.Trim.Root, sides: 7)).At(0.28f, 0.55f, 0);
                }
                using (a.OnBone(Hand + side))
                    HeroOutfit
                        .Skin.On(a.Ball(0.075f, HeroOutfit.Skin.Root, sides: 7))
                        .Scale(0.9f, 1, 1)
                        .At(0.28f, 0.51f, 0);
            }
        );

    static void Legs(MeshBuilder m, HeroOutfit look) =>
        BothSides(
            m,
            LeftLeg,
            (l, side) =>
            {
                // The thigh ends and the boot begins at the calf joint's rest position, (0.13,
                // 0.27), so the knee bends where the two meet.
                using (l.OnBone(Thigh + side))
                    look.Legs.On(l.Limb(new(0.12f, 0.49f, 0), new(0.13f, 0.27f, 0), 0.095f, 0.08f, look.Legs.Root, 7));
                using (l.OnBone(Calf + side))
                {
                    look.Boots.On(
                        l.Limb(new(0.13f, 0.27f, 0), new(0.13f, 0.08f, 0), 0.082f, 0.075f, look.Boots.Root, 7)
                    );
                    look.Trim.On(l.Cylinder(0.092f, 0.045f, look.Trim.Root, sides: 7)).At(0.13f, 0.22f, 0);
                }
                // A box 0.1 high centred at 0.05 puts the sole on Y = 0. The shift along Z makes
                // the toe reach 0.16 forward and the heel only 0.08 back.
                using (l.OnBone(Foot + side))
                    look.Boots.Darker(0.1f)
                        .On(l.Box(0.15f, 0.1f, 0.24f, look.Boots.Root, bevel: 0.04f))
                        .At(0.13f, 0.05f, 0.04f);
            }
        );

    /// <summary>Builds a limb on the right side, then again on the left side's bones as its mirror image.</summary>
    static void BothSides(MeshBuilder m, int leftOffset, Action<MeshBuilder, int> build)
    {
        // The limb is built twice, not copied with Mirror, because each side needs its own bones.
        // The callback has to use right-side coordinates in both runs and add the offset to each
        // bone index.
        m.Group(b => build(b, 0));
        // Negating X carries the right-hand shape onto the left bones, which fits because the left
        // joints rest at the right ones' positions with X negated.
        m.Group(b => build(b, leftOffset)).Scale(-1, 1, 1);
    }
}
