/*
 * Converts a leaderboard row into the UserScoreInfo entry, rewriting the numeric user id as text.
 */
namespace Vyr;

/// <summary>One row of a leaderboard as the game service sends it.</summary>
public sealed class UserDataInfo
{
    public long userId;
    public string userName = "";
    public string userImage = "";
    public int userRank;
    public long userScore;

    public UserScoreInfo ToUserScoreInfo()
    {
        // The text form is what LocalUser.userID can be compared with; when nobody is logged in,
        // no row counts as the local user's.
        var id = $"{userId}";
        return new(
            id,
            userImage,
            new VyrUserProfile { id = id, userName = userName },
            new VyrUserScore
            {
                userID = id,
                rank = userRank,
                value = userScore,
            },
            TalvaneService.LocalUser?.userID == id
        );
    }
}
