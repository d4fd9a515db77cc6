/*
 * Registers the sprites for equipment pieces and for whole suits under the paths they are looked
 * up by. A piece is drawn by handing a slot to a Gear, so a suit is no more than one row of data
 * here, while the whole-suit pictures are portraits from HeroModels. Slot numbers run from 1 to 8
 * and are cast straight to EqLocation, so the two must stay in step.
 */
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

    /// <summary>
    /// Position decides the item numbers: index 5, slot 3 is registered as 1000 + 50 + 3 = 1053.
    /// Add a suit at the end, or those after it change their pictures.
    /// </summary>
    static readonly Gear[] Suits =
    [
        new(Cut.Fur, Wood, Bone, Copper, SpearHead.Tusk),
        new(Cut.Plate, Color.Hex(0xF2705E), Color.Hex(0x6FD6B4), White, SpearHead.Shell),
        new(Cut.Fur, Coal.Lit(0.1f), Steel, Iron, SpearHead.Fang),
        new(Cut.Feather, Teal, Yellow, Orange, SpearHead.Feather),
        new(Cut.Plate, Iron, Tan, Orange, SpearHead.Horn),
        new(Cut.Spiked, Red, Orange, Yellow, SpearHead.Flame),
        new(Cut.Feather, Color.Hex(0x62B8F2), White, Ice, SpearHead.Icicle),
        new(Cut.Fur, Paper, White, Blue, SpearHead.Ivory),
        new(Cut.Spiked, Bone, Purple.Shaded(0.25f), Pink, SpearHead.Bone),
        new(Cut.Plate, Color.Hex(0x35459C), White, Color.Hex(0x3FE8F0), SpearHead.Trident),
        new(Cut.Royal, Color.Hex(0xD9962B), Brass, Color.Hex(0x2FD6C4), SpearHead.Scarab),
        new(Cut.Royal, White, Color.Hex(0xFF8A3A), Yellow, SpearHead.Sun),
    ];

    [AssetSet]
    static void Register()
    {
        foreach (int slot in Enumerable.Range(1, Slots))
        {
            // The apprentice's numbers step by ten per slot, from 9011 for slot 1 to 9081 for slot
            // 8, whereas the suits count their slots by one.
            SpriteShelf.Draw($"Equip/{9001 + 10 * slot}", p => Apprentice.Draw(p, (EqLocation)slot));
            foreach (var (index, suit) in Suits.Index())
                SpriteShelf.Draw($"Equip/{1000 + 10 * index + slot}", p => suit.Draw(p, (EqLocation)slot));
        }
        // A suit and the skin it unlocks show the hero wearing it, as the model does.
        foreach (var id in HeroOutfit.All.Keys.Where(id => id != 0))
        {
            SpriteShelf.Add($"套装图标/{id}", () => HeroModels.Portrait(id, SpriteShelf.ShowpiecePixels));
            SpriteShelf.Add($"SkinIcon/皮肤{id}", () => HeroModels.Portrait(id, Icon.StandardPixels));
        }
        SpriteShelf.Draw($"套装图标/{NoSuit}", p => p.Stencil(Color.White, Icons.Fashion.Draw));
    }
}
