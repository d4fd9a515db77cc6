namespace Mistharbor.Game;

/// <summary>The kinds of fight rewards and pick-ups.</summary>
public enum DropType
{
    GOLD = 1,
    Material = 2,
    Diamond = 3,
    Eq = 4,
    Chest = 5,

    /// <summary>Tower crystals.</summary>
    EndlessCrystal = 6,

    /// <summary>Tower badges.</summary>
    EndlessBadge = 7,
    TowerActiveMoney = 8,
    Christmas = 100,
}
