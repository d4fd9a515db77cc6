namespace Mistharbor.Game;

/// <summary>The looks of a login display.</summary>
public enum InlandLoginType
{
    None,

    /// <summary>The login buttons.</summary>
    登录,

    /// <summary>Logging in.</summary>
    登录中,

    /// <summary>Logging in, with the button to change account.</summary>
    登录中可切换账号,

    /// <summary>The game is too old: quit or update.</summary>
    游戏版本检查带更新游戏,

    /// <summary>The game is too old: quit.</summary>
    游戏版本检查失败退出游戏,

    /// <summary>A cloud save was downloaded: restart.</summary>
    存档下载成功需重启游戏,

    /// <summary>Install the downloaded version.</summary>
    安装新版,
}
