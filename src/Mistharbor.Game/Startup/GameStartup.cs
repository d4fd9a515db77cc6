namespace Mistharbor.Game;

/// <summary>The order in which the persistent managers come to life.</summary>
public static class GameStartup
{
    /// <summary>
    /// Adds every manager to the start-up object, once the settings and the tables are loaded. Each reads its save file
    /// as it is added; they start in the next frame, in this order, so a start may rely on any record and on every
    /// earlier start.
    /// </summary>
    public static void AddManagers()
    {
        Pending.Call("ChristmasDataManager");
        Add<UserDataManager>();
        Add<CurrencyDataManager>();
        Add<IllustratedHandbookManager>();
        Add<RoleFashionManager>();
        Add<RoleEqDataManager>();
        Add<RoleDataManager>();
        Add<RoleSuitManager>();
        Pending.Call("CharacterSkillState");
        Add<MaterialDataManager>();
        Add<FoodDataManager>();
        Pending.Call("MapDataManager");
        Add<BlacksmithShopManager>();
        Pending.Call("HuntingGroundsManager");
        Add<TreasureChestDataManager>();
        Pending.Call("VIPDataManager");
        Pending.Call("ShopDataManager");
        Add<MailDataManager>();
        Pending.Call("AdvertisingManager");
        Add<RoleBattleManager>();
        Pending.Call("BlackMarketDataManager");
        Pending.Call("MapHoneybeeDataManager");
        Add<TaskDataManager>();
        Pending.Call("CardPoolDataManager");
        Add<StatisticsConfiger>();
        Add<RoleConfigDataManager>();
        Pending.Call("SignInDataManager");
        Pending.Call("TowerMapFightDataManager");
        Pending.Call("TowerFightManager");
        Pending.Call("TowerDataManager");
        Pending.Call("TowerShopDataManager");
        Pending.Call("TowerSeasonManager");
        Pending.Call("MonthlyCardDataManager");
        Pending.Call("HunterFundDataManager");
        Pending.Call("BattlePassDataManager");
        Pending.Call("NoticeDataManager");
        PlayerConfig._instance.InitDataByDay();
    }

    static void Add<T>()
        where T : Manager<T>, new() => _ = Manager<T>._instance;
}
