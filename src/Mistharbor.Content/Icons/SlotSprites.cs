/*
 * Registers three pictures for each equipment slot, all drawn from the same gear shape: a faded
 * stencil for the empty slot, a white one for its filter tab, and a coloured version of that tab.
 * One more path shows the plain headgear unstencilled.
 */
namespace Mistharbor.Content;

/// <summary>The stencils of empty equipment slots and of the tabs that filter by slot; tab i stands for slot i + 1.</summary>
static class SlotSprites
{
    static readonly Gear Plain = new(Cut.Plate, Pigment.White, Pigment.White, Pigment.White);
    static readonly Gear Bright = new(Cut.Plate, Pigment.Steel, Pigment.Brass, Pigment.Red);

    /// <summary>
    /// Row order is free, because the tab number comes from the enum value.
    /// </summary>
    static readonly (EqLocation Slot, string Name)[] Slots =
    [
        (EqLocation.Weapon, "0000_矛"),
        (EqLocation.Clothes, "0002_衣服"),
        (EqLocation.Ring, "0007_戒指"),
        (EqLocation.Necklace, "0006_项链"),
        (EqLocation.HairAccessories, "0001_头盔"),
        (EqLocation.Hand, "0004_护腕"),
        (EqLocation.Trousers, "0003_大褂"),
        (EqLocation.Leggings, "0005_鞋子"),
    ];

    [AssetSet]
    static void Register()
    {
        foreach (var (slot, name) in Slots)
        {
            int tab = (int)slot - 1;
            SpriteShelf.Draw($"Equip/装备无_{name}", p => Stencil(p, slot, Theme.Mist.Faded(0.5f)));
            SpriteShelf.Draw($"Equip/分类{tab}", p => Stencil(p, slot, Color.White));
            // The 1 is appended as text, not added: tab 3 has "分类3" and "分类31".
            SpriteShelf.Draw($"Equip/分类{tab}1", p => Bright.Draw(p, slot));
        }
        SpriteShelf.Draw("Equip/头盔", p => Plain.Draw(p, EqLocation.HairAccessories));
    }

    static void Stencil(Painter p, EqLocation slot, Color color) => p.Stencil(color, q => Plain.Draw(q, slot));
}
