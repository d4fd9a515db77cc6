/*
 * Looks up equipment templates by ID and clones them, so a caller can edit the rank or skill lists
 * without altering the table.
 */
namespace Mistharbor.Game;

/// <summary>The RoleEq table, by <c>ID</c>.</summary>
public sealed class ReadRoleEqData : ReadDataBase<ReadRoleEqData, RoleEqClass, RoleEqStruct, int>
{
    public RoleEqClass _role_eq_class => s;
    public Dictionary<int, RoleEqStruct> RoleEqDataList => Index;

    public RoleEqStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(RoleEqStruct row) => row.ID;
}
