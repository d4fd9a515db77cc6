namespace Mistharbor.Game;

/// <summary>What <see cref="MapDataManager.GetEventByID"/> may come up with.</summary>
public static class RollKind
{
    public const int Anything = 1;
    public const int Event = 2;
    public const int FightOrBoss = 3;
    public const int Boss = 4;
}
