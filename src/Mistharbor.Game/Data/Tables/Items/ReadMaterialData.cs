/*
 * Looks up materials by ID with row 21011 as fallback; rows hold no lists, so they are returned
 * without Clone.
 */
namespace Mistharbor.Game;

/// <summary>The Material table, by <c>ID</c>.</summary>
public sealed class ReadMaterialData : ReadDataBase<ReadMaterialData, MaterialClass, MaterialStruct, int>
{
    public MaterialClass _material_class => s;
    public Dictionary<int, MaterialStruct> MaterialDataList => Index;

    public MaterialStruct GetDataByID(int id) => StoredOr(id, fallback: 21011, "材料ID错误:");

    protected override int KeyOf(MaterialStruct row) => row.ID;
}
