namespace Mistharbor.Content;

/// <summary>What a shoulder wears: the suit's motif where the eye finds it first.</summary>
enum Shoulder
{
    Bare,
    Pads,
    Tusks,
    Shells,
    Fur,
    Feathers,
    Spikes,
    Fins,
}

/// <summary>What a fashion puts on the head over the hair, when head pieces are shown.</summary>
enum Headgear
{
    None,
    Headband,
    TuskCap,
    ShellCrest,
    FurHood,
    PlumeCrest,
    HornHelm,
    FlameCrest,
    FinCrest,
    WoolHat,
    SkullHelm,
    Circlet,
    Crown,
    Tricorn,
    Buns,
    Bobble,
}

/// <summary>How a fashion's coat is cut below the belt, which sets the hero's outline from the waist down.</summary>
enum CoatCut
{
    /// <summary>Ends at the hips.</summary>
    Tunic,

    /// <summary>Flares down to the knees.</summary>
    Robe,

    /// <summary>A short coat with two tails that hang behind to the knees.</summary>
    Tails,

    /// <summary>A breastplate over a broad chest and a skirt of plates.</summary>
    Armour,

    /// <summary>An open vest over bare arms, with an apron hanging before and behind.</summary>
    Vest,
}

/// <summary>The sleeves of a fashion's coat.</summary>
enum Sleeves
{
    /// <summary>To the elbow, with the forearms bare.</summary>
    Short,

    /// <summary>To the wrist, with a cuff.</summary>
    Long,

    /// <summary>Belled out below the elbow.</summary>
    Wide,

    /// <summary>None: the arms are bare to the shoulder.</summary>
    Bare,
}

/// <summary>What stands round the neck under the scarf.</summary>
enum Collar
{
    None,

    /// <summary>A stiff collar that stands up behind the neck.</summary>
    High,

    /// <summary>A thick roll over the shoulders.</summary>
    Ruff,
}

/// <summary>What hangs down the hero's back.</summary>
enum Drape
{
    None,

    /// <summary>A cloak from the shoulders to the knees.</summary>
    Cape,

    /// <summary>A cloak to the waist.</summary>
    Mantle,

    /// <summary>A hood lying down on the back.</summary>
    Hood,
}

/// <summary>
/// The colours and motifs of one fashion. The coat runs from the hem up, the trim colours belt, cuffs and collar, and
/// the accent is what glows or shines. The cut, sleeves, collar and back give each its own outline, while the face,
/// the hair and the scarf keep the hero one person in all of them.
/// </summary>
sealed record HeroOutfit(
    Dye Coat,
    Dye Trim,
    Dye Legs,
    Dye Boots,
    Dye Scarf,
    Dye Accent,
    Shoulder Shoulder,
    Headgear Headgear,
    CoatCut Cut = CoatCut.Tunic,
    Sleeves Sleeves = Sleeves.Short,
    Collar Collar = Collar.None,
    Drape Back = Drape.None
)
{
    public static readonly Dye Skin = (0xF0C29C, 0xFAD9B8);
    public static readonly Dye Hair = (0x2E211E, 0x4E3830);

    /// <summary>The look of a hero who wears no fashion: harbour blue, with the red scarf.</summary>
    public static readonly HeroOutfit Plain = new(
        (0x2F5E9E, 0x4A80C4),
        0xE9D6A6,
        0x4A3B33,
        (0x4E321F, 0x6B4A30),
        (0xC8342C, 0xE8584A),
        0xE9D6A6,
        Shoulder.Bare,
        Headgear.None
    );

    /// <summary>Every fashion of the table, and the plain look as 0.</summary>
    public static readonly IReadOnlyDictionary<int, HeroOutfit> All = new Dictionary<int, HeroOutfit>
    {
        [0] = Plain,
        [1001] = new(
            (0x7A4A2A, 0x9C6A42),
            (0xEDE0BE, 0xFFF6DC),
            0x5A3E2A,
            0x3E2A1C,
            Plain.Scarf,
            0xF3E6C4,
            Shoulder.Tusks,
            Headgear.TuskCap,
            CoatCut.Vest,
            Sleeves.Bare,
            Collar.None,
            Drape.Mantle
        ),
        [1002] = new(
            (0x237A6C, 0x3FA88E),
            (0xD8483A, 0xF07A5A),
            0x1F5A5A,
            0x2E3F4A,
            (0xE0604A, 0xF59070),
            (0xE85A44, 0xFF9A7A),
            Shoulder.Shells,
            Headgear.ShellCrest,
            CoatCut.Armour,
            Sleeves.Short,
            Collar.High,
            Drape.None
        ),
        [1003] = new(
            (0x7C7C86, 0xADADB8),
            0x3A2E2A,
            0x33282A,
            0x2A2022,
            (0x4A3A36, 0x6A564E),
            (0xC8C8D0, 0xEEEEF4),
            Shoulder.Fur,
            Headgear.FurHood,
            CoatCut.Robe,
            Sleeves.Long,
            Collar.Ruff,
            Drape.Cape
        ),
        [1004] = new(
            (0x168E8C, 0x2FBAB2),
            (0xE8B62A, 0xFFE066),
            0x1A5E6A,
            0x6A4A22,
            (0xF2C230, 0xFFE27A),
            (0xF2C230, 0xFFF0A0),
            Shoulder.Feathers,
            Headgear.PlumeCrest,
            CoatCut.Tails,
            Sleeves.Wide,
            Collar.High,
            Drape.None
        ),
        [1005] = new(
            (0x5E6672, 0x8C96A4),
            (0xB87A26, 0xE0A848),
            0x3E4450,
            0x2C3038,
            (0xB87A26, 0xD89A40),
            (0xC98A2E, 0xF0C060),
            Shoulder.Pads,
            Headgear.HornHelm,
            CoatCut.Armour,
            Sleeves.Long,
            Collar.None,
            Drape.Cape
        ),
        [1006] = new(
            (0x9E2620, 0xC83A2C),
            (0x3A1E1A, 0x5A2E24),
            0x4A1E1A,
            0x2A1614,
            Dye.Fire,
            Dye.Fire,
            Shoulder.Spikes,
            Headgear.FlameCrest,
            CoatCut.Tunic,
            Sleeves.Bare,
            Collar.High,
            Drape.Cape
        ),
        [1007] = new(
            (0x5DA8DA, 0x92D2F4),
            (0xF2F8FF, 0xFFFFFF),
            0x3A6E9A,
            0x2A4A6A,
            (0xE6F4FF, 0xFFFFFF),
            Dye.Ice,
            Shoulder.Fins,
            Headgear.FinCrest,
            CoatCut.Tails,
            Sleeves.Long,
            Collar.High,
            Drape.Hood
        ),
        [1008] = new(
            (0xD8CAA8, 0xF2E8D2),
            (0x8A6A4A, 0xA8865E),
            0x6A5440,
            0x4A3A2C,
            (0xB8462E, 0xD8664A),
            (0xF4EAD0, 0xFFFAEA),
            Shoulder.Fur,
            Headgear.WoolHat,
            CoatCut.Tunic,
            Sleeves.Long,
            Collar.Ruff,
            Drape.Mantle
        ),
        [1009] = new(
            (0xCFC8B4, 0xEDE8DA),
            (0x4A3A5A, 0x6A5482),
            0x3A3046,
            0x2A2234,
            Dye.Spectral,
            Dye.Spectral,
            Shoulder.Spikes,
            Headgear.SkullHelm,
            CoatCut.Robe,
            Sleeves.Wide,
            Collar.None,
            Drape.Hood
        ),
        [1010] = new(
            (0x16224E, 0x24387A),
            (0xF2EEE6, 0xFFFFFF),
            0x141C3E,
            0x0E1430,
            Dye.Aqua,
            Dye.Aqua,
            Shoulder.Shells,
            Headgear.Circlet,
            CoatCut.Robe,
            Sleeves.Wide,
            Collar.None,
            Drape.Cape
        ),
        [1011] = new(
            (0xC08E22, 0xE8BE48),
            (0x1FA89A, 0x4AD8C8),
            0x7A5A1A,
            0x4A3410,
            (0x1FA89A, 0x5AE0D0),
            Dye.Lit(0x2FBFB0, 0xA0FFF0, 0.4f),
            Shoulder.Pads,
            Headgear.Crown,
            CoatCut.Tails,
            Sleeves.Long,
            Collar.Ruff,
            Drape.Cape
        ),
        [1012] = new(
            (0xEDE2C0, 0xFFF6E0),
            (0xE8B840, 0xFFE27A),
            0xC8A860,
            0x8A6A30,
            Dye.Fire,
            Dye.Lit(0xFFB02A, 0xFFF0A0),
            Shoulder.Pads,
            Headgear.FlameCrest,
            CoatCut.Armour,
            Sleeves.Short,
            Collar.Ruff,
            Drape.Mantle
        ),
        [9999] = new(
            (0x4E8A3E, 0x6EAE52),
            (0x9A7048, 0xB88A5C),
            0x5A4A32,
            0x4A3422,
            (0xD8C088, 0xF0DCA8),
            (0x9A7048, 0xC89A6A),
            Shoulder.Bare,
            Headgear.Headband,
            CoatCut.Vest,
            Sleeves.Bare,
            Collar.None,
            Drape.None
        ),
        [8001] = new(
            (0x1E2C54, 0x2E4478),
            (0xE0AE34, 0xFFD866),
            0xEDE6D6,
            0x1A1614,
            (0xF2EEE6, 0xFFFFFF),
            Dye.Gold,
            Shoulder.Pads,
            Headgear.Tricorn,
            CoatCut.Tails,
            Sleeves.Long,
            Collar.High,
            Drape.Mantle
        ),
        [8002] = new(
            (0xC22A28, 0xE84A3A),
            (0xE8B43A, 0xFFDA6A),
            0x8A1A20,
            0x3A1A1A,
            (0xF0C040, 0xFFE27A),
            Dye.Lantern,
            Shoulder.Bare,
            Headgear.Buns,
            CoatCut.Robe,
            Sleeves.Short,
            Collar.High,
            Drape.None
        ),
        [8003] = new(
            (0xBE2C28, 0xDE463A),
            (0xF4F0EA, 0xFFFFFF),
            0x6A2A26,
            0x3A2A26,
            (0xF4F0EA, 0xFFFFFF),
            (0xF4F0EA, 0xFFFFFF),
            Shoulder.Fur,
            Headgear.Bobble,
            CoatCut.Tunic,
            Sleeves.Long,
            Collar.Ruff,
            Drape.Hood
        ),
    };

    public static HeroOutfit Of(int fashion) => All.GetValueOrDefault(fashion, Plain);
}
