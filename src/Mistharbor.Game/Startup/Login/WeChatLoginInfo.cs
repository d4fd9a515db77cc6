namespace Mistharbor.Game;

/// <summary>A messaging account's login; nothing reads or writes it.</summary>
public sealed class WeChatLoginInfo
{
    public string id = "";
    public string key = "";
}
