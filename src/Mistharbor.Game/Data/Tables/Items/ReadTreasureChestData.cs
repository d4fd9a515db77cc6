/*
 * Looks up chests by ID; despite its name, GetRoleDataByID takes a chest ID, and its result is a
 * clone with a reward list of its own.
 */
namespace Mistharbor.Game;

/// <summary>The TreasureChest table, by <c>ID</c>.</summary>
public sealed class ReadTreasureChestData
    : ReadDataBase<ReadTreasureChestData, TreasureChestClass, TreasureChestStruct, int>
{
    public TreasureChestClass _treasure_chest_class => s;
    public Dictionary<int, TreasureChestStruct> TreasureChestDataList => Index;

    public TreasureChestStruct GetRoleDataByID(int id) => Stored(id, "TreasureChestStruct:").Clone();

    protected override int KeyOf(TreasureChestStruct row) => row.ID;
}
