namespace Vyr;

/// <summary>How the game knows its player.</summary>
public enum VyrUserLoginType
{
    /// <summary>By the save's id only.</summary>
    存档ID = 0,

    /// <summary>By the channel's native login.</summary>
    渠道原生 = 1,

    /// <summary>By the publisher's own login.</summary>
    自有登录 = 2,

    /// <summary>By the publisher's own login, which the player may skip.</summary>
    非强制自有登录 = 3,
}
