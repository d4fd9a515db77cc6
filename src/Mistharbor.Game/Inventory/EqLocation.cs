namespace Mistharbor.Game;

/// <summary>An equipment slot, or a pseudo-slot that names where something else comes from.</summary>
public enum EqLocation
{
    /// <summary>No slot; in list queries it means every slot.</summary>
    All = 0,
    Weapon = 1,
    Clothes = 2,
    Ring = 3,
    Necklace = 4,
    HairAccessories = 5,
    Hand = 6,
    Trousers = 7,
    Leggings = 8,

    /// <summary>The source of passive skills that come from talents.</summary>
    Talent = 100,

    /// <summary>The source of passive skills that come from suits.</summary>
    Suit = 101,

    /// <summary>A star material listed among equipment items.</summary>
    Material = 201,
}
