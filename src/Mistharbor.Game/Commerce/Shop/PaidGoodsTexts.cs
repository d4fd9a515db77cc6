namespace Mistharbor.Game;

/// <summary>How the pay page names the goods of a store item and words its price, as the shop shows them.</summary>
public static class PaidGoodsTexts
{
    public const int DiamondGoods = 1;
    const int PackGoods = 2;
    const int FashionGoods = 3;
    const int SmallMonthlyCard = 9001;
    const int LargeMonthlyCard = 9002;

    /// <summary>The shop's pack titles are numbered by the last two digits of the pack's goods.</summary>
    const int PackTitleNumbers = 100;

    /// <summary>The price point sold under a store item id of any edition and platform; none for an unknown id.</summary>
    public static PaidGoodsStruct? Find(string itemCode) =>
        ReadPaidGoodsData
            ._instance.Rows.Where(row => StoreIds(row).Contains(itemCode))
            .Select(row => (PaidGoodsStruct?)row)
            .FirstOrDefault();

    /// <summary>The goods as the shop names them, such as "80 Diamonds" or "Starter pack"; none for goods it does not sell.</summary>
    public static string? NameOf(PaidGoodsStruct goods) =>
        goods.GoodsType switch
        {
            DiamondGoods =>
                $"{Figures.Amount(ReadShopingData._instance.GetDataByID(goods.GoodsID).Number)} {"ShoppingDiamonds".GetText()}",
            PackGoods => $"TimeLimitGiftTitle{goods.GoodsID % PackTitleNumbers}".GetText(),
            FashionGoods => FashionTexts.Name(goods.GoodsID),
            _ => goods.GoodsID switch
            {
                SmallMonthlyCard => "MoonCardUnitTitleNew0".GetText(),
                LargeMonthlyCard => "MoonCardUnitTitleNew1".GetText(),
                TowerDataManager.WeekCardGoods => "试炼之塔_周卡_标题".GetText(),
                HunterFundDataManager.GoodsId => "HunterFundTitle".GetText(),
                BattlePassDataManager.GoodsId => "BattlePassTitle".GetText(),
                _ => null,
            },
        };

    /// <summary>The price as the shop's buttons write it in this edition.</summary>
    public static string PriceOf(PaidGoodsStruct goods) =>
        ShopSetData.MoneyPrice(ReadPaidGoodsData._instance.GetWholePrice(goods.GoodsID));

    static string[] StoreIds(PaidGoodsStruct row) =>
        [row.Out_Android_ID, row.Out_IOS_ID, row.BL_Out_Android_ID, row.BL_Out_IOS_ID, row.G_Android_ID, row.G_IOS_ID];
}
