namespace Mistharbor.Game;

/// <summary>How a login display shows each status.</summary>
public static class GameLoginPanelStatuses
{
    /// <summary>The panel that shows <paramref name="status"/>; null when the display closes.</summary>
    public static InlandLoginType? PanelType(this GameLoginPanelStatus status) =>
        status switch
        {
            GameLoginPanelStatus.含游客登录按钮 or GameLoginPanelStatus.不含游客登录按钮 => InlandLoginType.登录,
            GameLoginPanelStatus.登录中 => InlandLoginType.登录中,
            GameLoginPanelStatus.登录中含切换 => InlandLoginType.登录中可切换账号,
            GameLoginPanelStatus.存档下载成功需重启游戏 => InlandLoginType.存档下载成功需重启游戏,
            _ => null,
        };
}
