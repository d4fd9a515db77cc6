namespace Mistharbor.Content;

/// <summary>A colour that changes from a part's root to its tip, and may shine. 0xRRGGBB, or a pair of them, is a dye.</summary>
readonly record struct Dye(Color Root, Color Tip, float Glow = 0)
{
    public static readonly Dye Ink = 0x2B2433;
    public static readonly Dye Snow = (0xDCE8F5, 0xFFFFFF);
    public static readonly Dye Ivory = (0xE6CFA0, 0xFFFBEA);
    public static readonly Dye Gold = (0xE0952A, 0xFFE07A);
    public static readonly Dye Steel = (0x8494A8, 0xE4EEF5);
    public static readonly Dye Wood = (0x7A4B2C, 0xA8713F);
    public static readonly Dye Moss = (0x4C8F3C, 0x8FCB55);
    public static readonly Dye Stone = (0x77767F, 0xB0ADA6);
    public static readonly Dye Basalt = (0x332E3D, 0x5D566B);
    public static readonly Dye Rose = 0xF29A9E;
    public static readonly Dye Gullet = 0x8F2B3E;
    public static readonly Dye Ice = Lit(0x5DB8EE, 0xE6FBFF, 0.35f);
    public static readonly Dye Fire = Lit(0xFF5A1F, 0xFFE45C);
    public static readonly Dye Lava = Lit(0xFF7420, 0xFFA530);
    public static readonly Dye Spectral = Lit(0x8A45F0, 0xF0B8FF);
    public static readonly Dye Lantern = Lit(0xFFC93A, 0xFFF7B0);
    public static readonly Dye Aqua = Lit(0x2FD0E8, 0xC4FFF8);

    public Color Mid => Color.Lerp(Root, Tip, 0.5f);

    public static implicit operator Dye(int rgb) => new(Color.Hex(rgb), Color.Hex(rgb));

    public static implicit operator Dye((int Root, int Tip) rgb) => new(Color.Hex(rgb.Root), Color.Hex(rgb.Tip));

    public static Dye Lit(int root, int tip, float glow = 1) => new(Color.Hex(root), Color.Hex(tip), glow);

    public Dye Darker(float amount) => new(Root.Darker(amount), Tip.Darker(amount), Glow);

    /// <summary>Colours a part from its start to its end along an axis, upwards unless given.</summary>
    public MeshPart On(MeshPart part, Vector3? axis = null) =>
        part.Gradient(axis ?? Vector3.UnitY, Root, Tip).Glow(Glow);
}
