/*
 * Runs the Init of the static tables in groups: LoadEarly, then LoadMain, with LoadAll calling
 * both and adding the three tables that belong to neither. The order between the groups matters,
 * because shop goods and fashions take their real-money prices from the paid goods, which
 * LoadEarly loads. A table added to either group reaches LoadAll as well.
 */
namespace Mistharbor.Game;

/// <summary>The order in which the start-up loads the static tables.</summary>
public static class GameTables
{
    /// <summary>Every table at once, for tools and tests.</summary>
    public static void LoadAll()
    {
        // Early comes before main, so the paid goods are in place when the shop and fashion rows
        // are completed.
        LoadEarly();
        LoadMain();
        ReadHunterFundData.Init();
        ReadBattlePassData.Init();
        ReadNoticeData.Init();
    }

    /// <summary>The tables that the loading screen itself needs.</summary>
    public static void LoadEarly()
    {
        ReadSoundEffectsData.Init();
        // Must precede LoadMain: ReadShopingData and ReadRoleFashionData call GetWholePrice on
        // this table while completing their rows.
        ReadPaidGoodsData.Init();
    }

    /// <summary>The tables loaded after the hot update. The fund, pass and notice tables load with their managers.</summary>
    public static void LoadMain()
    {
        ReadRoleData.Init();
        ReadRoleSkillData.Init();
        ReadRoleEqData.Init();
        ReadMonsterBaseClassData.Init();
        ReadMonsterActionData.Init();
        ReadMonsterSkillData.Init();
        ReadUserData.Init();
        ReadTreasureChestData.Init();
        ReadTreasureChestDropData.Init();
        ReadMapEventData.Init();
        ReadMapEventLibraryData.Init();
        ReadMapExploreData.Init();
        ReadMapFightData.Init();
        ReadDropData.Init();
        ReadTaskData.Init();
        ReadTaskLibraryData.Init();
        ReadFoodData.Init();
        ReadHuntingGroundsData.Init();
        ReadHuntingMonsterData.Init();
        ReadHuntingDifficultyData.Init();
        ReadTalentData.Init();
        ReadBlacksmithShopData.Init();
        ReadIllustratedHandbookData.Init();
        ReadDecomposeData.Init();
        ReadMaterialData.Init();
        ReadVIPData.Init();
        // Depends on the paid goods for rows whose PriceType is 1.
        ReadShopingData.Init();
        ReadGiftPackageData.Init();
        ReadMailData.Init();
        ReadMapChapterData.Init();
        ReadAdvertisingData.Init();
        ReadRoleBattleData.Init();
        ReadBlackMarketData.Init();
        ReadSuitData.Init();
        // Depends on the paid goods as well, here for rows whose Price_Type is 3.
        ReadRoleFashionData.Init();
        ReadCardPoolData.Init();
        ReadSignInData.Init();
        ReadTowerData.Init();
        ReadTowerSceneData.Init();
        ReadTowerShopingData.Init();
        ReadTowerShopGoodsData.Init();
        ReadTowerFightData.Init();
        ReadTowerFightLibraryData.Init();
        ReadTowerContractData.Init();
        ReadTowerDifficultyData.Init();
        ReadTowerBuffData.Init();
        ReadTowerBuffLibraryData.Init();
        ReadTowerShopData.Init();
        ReadTowerEventData.Init();
        ReadTowerEventLibraryData.Init();
        ReadTowerQAData.Init();
        ReadTowerSeasonData.Init();
        ReadTowerFestivalDrop.Init();
        ReadChristmasShopData.Init();
        ReadChristmasDropData.Init();
        ReadMonthlyCardData.Init();
    }
}
