/*
 * Looks up chest reward groups by ID and returns clones: their reward lists can be edited freely,
 * and their Weight and Reward texts come back empty.
 */
namespace Mistharbor.Game;

/// <summary>The TreasureChestDrop table, by <c>ID</c>.</summary>
public sealed class ReadTreasureChestDropData
    : ReadDataBase<ReadTreasureChestDropData, TreasureChestDropClass, TreasureChestDropStruct, int>
{
    public TreasureChestDropClass _treasure_chest_drop_class => s;
    public Dictionary<int, TreasureChestDropStruct> TreasureChestDropDataList => Index;

    public TreasureChestDropStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(TreasureChestDropStruct row) => row.ID;
}
