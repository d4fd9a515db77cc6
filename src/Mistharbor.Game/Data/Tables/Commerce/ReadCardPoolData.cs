/*
 * Looks up card pools by their ID.
 */
namespace Mistharbor.Game;

/// <summary>The CardPool table, by <c>ID</c>.</summary>
public sealed class ReadCardPoolData : ReadDataBase<ReadCardPoolData, CardPoolClass, CardPoolStruct, int>
{
    public CardPoolClass _card_pool_class => s;
    public Dictionary<int, CardPoolStruct> CardPoolDataList => Index;

    /// <summary>
    /// No Clone here, unlike the gift and ad lookups by ID, so treat the parsed lists as read-only.
    /// </summary>
    public CardPoolStruct GetDataByID(int id) => Stored(id);

    protected override int KeyOf(CardPoolStruct row) => row.ID;
}
