using Vyr;

namespace Mistharbor.Game;

// The loading screen as the display of the login.
public sealed partial class LoadingSprite
{
    public required Node go_login;
    public required Button btn_pubLogin;
    public required Button btn_changeAcount;
    public required Button btn_id;

    public void ChangePanelType(InlandLoginType type)
    {
        go_login.Active = type == InlandLoginType.登录;
        LoadingPic2.Active = type is InlandLoginType.登录中 or InlandLoginType.登录中可切换账号;
        btn_changeAcount.Node.Active = type == InlandLoginType.登录中可切换账号;
        btn_setup.Node.Active = type == InlandLoginType.安装新版;
        var asksToQuit =
            type is >= InlandLoginType.游戏版本检查带更新游戏 and <= InlandLoginType.存档下载成功需重启游戏;
        if (asksToQuit && !go_Quit.isOpen)
            go_Quit.OpenLayer();
        else if (!asksToQuit && go_Quit.isOpen)
            go_Quit.ClosethisLayer();
    }

    void WireLoginButtons()
    {
        btn_setup.Wire(Login_StartUpdateApk);
        btn_pubLogin.Wire(() => Pending.Open("GameLoginLogic.GameLogin", 1, true));
        btn_changeAcount.Wire(() => Pending.Open("GameLoginLogic.CancelLogin"));
        btn_id.Wire(() => Pending.Open("LoadingIDScene.OpenThisLayer"));
    }

    void Set_IDLoginMode() =>
        VyrServerArgs.WhenDownloaded(() =>
            btn_id.Node.Active = Scenes.Current == SceneNames.Loading && SDKManager.IsIDLoginMode()
        );

    void Login_AddNeededCallback()
    {
        LoadingPic2.Active = !HasLogin;
        if (HasLogin)
            Pending.Call("GameLoginLogic.Init, the panel-open handler and the logout handlers");
    }

    void Login_StartLoginProcess()
    {
        if (HasLogin)
        {
            Pending.Call("GameLoginLogic.CheckToAutoLogin");
            return;
        }
        GameLimitManager.instance.Init("", forcedSuccess: true);
        this.DelayCall(NoLoginPause, Login_NextStep);
    }

    void UploadBoundGuestSave(Action then)
    {
        Pending.Call("GameLoginManager.IsLastCloudSyncBindGuestSave");
        then();
    }
}
