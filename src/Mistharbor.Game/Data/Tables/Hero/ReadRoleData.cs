/*
 * Indexes hero rows by level and tells which level is the last.
 */
namespace Mistharbor.Game;

/// <summary>The Role table, by <c>Level</c>.</summary>
public sealed class ReadRoleData : ReadDataBase<ReadRoleData, RoleClass, RoleStruct, int>
{
    public RoleClass _role_class => s;
    public Dictionary<int, RoleStruct> RoleDataList => Index;

    public RoleStruct GetRoleDataByLevel(int level) => Stored(level);

    /// <summary>
    /// Levels must run without gaps, since only the next one is tested: with rows 1, 2 and 4, level
    /// 2 would count as the maximum.
    /// </summary>
    public bool IsMaxLevel(int level) => !Index.ContainsKey(level + 1);

    /// <summary>The highest level of the table.</summary>
    public int TopLevel => Index.Count == 0 ? 1 : Index.Keys.Max();

    protected override int KeyOf(RoleStruct row) => row.Level;
}
