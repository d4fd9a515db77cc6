namespace Mistharbor.Game;

/// <summary>How a pushed pack is paid for.</summary>
public enum CloudPackType
{
    /// <summary>Real money through the store.</summary>
    付费 = -1,

    /// <summary>Rewarded ads.</summary>
    广告 = 0,

    /// <summary>Gold.</summary>
    金币 = 1,

    /// <summary>Diamonds.</summary>
    钻石 = 2,
}
