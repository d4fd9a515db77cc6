namespace Vyr;

/// <summary>The role facts handed to the channel with a payment.</summary>
public sealed class VyrChannelUserInfo
{
    public string cpOrderId = "";
    public string extend = "";
    public string roleId = "";
    public string roleName = "";
    public string roleLevel = "";
    public string vipLevel = "";
    public string serverId = "";
    public string serverName = "";
    public string unionName = "";
    public long balance;
    public bool IsAvailable;
}
