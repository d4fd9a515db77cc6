/*
 * Carries the store ids and prices of one price point for three editions and picks the price that
 * fits the running one.
 */
using Mistharbor.Game;

namespace DataStruct;

/// <summary>One real-money price point, for the brand (<c>BL_Out</c>), overseas (<c>Out</c>) and mainland (<c>G</c>) editions.</summary>
public struct PaidGoodsStruct() : ITableRow
{
    public int ID;
    public int GoodsID;
    public int GoodsType;
    public string BL_Out_Android_ID = "";
    public string BL_Out_IOS_ID = "";
    public string Out_Android_ID = "";
    public string Out_IOS_ID = "";
    public string G_Android_ID = "";
    public string G_IOS_ID = "";
    public float G_Price;
    public float Out_Price;
    public float BL_Out_Price;

    public readonly float Auto_Out_Price => VersionManager.是否澜舟版 ? BL_Out_Price : Out_Price;
    /// <summary>
    /// The mainland check comes first, so G_Price wins whatever the brand check says; only then
    /// does the brand choose between the two overseas prices.
    /// </summary>
    public readonly float Auto_Price => VersionManager.是否国内版 ? G_Price : Auto_Out_Price;
}

public sealed record PaidGoodsClass(List<PaidGoodsStruct> PaidGoods);
