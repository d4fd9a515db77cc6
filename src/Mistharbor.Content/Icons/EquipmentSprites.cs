using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>Every piece of equipment, and the picture of each whole suit.</summary>
static class EquipmentSprites
{
    const int FirstSuit = 1001;
    const int ApprenticeSuit = 9999;
    const int NoSuit = -1;
    const int Slots = 8;

    static readonly Gear Apprentice = new(Cut.Cloth, Green, Tan, Red);

    static readonly Gear[] Suits =
    [
        new(Cut.Fur, Wood, Bone, Copper),
        new(Cut.Plate, Color.Hex(0xF2705E), Color.Hex(0x6FD6B4), White),
        new(Cut.Fur, Coal.Lit(0.1f), Steel, Iron),
        new(Cut.Feather, Teal, Yellow, Orange),
        new(Cut.Plate, Iron, Tan, Orange),
        new(Cut.Spiked, Red, Orange, Yellow),
        new(Cut.Feather, Color.Hex(0x62B8F2), White, Ice),
        new(Cut.Fur, Paper, White, Blue),
        new(Cut.Spiked, Bone, Purple.Shaded(0.25f), Pink),
        new(Cut.Plate, Color.Hex(0x35459C), White, Color.Hex(0x3FE8F0)),
        new(Cut.Royal, Color.Hex(0xD9962B), Brass, Color.Hex(0x2FD6C4)),
        new(Cut.Royal, White, Color.Hex(0xFF8A3A), Yellow),
    ];

    static readonly (int Id, Gear Look)[] Costumes =
    [
        (ApprenticeSuit, Apprentice),
        (8001, new(Cut.Cloth, Color.Hex(0x35459C), Brass, White)),
        (8002, new(Cut.Feather, Red, Brass, Yellow)),
        (8003, new(Cut.Fur, Red, White, Green)),
    ];

    [AssetSet]
    static void Register()
    {
        foreach (int slot in Enumerable.Range(1, Slots))
        {
            SpriteShelf.Draw($"Equip/{9001 + 10 * slot}", p => Apprentice.Draw(p, (EqLocation)slot));
            foreach (var (index, suit) in Suits.Index())
                SpriteShelf.Draw($"Equip/{1000 + 10 * index + slot}", p => suit.Draw(p, (EqLocation)slot));
        }
        foreach (var (id, look) in Suits.Select((suit, index) => (FirstSuit + index, suit)).Concat(Costumes))
        {
            SpriteShelf.Draw($"套装图标/{id}", p => Outfit(p, look), SpriteShelf.ShowpiecePixels);
            SpriteShelf.Draw($"SkinIcon/皮肤{id}", p => Outfit(p, look));
        }
        SpriteShelf.Draw($"套装图标/{NoSuit}", p => p.Stencil(Color.White, Icons.Fashion.Draw));
    }

    static void Outfit(Painter p, Gear look) =>
        p.Put(q => look.Draw(q, EqLocation.Weapon), 74, 51, 0.7f, -38)
            .Put(q => look.Draw(q, EqLocation.Clothes), 40, 69, 0.6f)
            .Solid(Box(24, 24, 32, 31, 14), Peach)
            .Flat(Oval(34, 45, 2, 2.8f).Paired(40), Ink)
            .Put(
                q => look.Draw(q, EqLocation.HairAccessories),
                40,
                look.Cut is Cut.Plate or Cut.Spiked ? 33
                    : look.Cut == Cut.Fur ? 31
                    : 25,
                0.54f
            );
}
