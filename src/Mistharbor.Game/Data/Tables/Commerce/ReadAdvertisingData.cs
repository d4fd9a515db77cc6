/*
 * Serves ad reward libraries, singly by ID or as all rows of one Type.
 */
namespace Mistharbor.Game;

/// <summary>The Advertising table, by <c>ID</c>.</summary>
public sealed class ReadAdvertisingData : ReadDataBase<ReadAdvertisingData, AdvertisingClass, AdvertisingStruct, int>
{
    public AdvertisingClass _advertising_class => s;
    public Dictionary<int, AdvertisingStruct> AdvertisingDataList => Index;

    public AdvertisingStruct GetDataByID(int id) => Stored(id).Clone();

    /// <summary>
    /// These rows are not cloned, so each _reward_list is shared with the table and should only be
    /// read.
    /// </summary>
    public List<AdvertisingStruct> GetDataByType(int type) => Rows.FindAll(row => row.Type == type);

    protected override int KeyOf(AdvertisingStruct row) => row.ID;
}
