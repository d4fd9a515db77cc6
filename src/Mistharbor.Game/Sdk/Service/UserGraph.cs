using Newtonsoft.Json;

namespace Vyr;

/// <summary>A user as a login knows them: the channel's account before the service login, the service's after it.</summary>
public sealed class UserGraph
{
    /// <summary>The login channel that made the record: -1 a test login, 1 a simulated channel login.</summary>
    public int platform;
    public string userID = "";

    /// <summary>A second id of the user, which the SDK itself never fills.</summary>
    public string oriUserID = "";
    public string nickName = "";
    public string contact = "";
    public string imageUrl = "";

    /// <summary>The loaded picture; never saved.</summary>
    [JsonIgnore]
    public Texture? image;
    public bool isGuest;

    /// <summary>The channel's short-lived login token, which the service login passes on.</summary>
    public string? tempToken;

    /// <summary>A shallow copy; the picture is shared.</summary>
    public UserGraph Clone() => (UserGraph)MemberwiseClone();
}
