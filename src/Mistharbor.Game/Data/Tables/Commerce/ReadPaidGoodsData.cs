namespace Mistharbor.Game;

/// <summary>The PaidGoods table, by <c>ID</c>.</summary>
public sealed class ReadPaidGoodsData : ReadDataBase<ReadPaidGoodsData, PaidGoodsClass, PaidGoodsStruct, int>
{
    public PaidGoodsClass _paid_goods_class => s;
    public Dictionary<int, PaidGoodsStruct> PaidGoodsDataList => Index;

    public PaidGoodsStruct GetDataByID(int id) => Stored(id);

    public PaidGoodsStruct GetDataByGoodsID(int goodsId) => FirstOrEmpty(row => row.GoodsID == goodsId);

    /// <summary>The price as the whole number that other tables store: overseas, 4.99 counts as 5.</summary>
    public int GetWholePrice(int goodsId)
    {
        var goods = GetDataByGoodsID(goodsId);
        return (int)(VersionManager.是否国内版 ? goods.G_Price : goods.Auto_Out_Price + 0.05f);
    }

    protected override int KeyOf(PaidGoodsStruct row) => row.ID;
}
