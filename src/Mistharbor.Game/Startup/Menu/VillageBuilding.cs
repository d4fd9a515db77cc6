namespace Mistharbor.Game;

/// <summary>A building of the village that account levels unlock and upgrade.</summary>
/// <param name="UnlockKind">Its key in <see cref="PlayerConfig.GetInforMationUnLock"/>.</param>
/// <param name="Tile">Its <see cref="TileType"/>.</param>
public sealed record VillageBuilding(int UnlockKind, int Tile, Func<int> Level)
{
    public static readonly VillageBuilding Blacksmith = new(
        2,
        TileType.Blacksmith,
        () => BlacksmithShopManager._instance.Level
    );

    public static readonly VillageBuilding HuntingGrounds = new(
        3,
        TileType.HuntingGrounds,
        () => HuntingGroundsManager._instance.Level
    );

    public static readonly VillageBuilding BlackMarket = new(
        4,
        TileType.BlackMarket,
        () => BlackMarketDataManager._instance.IsOpen ? 1 : 0
    );

    public static readonly IReadOnlyList<VillageBuilding> All = [Blacksmith, HuntingGrounds, BlackMarket];
}
