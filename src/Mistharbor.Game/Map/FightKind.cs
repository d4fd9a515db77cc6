namespace Mistharbor.Game;

/// <summary>The kinds of fight that <see cref="MapDataManager.StartFightGame"/> starts.</summary>
public static class FightKind
{
    public const int Normal = 101;
    public const int TimedBoss = 102;
    public const int Tower = 103;
    public const int Hunt = 104;

    /// <summary>Whether a fight of this kind belongs to a tile of the board.</summary>
    public static bool IsOnMap(int kind) => kind is Normal or TimedBoss;
}
