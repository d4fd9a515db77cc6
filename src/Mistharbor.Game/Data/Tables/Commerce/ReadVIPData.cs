/*
 * Looks up VIP levels by Level and converts their spend thresholds to yuan for the mainland
 * edition.
 */
namespace Mistharbor.Game;

/// <summary>The VIP table, by <c>Level</c>.</summary>
public sealed class ReadVIPData : ReadDataBase<ReadVIPData, VIPClass, VIPStruct, int>
{
    public VIPClass _vip_class => s;
    public Dictionary<int, VIPStruct> VIPDataList => Index;

    const float YuanPerDollar = 6;

    public VIPStruct GetVIPDataByLevel(int level) => Stored(level);

    public bool IsMaxLevel(int level) => !Index.ContainsKey(level + 1);

    /// <summary>
    /// The cast drops the fraction: a Price of 4.99 becomes 29.94 and is stored as 29.
    /// </summary>
    protected override VIPStruct Complete(VIPStruct row) =>
        VersionManager.是否国内版 ? row with { Price = (int)(row.Price * YuanPerDollar) } : row;

    protected override int KeyOf(VIPStruct row) => row.Level;
}
