namespace Mistharbor.Game;

/// <summary>What a login display is asked to show.</summary>
public enum GameLoginPanelStatus
{
    /// <summary>Closed.</summary>
    关闭 = 0,

    /// <summary>The login buttons, with the guest button.</summary>
    含游客登录按钮 = 1,

    /// <summary>The login buttons, without the guest button.</summary>
    不含游客登录按钮 = 2,

    /// <summary>Logging in.</summary>
    登录中 = 3,

    /// <summary>Logging in, with the button to change the account.</summary>
    登录中含切换 = 4,

    /// <summary>A cloud save was downloaded, and the game must restart.</summary>
    存档下载成功需重启游戏 = 5,
}
