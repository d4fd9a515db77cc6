namespace Vyr;

/// <summary>A request to the union ad network.</summary>
public sealed record UnionAdSlot(
    string CodeId,
    bool SupportDeepLink,
    int ImageWidth,
    int ImageHeight,
    UnionAdOrientation Orientation,
    string RewardName = "",
    int RewardAmount = 0,
    string UserId = "",
    string MediaExtra = ""
);
