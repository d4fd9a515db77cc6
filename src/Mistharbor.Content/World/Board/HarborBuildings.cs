/*
 * Adds landmark models to the MeshBuilder it is given. The public methods are what Ornaments wraps
 * in props, and the private figures at the end are pieces they share. The methods keep no state
 * and return nothing, so a caller sizes and places a whole piece by wrapping it in Group and
 * chaining on the result. Order matters in a chain: a turn before At spins a shape in place, while
 * a turn after At swings it round the model's vertical axis. Ground level is y 0.
 */
namespace Mistharbor.Content;

/// <summary>The buildings of the board's feature tiles, each about six units across with its front towards -Z.</summary>
static class HarborBuildings
{
    public static void Smithy(this MeshBuilder m)
    {
        m.Group(g => g.House(Hues.Stone.Lighter(0.2f), Hues.Slate.Cooled(), 3)).At(-0.7f, 0, 0.8f);
        // Boxes are placed by their centre, so 2.4 is half of 4.8 and the chimney stands on the
        // ground. The lava on top has to follow if this height changes.
        m.Box(1.9f, 4.8f, 1.8f, Hues.RedRock, 0.15f).Taper(0.55f).Mottle().At(1.6f, 2.4f, 0.2f);
        m.Box(0.7f, 0.15f, 0.65f, Hues.Lava).Glow().Outline(0).At(1.6f, 4.82f, 0.2f);
        m.Box(1, 1.1f, 0.3f, Hues.Lava, 0.12f)
            .Gradient(Hues.Flame, Hues.Lava)
            .Glow()
            .Outline(0)
            .At(1.6f, 0.95f, -0.62f);
        m.Group(g => g.Anvil()).At(-0.3f, 0, -1.9f);
    }

    public static void SmithHut(this MeshBuilder m)
    {
        // Unlike boxes, cylinders and cones stand on their base, so the roof's y of 1.9 is the
        // wall's height and the two must change together.
        m.Cylinder(1.6f, 1.9f, Hues.Stone, 8).Flat().Mottle().At(-0.4f, 0, 0.7f);
        m.Cone(2.1f, 1.9f, Hues.Lava.Cooled(0.2f), 8, 1).Flat().At(-0.4f, 1.9f, 0.7f);
        m.Box(0.9f, 1.3f, 0.3f, Hues.Flame).Glow().Outline(0).At(-0.5f, 0.65f, -0.75f);
        m.Group(g => g.Anvil()).Scale(0.8f).At(1.3f, 0, -1.5f);
        m.Group(g => g.Villager(Hues.Slate, Hues.Red)).At(-1.7f, 0, -1.6f);
    }

    public static void HuntingLodge(this MeshBuilder m)
    {
        m.Group(g => g.House(Hues.Timber, Hues.Needle, 3.8f)).At(0, 0, 0.6f);
        m.Group(g => g.Skull()).Scale(1.05f).Rotate(x: -12).At(0, 2.6f, -1);
        m.Cone(0.24f, 1.6f, Hues.Sapwood, 5, 1)
            .Repeat(2, (stake, i) => stake.At(1.5f + i * 0.55f, 0, -1.9f + i * 0.4f))
            .Mirror();
    }

    public static void TrialTower(this MeshBuilder m)
    {
        var stone = Hues.Slate.Lighter(0.3f);
        // Floors start 2 units apart and narrow from radius 2.1 to 1.65 to 1.2. The violet ring
        // starts at 1.65, inside the 1.7 high wall, and its 0.35 reach exactly to the next floor's
        // foot. The spikes and crystal after the loop count on the third ring ending at y 6, so
        // another floor means raising them.
        for (int floor = 0; floor < 3; floor++)
        {
            float radius = 2.1f - floor * 0.45f;
            m.Lathe([(radius, 0), (radius - 0.2f, 1.7f)], stone, 8)
                .Flat()
                .Gradient(stone.Cooled(0.4f), stone.Lighter(0.2f))
                .At(0, floor * 2, 0);
            m.Cylinder(radius + 0.1f, 0.35f, Hues.Violet.Cooled(), 8).Flat().At(0, floor * 2 + 1.65f, 0);
            m.Box(0.45f, 0.8f, 0.2f, Hues.Rune).Glow().Outline(0).At(0, floor * 2 + 0.8f, 0.15f - radius).Around(4);
        }
        m.Cone(0.24f, 1.1f, Hues.Gold, 4, 1).At(0.75f, 6, 0.75f).Around(4);
        m.Lathe([(0, 6.1f), (0.7f, 7.1f), (0, 8.5f)], Hues.Rune, 5).Flat().Mottle(0.1f).Glow(0.8f);
    }

    public static void Pier(this MeshBuilder m)
    {
        const float Heading = 30;
        // Planks and posts are laid out along -Z and only then turned, so both need the same
        // Heading to stay together. Steps of 0.7 between planks 0.62 deep leave gaps of 0.08.
        m.Box(2.2f, 0.2f, 0.62f, Hues.Timber)
            .Repeat(7, (plank, i) => plank.Mottle(0.08f, i).At(0, 0.2f, -1.4f - i * 0.7f))
            .Rotate(y: Heading);
        // Integer arithmetic picks the corner: i % 2 gives x -1.15 or 1.15, and i / 2 gives z -5.6
        // or -3.4. Post 3 thus stands at 1.15 and -3.4.
        m.Cylinder(0.2f, 2.4f, Hues.Bark, 5)
            .Repeat(4, (post, i) => post.At(i % 2 * 2.3f - 1.15f, -1.4f, -5.6f + i / 2 * 2.2f))
            .Rotate(y: Heading);
        m.Group(g => g.House(Hues.Plaster, Hues.Blue, 3)).Scale(0.8f).At(-0.3f, 0, 1.4f);
        m.Group(g => g.Barrel()).Repeat(2, (barrel, i) => barrel.At(1.1f + i * 0.85f, 0, -1.5f + i * 0.5f));
    }

    public static void Lair(this MeshBuilder m)
    {
        m.Group(g => g.Mountain(Hues.Basalt.Lighter(0.08f), Hues.Red.Cooled())).Scale(1.05f, 1.1f, 0.9f).At(0, 0, 0.7f);
        m.Group(g => g.Skull()).Scale(1.9f).Rotate(x: -10).At(0, 0.6f, -0.9f);
        m.Ball(0.26f, Hues.Red, 5).Glow().Outline(0).At(0.6f, 1.95f, -2.3f).Mirror();
        m.Group(g => g.Crystals(Hues.Red, glow: 0.7f)).Scale(0.7f).At(2.1f, 0, -1.4f).Mirror();
    }

    public static void BlackMarket(this MeshBuilder m)
    {
        // Finds which tenth of the circle a face lies in and paints the even ones violet. Atan2
        // gives an angle from minus to plus pi, which becomes -5 to 5 and, with 10 added, 5 to 15.
        // A face at 18 degrees gives 10.5 and is violet; its neighbour at 54 degrees gives 11.5
        // and stays plain. The slices match the tent's ten sides, and painting before At measures
        // the angle about the tent's own axis.
        Color? Stripes(Vector3 center, Vector3 normal) =>
            (int)MathF.Floor(MathF.Atan2(center.X, center.Z) / MathF.Tau * 10 + 10) % 2 == 0 ? Hues.Violet : null;
        m.Lathe([(2.1f, 0), (1.9f, 2), (2.35f, 2), (0.9f, 3.1f), (0, 4.7f)], Hues.Ink.Lighter(0.14f), 10)
            .Flat()
            .PaintFaces(Stripes)
            .At(0, 0, 0.3f);
        m.Extrude([new(-0.85f, 0), new(0, 1.9f), new(0.85f, 0)], 0.4f, Hues.Flame).Glow().Outline(0).At(0, 0, -1.65f);
        m.Ball(0.34f, Hues.Gold, 6).Glow(0.5f).At(0, 4.8f, 0.3f);
        m.Add(Props.Hoard.Mesh).Scale(0.85f).At(1.7f, 0, -1.6f);
    }

    public static void GlowwormTree(this MeshBuilder m, Color leaf, Color light)
    {
        m.Group(g => g.RoundTree(leaf)).Scale(1.45f, 1.2f, 1.35f);
        m.Limb(new(0, 0.6f, 0.4f), new(0, 0, 1.9f), 0.4f, 0, Hues.Bark, 4).Around(5);
        // Seven steps of 51 degrees nearly close the circle, at 357. Odd lamps hang 1.35 higher
        // and 0.75 nearer the trunk.
        m.Ball(0.33f, light, 6)
            .Glow()
            .Outline(0.4f)
            .Repeat(7, (lamp, i) => lamp.At(0, 3.5f + i % 2 * 1.35f, 2.4f - i % 2 * 0.75f).Rotate(y: i * 51));
    }

    public static void FestiveTree(this MeshBuilder m)
    {
        Color[] baubles = [Hues.Red, Hues.Flame, Hues.Rune];
        m.Group(g => g.Pine(Hues.Needle)).Scale(1.2f, 1.05f, 1.2f);
        m.Extrude(Geometry.Star(5, 0.8f, 0.38f), 0.3f, Hues.Flame).Glow().Rotate(x: 25).At(0, 5.7f, 0);
        // The tier is i / 3 and the colour i % 3. Adding the tier before the second % 3 shifts the
        // colours by one column per tier, so red hangs at -60 degrees, then 0, then 60, and not in
        // a straight line. These angles cover only the front of the tree.
        m.Ball(0.24f, Hues.Red, 5)
            .Glow(0.7f)
            .Outline(0.3f)
            .Repeat(
                9,
                (bauble, i) =>
                    bauble
                        .Paint(baubles[i % 3])
                        .At(0, 1.3f + i / 3 * 1.15f, -1.7f + i / 3 * 0.42f)
                        .Rotate(y: (i + i / 3) % 3 * 60 - 60)
            );
        m.Group(g =>
            {
                g.Box(1, 0.85f, 1, Hues.Red).At(0, 0.42f, 0);
                g.Box(1.06f, 0.92f, 0.24f, Hues.Gold).Outline(0).At(0, 0.45f, 0).Around(4);
            })
            .Rotate(y: 25)
            .At(1.6f, 0, -1.6f)
            .Mirror();
    }

    public static void MerchantStall(this MeshBuilder m)
    {
        m.Box(3.6f, 1.1f, 1.4f, Hues.Timber, 0.08f).At(0, 0.55f, 0);
        m.Cylinder(0.13f, 3.2f, Hues.Bark, 4).At(1.7f, 0, 0.5f).Mirror();
        // Subtracting 2.5, the middle of 0 to 5, centres the stripes from x -1.7 to 1.7, above the
        // two posts. The step equals the stripe's width, so they meet edge to edge.
        m.Box(0.68f, 0.2f, 2, Hues.Plaster)
            .Repeat(
                6,
                (stripe, i) =>
                    stripe.Paint(i % 2 == 0 ? Hues.Red : Hues.Plaster).Rotate(x: -20).At((i - 2.5f) * 0.68f, 3.3f, 0.9f)
            );
        m.Ball(0.36f, Hues.Gold, 5)
            .Outline(0.5f)
            .Repeat(4, (ware, i) => ware.Paint(i % 2 == 0 ? Hues.Gold : Hues.Leaf).At(i * 0.8f - 1.2f, 1.3f, -0.2f));
        m.Group(g => g.Barrel()).At(1.7f, 0, -1.4f);
        m.Group(g => g.Villager(Hues.Violet, Hues.Gold)).At(-1.3f, 0, -1.7f);
    }

    public static void HunterTent(this MeshBuilder m)
    {
        // Only faces centred between heights 1 and 2 turn teal. The cone's 4 units are split into
        // four rows, so these limits enclose one whole row.
        m.Cone(2, 4, Hues.Sapwood, 7, 4)
            .Flat()
            .PaintFaces((center, _) => center.Y is > 1 and < 2 ? Hues.Teal : null)
            .At(0, 0, 0.7f);
        m.Limb(new(0, 3.2f, -0.2f), new(0, 4.8f, 0.5f), 0.1f, 0.1f, Hues.Bark, 4).Around(3).At(0, 0, 0.7f);
        m.Extrude([new(-0.7f, 0), new(0, 1.9f), new(0.7f, 0)], 0.2f, Hues.Ink)
            .Outline(0)
            .Rotate(x: 25)
            .At(0, 0, -1.15f);
        m.Torus(0.5f, 0.2f, Hues.Stone, 6, 3).At(1.6f, 0.1f, -1.5f);
        m.Cone(0.42f, 1.2f, Hues.Lava, 5, 1)
            .Gradient(Hues.Lava, Hues.Flame)
            .Glow()
            .Outline(0)
            .Sway(2)
            .At(1.6f, 0.1f, -1.5f);
        m.Group(g => g.Villager(Hues.Needle, Hues.Bark)).At(-1.6f, 0, -1.5f);
    }

    /// <summary>The golden hunter who stands where a boss has fallen.</summary>
    public static void Statue(this MeshBuilder m)
    {
        m.Cylinder(2.2f, 0.5f, Hues.Stone, 6, 0.12f);
        m.Cylinder(1.5f, 1.4f, Hues.Plaster, 6, 0.15f);
        // One group lets the gradient run over the whole figure, including the skin and eye
        // colours that Villager sets itself. It is raised to 1.4, the top of the upper plinth.
        m.Group(g =>
            {
                g.Group(figure => figure.Villager(Hues.Gold, Hues.Gold)).Scale(1.5f);
                g.Cylinder(0.11f, 3.8f, Hues.Gold, 4).At(1.1f, 0, -0.2f);
                g.Cone(0.34f, 1, Hues.Gold, 4, 1).At(1.1f, 3.7f, -0.2f);
            })
            .Gradient(Hues.Gold.Cooled(0.2f), Hues.Flame)
            .At(0, 1.4f, 0);
    }

    public static void Ship(this MeshBuilder m)
    {
        Vector2[] deck = [new(-3.4f, -1.1f), new(-3.4f, 1.1f), new(1.6f, 1.4f), new(4, 0), new(1.6f, -1.4f)];
        m.Slab(deck, 1.7f, Hues.Bark).Taper(1, 0.7f).PaintFacing(Vector3.Up, Hues.Timber, 10).At(0, -0.2f, 0);
        m.Box(1.8f, 1, 2.2f, Hues.Teal, 0.1f).At(-2.4f, 1.9f, 0);
        // A mast with its sail, star and flag is built round its own foot, then repeated: full
        // size at x -0.6, and 0.78 of that at 1.9. Scaling before At keeps both feet at deck
        // height.
        m.Group(g =>
            {
                g.Cylinder(0.14f, 5, Hues.Bark, 5);
                g.Extrude(
                        [
                            new(-1.6f, 1.3f),
                            new(-1.55f, 2.8f),
                            new(-1.2f, 4.3f),
                            new(1.2f, 4.3f),
                            new(1.55f, 2.8f),
                            new(1.6f, 1.3f),
                        ],
                        0.14f,
                        Hues.Plaster
                    )
                    .Glow(0.4f)
                    .At(0, 0, -0.3f);
                g.Extrude(Geometry.Star(4, 0.9f, 0.35f), 0.1f, Hues.Red).Glow(0.4f).Outline(0).At(0, 2.8f, -0.4f);
                g.Extrude([new(0, 4.6f), new(0, 5.3f), new(1.2f, 4.95f)], 0.08f, Hues.Gold);
            })
            .Repeat(2, (mast, i) => mast.Scale(1 - i * 0.22f).At(i * 2.5f - 0.6f, 1.4f, 0));
    }

    static void Villager(this MeshBuilder m, Color clothes, Color hat)
    {
        m.Lathe([(0.52f, 0), (0.32f, 1.1f)], clothes, 6);
        m.Ball(0.5f, Color.Hex(0xFAD0A8), 7).At(0, 1.45f, 0);
        m.Dome(0.54f, 0.5f, hat, 7).Rotate(x: 28).At(0, 1.58f, 0.05f);
        m.Box(0.1f, 0.16f, 0.1f, Hues.Ink).Outline(0).At(0.18f, 1.5f, -0.44f).Mirror();
    }

    static void Anvil(this MeshBuilder m) =>
        m.Extrude(
                [
                    new(-0.7f, 0),
                    new(-0.3f, 0.55f),
                    new(-0.8f, 0.8f),
                    new(-0.8f, 1.2f),
                    new(1.35f, 1.2f),
                    new(0.3f, 0.55f),
                    new(0.7f, 0),
                ],
                0.75f,
                Hues.Basalt
            )
            .PaintFacing(Vector3.Up, Hues.Stone, 10);

    static void Barrel(this MeshBuilder m) =>
        m.Lathe([(0.38f, 0), (0.5f, 0.5f), (0.38f, 1)], Hues.Bark, 6).PaintFacing(Vector3.Up, Hues.Sapwood, 10);
}
