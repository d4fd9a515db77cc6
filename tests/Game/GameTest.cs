using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>Every table and manager, started on a trusted clock and without a network or any screen.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest() => StartGame();

    protected static CurrencyDataManager Wallet => CurrencyDataManager._instance;
    protected static CurrencySaveData Balance => Records.Of(Wallet);
    protected static MaterialDataManager Materials => MaterialDataManager._instance;
    protected static RoleEqDataManager Wardrobe => RoleEqDataManager._instance;
    protected static RoleDataManager Hero => RoleDataManager._instance;
    protected static TaskDataManager Tasks => TaskDataManager._instance;

    /// <summary>Loads the shipped tables. An override may replace some with <c>InitFrom</c> afterwards.</summary>
    protected virtual void LoadTables()
    {
        GameTables.LoadEarly();
        GameTables.LoadMain();
    }

    /// <summary>
    /// Exits and starts the game again on the same saves, optionally after some time away and with the folder changed
    /// between the two.
    /// </summary>
    protected void Restart(TimeSpan away = default, Action? whileStopped = null)
    {
        RestartEngine(away, whileStopped);
        StartGame();
    }

    /// <summary>Moves the clocks on within one frame, so that game time hardly passes.</summary>
    protected static void Skip(TimeSpan span)
    {
        GameLoop.Step((float)span.TotalSeconds);
        Frames();
    }

    protected static void Give(int materialId, int count) =>
        Materials.AddMaterial(materialId, count, true, AddEquipWay.None);

    protected static int Held(int materialId) => Materials.GetMaterialNumber(materialId);

    protected static EqData Grant(int templateId) => Wardrobe.GetEqByID(templateId, AddEquipWay.None);

    protected static EqData Wear(int templateId)
    {
        var item = Grant(templateId);
        Hero.ChangeEqByEqLocation(item._eq_location, item.once_id);
        return item;
    }

    /// <summary>Levels the hero up, handing over each level's price first.</summary>
    protected static void ReachLevel(int level)
    {
        while (Records.Of(Hero)._level < level)
        {
            var price = ReadRoleData._instance.GetRoleDataByLevel(Records.Of(Hero)._level);
            Rewards.Grant((RewardType)price.Up_Type, 0, price.Up_Number, RewardSource.Plain);
            Assert.True(Hero.UpLevel());
        }
    }

    void StartGame()
    {
        Vyr.VyrUtils.Init();
        Vyr.WebTime.Trust(Device.UtcNow);
        PlayerConfig._instance.InitConfig();
        LoadTables();
        GameStartup.AddManagers();
        Frames();
    }
}
