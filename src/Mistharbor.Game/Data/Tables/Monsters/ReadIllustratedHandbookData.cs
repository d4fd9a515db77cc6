/*
 * Serves handbook entries by MonsterKey, the value a monster template carries in Key, so templates
 * with the same Key share one entry. A key without an entry throws.
 */
namespace Mistharbor.Game;

/// <summary>The IllustratedHandbook table, by <c>MonsterKey</c>.</summary>
public sealed class ReadIllustratedHandbookData
    : ReadDataBase<ReadIllustratedHandbookData, IllustratedHandbookClass, IllustratedHandbookStruct, int>
{
    public IllustratedHandbookClass _illustrate_Handbook_class => s;
    public Dictionary<int, IllustratedHandbookStruct> IllustratedHandbookDataList => Index;

    public IllustratedHandbookStruct GetDataByKey(int key) => Stored(key).Clone();

    protected override int KeyOf(IllustratedHandbookStruct row) => row.MonsterKey;
}
