namespace Mistharbor.Game;

// Offers of a newer version of the game.
public sealed partial class LoadingSprite
{
    public required Button btn_setup;

    void Login_RequestUpdateApk(bool skipVersionCheck) =>
        Pending.Call("HotFix.CheckServerUpdateApkInfoAdvance", skipVersionCheck);

    void Login_CheckUpdateAPK()
    {
        Pending.Call("HotFix.UpdateApkInfo: the mainland edition's offer");
        Login_NextStep();
    }

    void Login_StartUpdateApk() => Pending.Open("HotFix.StartUpdateApk");

    /// <summary>Ends the start-up with the choice between quitting and updating.</summary>
    void Login_CheckUpadateInfo(string tips)
    {
        ChangePanelType(InlandLoginType.游戏版本检查带更新游戏);
        go_Quit.Init(
            tips,
            Vyr.SDKManager.ExitGame,
            () => Pending.Open("HotFix.StartUpdateApk: the prompt's update click")
        );
    }
}
