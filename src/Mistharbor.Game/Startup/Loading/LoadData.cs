/*
 * Loads data in two stages: OnCreate brings the early tables, texts and sound, and onLoadData
 * follows with the main tables, which must precede the managers built on them.
 */
namespace Mistharbor.Game;

/// <summary>Starts the services that the loading screen needs and, after login, every table and manager.</summary>
public sealed class LoadData : Manager<LoadData>
{
    public bool hasLoadGame;

    bool _is_out_game;

    public void onLoadData()
    {
        hasLoadGame = true;
        GameTables.LoadMain();
        GameStartup.AddManagers();
        PayCallbacker.Init();
        Vyr.PerFrameCallbacker.DelayCall(null, 0, OnLoadDataCallbacker.OnLoadData);
    }

    protected override void OnCreate()
    {
        GameTables.LoadEarly();
        _ = ReadTextConfig._instance;
        _ = SoundManager.Instance;
    }

    protected override void OnPause(bool paused)
    {
        _is_out_game |= paused;
        // Needs an earlier pause and a finished onLoadData, since that call adds the currency
        // manager.
        if (!paused && _is_out_game && hasLoadGame)
            CurrencyDataManager._instance._is_init_Vitality = false;
        Log.Info(paused ? "离开游戏" : "返回到游戏");
    }
}
