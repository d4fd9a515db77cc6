/*
 * Serves suit rows by ID as clones, with suit 1001 as the fallback, so that row must stay in the
 * table.
 */
namespace Mistharbor.Game;

/// <summary>The RoleSuit table, by <c>ID</c>.</summary>
public sealed class ReadSuitData : ReadDataBase<ReadSuitData, RoleSuitClass, RoleSuitStruct, int>
{
    public RoleSuitClass _role_suit_class => s;
    public Dictionary<int, RoleSuitStruct> RoleSuitDataList => Index;

    public RoleSuitStruct GetDataByID(int id) => StoredOr(id, fallback: 1001, "错误套装ID").Clone();

    protected override int KeyOf(RoleSuitStruct row) => row.ID;
}
