/*
 * Plain numbers that tell the board's tiles apart; hive records save them too, so renumbering
 * would misread existing saves.
 */
namespace Mistharbor.Game;

/// <summary>The values of <see cref="UIMapSave._ui_map_type"/>.</summary>
public static class TileType
{
    public const int Empty = 0;
    public const int Explore = 1;
    public const int Blacksmith = 2;
    public const int HuntingGrounds = 3;
    public const int Tower = 4;
    public const int ChapterEntrance = 5;
    public const int ChapterBoss = 9;
    public const int BlackMarket = 10;
    public const int EventHive = 11;
    /// <summary>
    /// Glow-worms from this hive plant RollKind.Boss events, not RollKind.Event ones.
    /// </summary>
    public const int BossHive = 12;
    public const int Festival = 13;
    public const int FirstTaskGiver = 21;
    /// <summary>
    /// Third is 22 and second 23, so the order cannot be counted up from 21.
    /// </summary>
    public const int ThirdTaskGiver = 22;
    public const int SecondTaskGiver = 23;

    public static bool IsHive(int type) => type is EventHive or BossHive;
}
