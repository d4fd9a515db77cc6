/*
 * Builds two kinds of node for the field: a breakable building assembled round a caller's mesh,
 * collider and component, and the arched door between floors. Door makes four hidden portals with
 * Portal, sets them in the stone frame from Arch, and hangs a hidden group of signs above them.
 * The nodes, pictures and trigger it creates are then handed to one TransferBuilding, so that the
 * component and the tree refer to the same objects. Opening and frame both derive their curve from
 * DoorWidth and DoorHeight.
 */
using static Mistharbor.Content.Emitters;
using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>The door between two floors, and the frame of anything that can be broken.</summary>
static class FieldBuildings
{
    /// <summary>
    /// With a width of 3 the half-round top has a radius of 1.5, so the straight sides end at 3.9 -
    /// 1.5 = 2.4. The block sizes and pillar heights in Arch are plain numbers that fit these
    /// dimensions and do not follow a change here.
    /// </summary>
    const float DoorWidth = 3;
    /// <summary>
    /// Matches the foot slab in Arch, which has its own literal 4.6; change both, or trigger and
    /// stone no longer agree.
    /// </summary>
    const float ArchWidth = 4.6f;
    const float GlowDepth = 3.4f;
    const float DoorHeight = 3.9f;
    const float SignHeight = 4.4f;

    /// <summary>A building that shudders and throws chips when it is hit, and bursts when it breaks.</summary>
    public static Node Breakable(string name, Mesh mesh, Collider collider, Color chips, BuildingBase building)
    {
        // The clip finds its target by the name Body, which must match the child made below. It
        // squashes to 0.88 within 0.05 s and springs back to rest by 0.2 s.
        var shudder = Clip.Lasting(0.2f)
            .Pose(0.05f, Pose.Rest.Squash("Body", 0.88f))
            .Pose(0.2f, Pose.Rest, Ease.OutBack);
        // The hit effects, the destroy effect and the destroy sound are written onto the caller's
        // component and replace whatever it had set there; its other settings are kept.
        building.m_GetHitEffects = [Effect(Flash(Hues.Flame, 2.2f), Debris(chips, 5, 9)).Named(name + "Hit")];
        building.m_DestroyEffect = Effect(Dust(Hues.Bone, 12, 2.6f), Debris(chips, 18, 13).At(0, 1, 0))
            .Named(name + "Broken");
        building.m_DestroyAudio = "explosion";
        return new Node(name)
            .Tagged(Tags.Hinder)
            .OnLayer(Layers.Hinder)
            .WithChildren(new Node("Body").With(new MeshVisual { Mesh = mesh }))
            .With(collider, new Animator { Controller = AnimatorController.Of(("BuildingGetHit", shudder)) }, building);
    }

    [Template(LevelProps.Folder + "TransmitPoint")]
    static Node Door()
    {
        // The whole arch and the glow on the ground before and behind it take the hero through: one who walks into a
        // pillar, or stops on the glow in front of it, has reached the door as far as he can see.
        var trigger = new BoxCollider
        {
            IsTrigger = true,
            Enabled = false,
            Center = new(0, 2, 0),
            Size = new(ArchWidth, 4, GlowDepth),
        };
        // White vertices leave the picture's own colours as they are. The mapping lays the picture
        // once over the opening: x from -1.5 to 1.5 becomes 0 to 1, and height is turned over, so
        // the floor gets 1 and the crown at 3.9 gets 0.
        var view = Unlit(
            MeshBuilder.Make(m =>
                Doorway(m, Color.White).Uv(point => new(point.X / DoorWidth + 0.5f, 1 - point.Y / DoorHeight))
            )
        );
        // The same list becomes the arch's siblings in the tree and the component's m_EffectList.
        // Guide alone brings its own view, the mesh that m_Picture also refers to.
        List<Node> looks =
        [
            Portal("Guide", Hues.Rune, new Node("View").With(view)),
            Portal("Fight", Hues.Lava),
            Portal("Event", Hues.Rune),
            Portal("Divider", Hues.Violet),
        ];
        // Reward and Foe start without a sprite; the component receives both billboards together
        // with the sprite lists for them. The rising sorting orders keep the plate behind and the
        // foe in front where they overlap.
        var signs = new Node("Signs")
            .At(0, SignHeight, -1.4f)
            .Hidden()
            .WithChildren(
                new Node("Plate").With(Sign(Skin.Disc, 2.1f, Theme.Frame, order: 1)),
                new Node("Reward").With(Sign(null, 1.7f, Color.White, order: 2), out var reward),
                new Node("Foe").At(0.9f, -0.6f, -0.2f).With(Sign(null, 1.2f, Color.White, order: 3), out var foe)
            );
        return new Node("TransmitPoint")
            .WithChildren([
                new Node("Arch").With(
                    new MeshVisual { Mesh = MeshBuilder.Make(Arch) },
                    new ContactShadow { Radius = 2 }
                ),
                .. looks,
                signs,
            ])
            .With(
                trigger,
                new TransferBuilding
                {
                    m_DontGetHit = true,
                    m_Collider = trigger,
                    m_EffectList = looks,
                    m_Picture = view,
                    m_Pictures = new() { ["fx_Fight"] = FarShore() },
                    NodeParent = signs,
                    awardImage = reward,
                    awardSpriteList =
                    [
                        Icons.Shop,
                        Icons.Question,
                        Icons.Talent,
                        Icons.Diamond,
                        Icons.Candy,
                        Icons.TowerBadge,
                        Icons.Tower,
                        Icons.DiamondPile,
                        Icons.DiamondPile,
                    ],
                    monsterImage = foe,
                    monsterSpriteList = [Icons.Boss, Icons.Skull, Icons.Monster],
                }
            );
    }

    static Billboard Sign(Sprite? sprite, float size, Color color, int order) =>
        new()
        {
            Sprite = sprite,
            Size = new(size),
            Color = color,
            FaceCamera = true,
            SortingOrder = order,
        };

    /// <summary>
    /// Without a view the opening gets a gradient veil in the portal's colour. With one, the colour
    /// still tints the glow, the wave and the twinkles.
    /// </summary>
    static Node Portal(string name, Color color, Node? view = null) =>
        new Node(name)
            .Hidden()
            .WithChildren(
                view ?? Unlit("Veil", m => Doorway(m, color).Gradient(color.Lighter(0.7f), color, color.Darker(0.35f))),
                Glow(color.WithAlpha(0.7f), 6).At(0, DoorHeight / 2, -0.8f),
                Wave(color, 3.2f, 1.2f).Every(0.8f).At(0, 0.26f, 0),
                Twinkles(color, 0, 1.7f).Streaming(12).At(0, 0.3f, -0.5f)
            );

    static MeshPart Doorway(MeshBuilder m, Color color)
    {
        const float Half = DoorWidth / 2;
        // Nine points, 22.5 degrees apart, trace the half circle, raised so that its centre lies
        // at 2.4 and its crown at 3.9.
        var curve = Enumerable
            .Range(0, 9)
            .Select(i => Maths.OnCircle(i * 180f / 8) * Half + new Vector2(0, DoorHeight - Half));
        // The curve has to begin on the right, where the two floor corners leave off, or the
        // outline would cross itself.
        return m.Extrude([new(-Half, 0), new(Half, 0), .. curve], 0.1f, color);
    }

    static void Arch(MeshBuilder m)
    {
        // Radius of the ring of arch stones, 1.5 + 0.25 = 1.75. The pillars stand at the same
        // distance from the middle, so the ring comes down on top of them.
        const float Span = DoorWidth / 2 + 0.25f;
        const float Spring = DoorHeight - DoorWidth / 2;
        m.Box(4.6f, 0.4f, 2, Hues.Slate, bevel: 0.12f);
        m.Box(0.95f, 0.5f, 1.15f, Hues.Slate, bevel: 0.1f).At(Span, 0.4f, 0).Mirror();
        // The second block is raised by the block's own height, 0.86, so the two meet without a
        // gap, and the pair is then mirrored to the other side.
        m.Box(0.72f, 0.86f, 0.9f, Hues.Stone, bevel: 0.1f)
            .At(Span, 1.05f, 0)
            .Repeat(2, (block, i) => block.At(0, i * 0.86f, 0))
            .Mirror()
            .Mottle();
        // The order of moves matters: each stone goes out to the radius, is swung about the
        // origin, and only then is the ring raised to the height where the curve starts. Seven
        // stones in steps of 25.5 degrees run from -76.5 to 76.5, the fourth standing upright as
        // the keystone.
        m.Box(0.78f, 0.72f, 0.9f, Hues.Stone, bevel: 0.1f)
            .At(0, Span, 0)
            .Repeat(7, (block, i) => block.Rotate(z: (i - 3) * 25.5f))
            .At(0, Spring, 0)
            .Mottle()
            .PaintFacing(Vector3.Up, Hues.Stone.Sunlit(), 35);
        // Sits on the keystone at 2.4 + 1.75 = 4.15, brought forward by half the stones' depth of
        // 0.9 to reach their front face.
        m.Ball(0.3f, Hues.Rune, sides: 5).Glow().At(0, Spring + Span, -0.45f);
    }

    /// <summary>A glimpse of sunny hills beyond the door.</summary>
    static Texture FarShore() =>
        Painter.Paint(
            96,
            128,
            1,
            p =>
                p.Flat(Shape.Circle(48, 64, 100), Theme.Mist)
                    .Glow(48, 56, 52, Color.White)
                    .Flat(Shape.Circle(14, 138, 58), Hues.Needle.Lighter(0.3f))
                    .Flat(Shape.Circle(80, 160, 66), Hues.Leaf.Lighter(0.2f))
        );
}
