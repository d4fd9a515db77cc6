namespace Mistharbor.Game;

// The buy button of the bottom panel: diamond fashions here, money fashions through the store.
public sealed partial class PlayerSkinLayer
{
    static readonly FlowLabel DiamondSpend = new("购买时装", "时装界面用钻石购买时装");

    /// <summary>Buys fashion <paramref name="Id"/> by its price kind; other kinds are bought elsewhere.</summary>
    public void _PurSuccess(int Id)
    {
        var row = FashionTexts.Row(Id);
        var wallet = CurrencyDataManager._instance;
        switch (row.Price_Type)
        {
            case FashionTexts.Money:
                SDKManager.PurchaseNonConsumable(Id, (result, _) => OnPaid(Id, result));
                break;
            case FashionTexts.Diamonds when wallet._has_net_check:
                SDKManager.NetCheckConsumeDiamond(
                    -row.Price_Number,
                    code =>
                    {
                        if (code != 1)
                        {
                            PublicTipsPop.Tip(TipPopType.Dimonds);
                            return;
                        }
                        BuySkin(Id);
                        FlowLog.DiamondsSpent(DiamondSpend, row.Price_Number);
                    }
                );
                break;
            case FashionTexts.Diamonds:
                if (!wallet.ConsumeDiamond(row.Price_Number))
                    PublicTipsPop.Tip(TipPopType.Dimonds);
                else
                    BuySkin(Id);
                break;
        }
    }

    /// <summary>A paid fashion is unlocked and worn; it stays to be claimed in the dress list.</summary>
    public void BuySkin(int Id)
    {
        Fashions.UnlockFashionByID(Id);
        WearBought(Id);
    }

    // The store's delivery grants a bought fashion and counts its price towards the VIP level, once an order;
    // counting here too would count it twice.
    void OnPaid(int id, int result)
    {
        if (result >= 1)
            WearBought(id);
    }

    void WearBought(int id)
    {
        Fashions.EqFashionByID(id);
        SuitId = id;
        Config._is_try = false;
        _ShowWearToPur(id);
        ShowLook(1);
        PlayerMainLayer.Live?.SetData(1);
        ShowButtonHead(true);
        ReFreshSkin();
        UnlockNewSkin._instance.OpenThisLayer(SuitId);
        if (upLevelMat is not null && PurBut.Picture is { } picture)
            picture.Material = upLevelMat;
    }
}
