namespace Vyr;

/// <summary>One entry of a leaderboard.</summary>
public readonly record struct UserScoreInfo(
    string userID,
    string imageUrl,
    VyrUserProfile? user,
    VyrUserScore? score,
    bool isLocalUser
);
