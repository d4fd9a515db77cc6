/*
 * Builds the analytics name of the tile tapped last from MapRecord and an action, so row 2,
 * position 3 of chapter 1 gives act_chapter1_2_3_enter. ReportTile logs the name and returns it.
 */
namespace Mistharbor.Game;

public sealed partial class MapDataManager
{
    /// <summary>Where the tile tapped last lies, each number counted from 1. It names the tile in analytics.</summary>
    public (int Row, int Position, int Chapter) MapRecord { get; set; }

    public string? AFInGameRecord() => ReportTile("enter");

    public string? AFPassGameRecord() => ReportTile("pass");

    public string? AFLoseGameRecord() => ReportTile("lose");

    /// <summary>
    /// Fights off the map have no tile to report, though MapRecord may still hold one.
    /// </summary>
    public string? AFGiveUpGameRecord() => FightKind.IsOnMap(_fight_type) ? ReportTile("giveup") : null;

    public string? AFExploreRecord() => ReportTile("explore");

    public string? AFCleanUpRecord() => ReportTile("cleanup");

    string? ReportTile(string action)
    {
        var (row, position, chapter) = MapRecord;
        // A 0 means no tile is recorded, so nothing is logged.
        if (row == 0 || position == 0 || chapter == 0)
            return null;
        var name = $"act_chapter{chapter}_{row}_{position}_{action}";
        SDKManager.LogBrenLowEvent(name);
        return name;
    }
}
