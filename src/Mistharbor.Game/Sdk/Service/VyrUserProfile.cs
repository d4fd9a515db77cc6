namespace Vyr;

/// <summary>A player as a leaderboard shows them.</summary>
public sealed class VyrUserProfile
{
    public string userName { get; set; } = "";
    public string id { get; set; } = "";
    public string gameId { get; set; } = "";
    public bool isFriend { get; set; }
    public Texture? image { get; set; }
}
