/*
 * Lets the player log in from a pop-up and shows how that login is going. GameLoginLogic drives it
 * through IGameLoginCallbacker: each status it sends either closes the layer or becomes a look
 * that switches the login and loading nodes. The buttons call back into GameLoginLogic, which
 * answers with the next status, so the pop-up keeps no login state of its own.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>The login pop-up after start-up: for a login that the game asks for later, such as before a purchase.</summary>
[Layer(InlandLogInPop.TemplateName, canvas: 3, node: 2)]
public sealed class InlandLogInPop() : Layer<InlandLogInPop>(LayerType.NoDesScale), IGameLoginCallbacker
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "登录弹窗";

    const string Sheet = "Inland";

    public required Node go_login;
    public required Node go_loading;
    public required Button btn_default;
    public required Button btn_changeAccount;
    public required Button btn_close;

    public Action? leftAction;
    public Action? rightAction;

    public event Action? OnStartGameEvent;

    public void OpenThisLayer()
    {
        OpenLayer();
        GetText();
    }

    public void RegisterAction(Action? left, Action? right) => (leftAction, rightAction) = (left, right);

    public void SetLoginPanelStatus(GameLoginPanelStatus status)
    {
        // Only closing is handled here; other statuses redraw the layer without opening it, so
        // OpenThisLayer has to come first.
        if (status == GameLoginPanelStatus.关闭)
            CloseLayer();
        else if (status.PanelType() is { } type)
            ChangePanelType(type);
    }

    public void ChangePanelType(InlandLoginType type)
    {
        go_login.Active = type == InlandLoginType.登录;
        go_loading.Active = type is InlandLoginType.登录中 or InlandLoginType.登录中可切换账号;
        btn_changeAccount.Node.Active = type == InlandLoginType.登录中可切换账号;
        // The nodes above are already switched by now; without a loading screen or its quit dialog
        // only the message is skipped.
        if (Singleton<LoadingSprite>.Current?.go_Quit is not { } quit)
            return;
        var message = type switch
        {
            InlandLoginType.游戏版本检查带更新游戏 or InlandLoginType.游戏版本检查失败退出游戏 =>
                "登录_飘分_继承存档提示",
            InlandLoginType.存档下载成功需重启游戏 => "登录_存档下载",
            _ => null,
        };
        // The isOpen checks make a repeated look harmless: a dialog that is already up is not
        // opened twice, and a look without a message takes it down.
        if (message is not null && !quit.isOpen)
        {
            quit.OpenLayer();
            quit.Init(message.GetText(Sheet), Vyr.SDKManager.ExitGame, null);
        }
        else if (message is null && quit.isOpen)
            quit.ClosethisLayer();
    }

    public void StartGame() => OnStartGameEvent?.Invoke();

    public void ShowToastAutoLoginFailedThenManualLogin() => PublicTipsPop.Tip(TipPopType.登录失败);

    public void ShowToastLoginFailedCheckNetwork() => PublicTipsPop.Tip(TipPopType.登录失败检查网络);

    public void ShowToastAutoLoginFailedThenOfflineGame() => PublicTipsPop.Tip(TipPopType.登录失败检查网络);

    public void ShowToastLoginFailed() => PublicTipsPop.Tip(TipPopType.登录失败);

    public void ShowToastLoginSuccess() => PublicTipsPop.Tip(TipPopType.登录成功);

    protected override void OnLayerCreate()
    {
        btn_changeAccount.WireSmall(GameLoginLogic.CancelLogin);
        // Channel type 1, with a logout first, so GameLogin drops the current channel account
        // before its delayed login.
        btn_default.Wire(() => GameLoginLogic.GameLogin(1, true));
        btn_close.WireSmall(GameLoginLogic.CloseLogin);
    }
}
