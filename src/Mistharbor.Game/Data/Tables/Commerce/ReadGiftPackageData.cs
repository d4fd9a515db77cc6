/*
 * Hands out gift and pack rows by ID or by Type, cloning each one first.
 */
namespace Mistharbor.Game;

/// <summary>The GiftPackage table, by <c>ID</c>.</summary>
public sealed class ReadGiftPackageData : ReadDataBase<ReadGiftPackageData, GiftPackageClass, GiftPackageStruct, int>
{
    public GiftPackageClass _gift_package_class => s;
    public Dictionary<int, GiftPackageStruct> GiftPackageDataList => Index;

    public GiftPackageStruct GetDataByID(int id) => Stored(id).Clone();

    /// <summary>
    /// Builds a new list on each call, in table order, which is empty when no row has the type.
    /// </summary>
    public List<GiftPackageStruct> GetDataListByType(int type) =>
        [.. Rows.Where(row => row.Type == type).Select(row => row.Clone())];

    protected override int KeyOf(GiftPackageStruct row) => row.ID;
}
