namespace Mistharbor.Game;

/// <summary>The two orders in which the screens show the eight equipment slots. Nothing may write to them.</summary>
public static class EquipSlots
{
    /// <summary>The order of a suit's pieces, used by the smithy, the backpack and the suit screens.</summary>
    public static readonly EqLocation[] SuitOrder =
    [
        EqLocation.Weapon,
        EqLocation.HairAccessories,
        EqLocation.Clothes,
        EqLocation.Trousers,
        EqLocation.Hand,
        EqLocation.Leggings,
        EqLocation.Ring,
        EqLocation.Necklace,
    ];

    /// <summary>The order of the hero screen's cells, which the pre-fight panel and the made item's pop-up share.</summary>
    public static readonly EqLocation[] HeroOrder =
    [
        EqLocation.Weapon,
        EqLocation.Clothes,
        EqLocation.Hand,
        EqLocation.Ring,
        EqLocation.HairAccessories,
        EqLocation.Trousers,
        EqLocation.Leggings,
        EqLocation.Necklace,
    ];
}
