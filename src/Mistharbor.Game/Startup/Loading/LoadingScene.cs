namespace Mistharbor.Game;

/// <summary>Decides where the game begins: in the first guided fight or in the main scene.</summary>
public sealed class LoadingScene : Component
{
    const int GuideFightId = 999999;
    const int GuideFightTile = 1001;
    const int LastStageInGuideFight = 2;
    const string Music = "title";

    public static void LoadingToMainScene()
    {
        if (SceneNames.Requested is { } tool)
        {
            Scenes.Load(tool);
            return;
        }
        var settings = PlayerConfig._instance;
        if (SDKManager.IsIOSAudit())
            GuideControlor.OutGuide();
        else if (!GuideControlor.IsFinish_OldMainGuide())
        {
            if (Vyr.VyrUtils.IsDebugMode())
                settings.AddChangeGuideSetp("GuidFighting_Scene", 4);
            else if (settings.GuideStep.GetValueOrDefault("NewGuide_Fight") <= LastStageInGuideFight)
            {
                MapDataManager._instance.StartFightGame(FightKind.Normal, GuideFightId, GuideFightTile);
                return;
            }
        }
        Scenes.Load(SceneNames.Main);
    }

    protected override void OnCreate() => SDKManager.LogBrenLowEvent(SDKEVENT.act_login_logo);

    protected override void OnStart()
    {
        Log.Info($"Device Haha: M{Device.MemoryMegabytes}|C{Device.ProcessorCount}");
        SDKManager.LogBrenLowEvent(SDKEVENT.act_login_loading);
        // The player's settings are loaded only after login, but a silenced game must not start with a tune.
        if (WriteReadDJsonData.PeekValue<bool>("PlayerConfig.json", nameof(ConfigSave.Music)) != false)
            SoundManager.Instance.Play(Music);
    }
}
