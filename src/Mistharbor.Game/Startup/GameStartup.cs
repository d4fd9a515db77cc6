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
        Add<ChristmasDataManager>();
        Add<UserDataManager>();
        Add<CurrencyDataManager>();
        Add<IllustratedHandbookManager>();
        Add<RoleFashionManager>();
        Add<RoleEqDataManager>();
        Add<RoleDataManager>();
        Add<RoleSuitManager>();
        Add<CharacterSkillState>();
        Add<MaterialDataManager>();
        Add<FoodDataManager>();
        Add<MapDataManager>();
        Add<BlacksmithShopManager>();
        Add<HuntingGroundsManager>();
        Add<TreasureChestDataManager>();
        Add<VIPDataManager>();
        Add<ShopDataManager>();
        Add<MailDataManager>();
        Add<AdvertisingManager>();
        Add<RoleBattleManager>();
        Add<BlackMarketDataManager>();
        Add<MapHoneybeeDataManager>();
        Add<TaskDataManager>();
        Add<CardPoolDataManager>();
        Add<StatisticsConfiger>();
        Add<RoleConfigDataManager>();
        Add<SignInDataManager>();
        Add<TowerMapFightDataManager>();
        Add<TowerFightManager>();
        Add<TowerDataManager>();
        Add<TowerShopDataManager>();
        Add<TowerSeasonManager>();
        Add<MonthlyCardDataManager>();
        _ = HunterFundDataManager._instance;
        _ = BattlePassDataManager._instance;
        _ = NoticeDataManager._instance;
        PlayerConfig._instance.InitDataByDay();
    }

    static void Add<T>()
        where T : ManagerCore<T>, new() => ManagerCore<T>.Make();
}
