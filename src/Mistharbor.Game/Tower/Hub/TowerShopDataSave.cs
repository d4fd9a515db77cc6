namespace Mistharbor.Game;

/// <summary>The shelves of the two tower shops. A slot's key is a random number, unique on its shelf.</summary>
public sealed class TowerShopDataSave
{
    /// <summary>When the trial shop's week began.</summary>
    public string nowTime = "";
    public Dictionary<string, (int GoodsId, int Stock)> shopList = [];

    /// <summary>How many difficulties were unlocked when the trial shop was stocked.</summary>
    public int localTowerLeve;

    /// <summary>Paid restocks left this week.</summary>
    public int refreshTime = TowerShopDataManager.RestocksPerWeek;

    // These three only keep their place in the file.
    public string activeNowTime = "";
    public Dictionary<string, (int GoodsId, int Stock)> activeShopList = [];
    public int activeRefreshTime = TowerShopDataManager.RestocksPerWeek;

    public Dictionary<string, (int GoodsId, int Stock)> shopList_active = [];

    /// <summary>When the activity shop was first stocked.</summary>
    public string nowTime_active = "";
}
