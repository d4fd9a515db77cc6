namespace Mistharbor.Content;

/// <summary>The shape of a spear's head.</summary>
enum SpearHead
{
    Leaf,
    Tusk,
    Shell,
    Fang,
    Feather,
    Horn,
    Flame,
    Icicle,
    Ivory,
    Bone,
    Trident,
    Scarab,
    Sun,
}

/// <summary>
/// The spears in the hero's hand, one for each weapon icon: the shaft lies along +Z through the hand joint, with the
/// head forward. A suit's spear wears the suit's colours; 21101 is the bare spear.
/// </summary>
static class HeroSpears
{
    public const int Bare = 21101;
    public const int Apprentice = 9011;

    const float Butt = -0.8f;
    const float Neck = 1.05f;
    const float ShaftRadius = 0.045f;

    static readonly Dictionary<int, Mesh> meshes = [];

    /// <summary>The weapon icons that have a spear: each suit's, the apprentice's and the bare one.</summary>
    public static IEnumerable<int> Icons =>
        Enumerable.Range(0, 12).Select(i => 1001 + 10 * i).Append(Apprentice).Append(Bare);

    /// <summary>A new node "Weapon" to put into the right hand.</summary>
    public static Node Build(int icon)
    {
        var mesh = meshes.TryGetValue(icon, out var made) ? made : meshes[icon] = Sculpt(icon);
        return new Node("Weapon").With(new MeshVisual { Mesh = mesh });
    }

    /// <summary>
    /// The fashion whose colours a weapon icon wears: 1001 for 1001, 1002 for 1011 and so on. An icon of no suit gets
    /// the bare spear's.
    /// </summary>
    static int SuitOf(int icon) =>
        icon switch
        {
            Apprentice => 9999,
            >= 1001 and <= 1111 when (icon - 1001) % 10 == 0 => 1001 + (icon - 1001) / 10,
            _ => 0,
        };

    static SpearHead HeadOf(int suit) =>
        suit switch
        {
            1001 => SpearHead.Tusk,
            1002 => SpearHead.Shell,
            1003 => SpearHead.Fang,
            1004 => SpearHead.Feather,
            1005 => SpearHead.Horn,
            1006 => SpearHead.Flame,
            1007 => SpearHead.Icicle,
            1008 => SpearHead.Ivory,
            1009 => SpearHead.Bone,
            1010 => SpearHead.Trident,
            1011 => SpearHead.Scarab,
            1012 => SpearHead.Sun,
            _ => SpearHead.Leaf,
        };

    static Mesh Sculpt(int icon)
    {
        int suit = SuitOf(icon);
        var look = HeroOutfit.Of(suit);
        var shaft = suit is 0 or 9999 ? Dye.Wood : look.Coat.Darker(0.25f);
        var blade = suit is 0 or 9999 ? Dye.Steel : look.Trim;
        // The apprentice's spear is plain wood bound in the green cloth of its suit, so it is not the bare spear.
        var binding = suit switch
        {
            0 => (Dye)0x6A4A30,
            9999 => look.Coat,
            _ => look.Accent,
        };
        // Built along +Y, then turned to lie along +Z.
        return MeshBuilder.Make(outer =>
            outer
                .Group(m =>
                {
                    shaft.On(m.Cylinder(ShaftRadius, Neck - Butt, shaft.Root, sides: 6)).At(0, Butt, 0);
                    binding.On(m.Cylinder(ShaftRadius * 1.35f, 0.22f, binding.Root, sides: 6)).At(0, -0.11f, 0);
                    binding.On(m.Cylinder(ShaftRadius * 1.5f, 0.08f, binding.Root, sides: 6)).At(0, Neck - 0.06f, 0);
                    blade
                        .Darker(0.2f)
                        .On(m.Cone(ShaftRadius * 1.4f, 0.12f, blade.Root, sides: 6))
                        .Rotate(x: 180)
                        .At(0, Butt, 0);
                    using (m.Push(new Vector3(0, Neck, 0)))
                        Head(m, HeadOf(suit), blade, binding);
                })
                .Aim(Vector3.Forward)
                .At(0, -0.03f, 0)
        );
    }

    static void Head(MeshBuilder m, SpearHead head, Dye blade, Dye accent)
    {
        switch (head)
        {
            case SpearHead.Leaf:
                Blade(m, blade, 0.13f, 0.42f);
                break;
            case SpearHead.Tusk:
                blade.On(m.Cone(0.08f, 0.45f, blade.Root, sides: 6)).Bend(25);
                break;
            case SpearHead.Shell:
                Blade(m, accent, 0.12f, 0.4f);
                blade
                    .On(m.Extrude([new(0, 0), new(0.16f, 0.04f), new(0.12f, 0.14f), new(0, 0.1f)], 0.04f, blade.Root))
                    .At(0, 0, -0.02f)
                    .Mirror();
                break;
            case SpearHead.Fang:
                Blade(m, blade, 0.1f, 0.48f);
                accent.On(m.Cone(0.03f, 0.14f, accent.Root, sides: 4)).Rotate(z: 120).At(0.04f, 0.06f, 0).Mirror();
                break;
            case SpearHead.Feather:
                Blade(m, blade, 0.14f, 0.4f);
                accent
                    .On(m.Ellipsoid(0.04f, 0.16f, 0.012f, accent.Root, sides: 5))
                    .Rotate(z: 150)
                    .At(0.08f, -0.14f, 0)
                    .Mirror();
                break;
            case SpearHead.Horn:
                accent.On(m.Cone(0.09f, 0.5f, accent.Root, sides: 5)).Twist(90);
                blade.On(m.Torus(0.07f, 0.025f, blade.Root, sides: 8, tubeSides: 4)).At(0, 0.02f, 0);
                break;
            case SpearHead.Flame:
                for (int i = -1; i <= 1; i++)
                    accent
                        .On(m.Cone(0.07f - MathF.Abs(i) * 0.02f, 0.5f - MathF.Abs(i) * 0.2f, accent.Root, sides: 5))
                        .Bend(i * 25)
                        .At(i * 0.05f, 0, 0);
                break;
            case SpearHead.Icicle:
                accent.On(m.Cone(0.08f, 0.55f, accent.Root, sides: 4)).Rotate(y: 45);
                blade.On(m.Cone(0.04f, 0.2f, blade.Root, sides: 4)).Rotate(z: -35).At(0.05f, 0.02f, 0).Mirror();
                break;
            case SpearHead.Ivory:
                blade.On(m.Cone(0.09f, 0.5f, blade.Root, sides: 6)).Bend(-30);
                blade.On(m.Cone(0.04f, 0.22f, blade.Root, sides: 5)).Bend(40).Rotate(z: -60).At(0.05f, 0, 0);
                break;
            case SpearHead.Bone:
                blade.On(m.Ball(0.09f, blade.Root, sides: 6)).At(0, 0.04f, 0);
                Blade(m, blade, 0.1f, 0.45f, 0.08f);
                accent.On(m.Ball(0.05f, accent.Root, sides: 6)).At(0, 0.05f, 0.07f);
                break;
            case SpearHead.Trident:
                Blade(m, blade, 0.08f, 0.46f);
                blade.On(m.Cone(0.035f, 0.3f, blade.Root, sides: 4)).At(0.12f, 0.06f, 0).Mirror();
                blade.On(m.Box(0.28f, 0.04f, 0.04f, blade.Root)).At(0, 0.06f, 0);
                accent.On(m.Ball(0.045f, accent.Root, sides: 6)).At(0, 0.06f, 0.03f);
                break;
            case SpearHead.Scarab:
                Blade(m, blade, 0.15f, 0.44f);
                accent.On(m.Ellipsoid(0.06f, 0.08f, 0.04f, accent.Root, sides: 6)).At(0, 0.08f, 0.02f);
                break;
            case SpearHead.Sun:
                Blade(m, blade, 0.13f, 0.48f);
                accent.On(m.Torus(0.15f, 0.025f, accent.Root, sides: 10, tubeSides: 4)).Rotate(x: 90).At(0, 0.1f, 0);
                break;
        }
    }

    /// <summary>A flat, four-sided blade of the given half width and length, standing on the head's base.</summary>
    static void Blade(MeshBuilder m, Dye dye, float width, float length, float lift = 0) =>
        dye.On(m.Lathe([(0.03f, 0), (width, length * 0.3f), (0, length)], dye.Root, sides: 4))
            .Scale(1, 1, 0.4f)
            .At(0, lift, 0);
}
