namespace Mistharbor.Game;

/// <summary>What a tile holds at its first exploration: the first value of its <c>_first_explore</c>.</summary>
public static class FirstExploreKind
{
    public const int Fight = 1;
    public const int Gold = 2;
    public const int Diamonds = 3;
    public const int Food = 4;
    public const int Chest = 5;
    public const int Material = 6;
    public const int HuntingTickets = 7;
    public const int BattleFragments = 8;
    public const int ChapterBoss = 9;

    /// <summary>An event drawn from a library, which is over once it has been shown.</summary>
    public static bool IsDrawnEvent(int kind) => kind is 11 or 12 or 15;

    /// <summary>A named event, which stays on the tile until the player has dealt with it.</summary>
    public static bool IsStandingEvent(int kind) => kind is 13 or 14;
}
