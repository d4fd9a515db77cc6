namespace Mistharbor.Game;

/// <summary>
/// What the merchant and the peddler share: offers drawn by the exploration roll, sold once each, recorded on the
/// tile; the sixth sale, or sending the trader away, ends the shop.
/// </summary>
public abstract class TraderPopup<TSelf>() : LayerCore<TSelf>(LayerType.Scale)
    where TSelf : TraderPopup<TSelf>
{
    public static TSelf _instence => Obtain();

    const int Offers = 6;

    public required Button closeButton;
    public required Button cancelButton;
    public required Label cancelButtonText;
    public List<EventReward> _reward_list = [];
    public List<EventPrice> _price_list = [];

    /// <summary>The board's selected tile, the one the trader stands on.</summary>
    public static int SelectedTile => MapControlor._instence?.mapId ?? MapDataManager._instance._fight_map_id;

    /// <summary>How a goods cell shows an offer; null for kinds that are shown and granted as nothing.</summary>
    public static (ExplorPopType Kind, long Count)? Look(EventReward reward) =>
        reward.Type switch
        {
            1 => (ExplorPopType.MonsterCorPse, (int)reward.Number),
            3 => (ExplorPopType.Collection, (int)reward.Number),
            5 => (ExplorPopType.Equip, 1),
            6 => (ExplorPopType.Hunting, (int)reward.Number),
            _ => null,
        };

    /// <summary>Grants an offer and answers what the rewards pop-up shows of it.</summary>
    public static List<(ExplorPopType Type, int Id, long Count)> Grant(int type, int id, int count)
    {
        switch (type)
        {
            case 1:
                MaterialDataManager._instance.AddMaterial(id, count, true, AddEquipWay.探索商店兑换);
                return [(ExplorPopType.MonsterCorPse, id, count)];
            case 3:
                FoodDataManager._instance.AddFood(id, count, AddEquipWay.探索商店兑换);
                return [(ExplorPopType.Collection, id, count)];
            case 5:
                RoleEqDataManager._instance.GetEqByID(id, AddEquipWay.探索商店兑换);
                return [(ExplorPopType.Equip, id, 1)];
            case 6:
                CurrencyDataManager._instance.AddNormalHunter(count, true, AddEquipWay.探索商店兑换);
                return [(ExplorPopType.Hunting, id, count)];
            default:
                return [];
        }
    }

    /// <summary>Whether the tile lists the offer as sold.</summary>
    protected static bool IsSold(int index) =>
        MapDataManager._instance.GetDataByID(SelectedTile)._shop_used_index.Contains(index);

    public void OpenThisLayer(List<EventReward> reward_list, List<EventPrice> price_list)
    {
        GetText();
        ResetBought();
        OpenLayer();
        (_reward_list, _price_list) = (reward_list, price_list);
        SetData();
        OnOpened();
        Singleton<PublicTop>.Current?.SetThisTop();
        var tile = SelectedTile;
        MapDataManager._instance.UnlockMapByAround(tile, true);
        RefreshBoard();
        Singleton<UIControler>.Current?.AddMainLayer(thisLayer);
    }

    public abstract void SetData();

    protected abstract void ResetBought();

    protected virtual void OnOpened() { }

    public override void CloseLayer()
    {
        base.CloseLayer();
        Singleton<PublicTop>.Current?.SetOrigeLayer();
        ChapterPop.IsNeedUnLockChapter();
        Singleton<UIControler>.Current?.RemoveMainLayer(thisLayer);
    }

    /// <summary>Sends the trader away: the tile counts as explored and its neighbours open.</summary>
    public void OnCancelButton()
    {
        CloseLayer();
        var tile = SelectedTile;
        var map = MapDataManager._instance;
        map.TriggerHoneyBeeEvent(tile, true);
        map.UnlockMapByAround(tile, true);
        map.HideShop();
        MapControlor._instence?.haveShopMap?.SetShop();
        RefreshBoard();
        MainUIControlor.Live?.OpenExploreButton(2, true);
    }

    /// <summary>Records a sale on the tile; the sixth ends the shop.</summary>
    protected void Sold(int index, List<(ExplorPopType Type, int Id, long Count)> rewards)
    {
        if (rewards.Count > 0)
            ExplorGetReward.Show(rewards);
        var map = MapDataManager._instance;
        var tile = SelectedTile;
        map.BuyingGoods(tile, index);
        MarkBought(index);
        SetData();
        if (map.GetDataByID(tile)._shop_used_index.Count < Offers)
            return;
        CloseLayer();
        map.HideShop();
        map.TriggerHoneyBeeEvent(tile, true);
        MapControlor._instence?.haveShopMap?.SetShop();
        MainUIControlor.Live?.OpenExploreButton(2, true);
    }

    protected abstract void MarkBought(int index);

    protected override void OnLayerCreate()
    {
        closeButton.Wire(CloseLayer);
        cancelButton.Wire(OnCancelButton);
    }

    static void RefreshBoard()
    {
        MapControlor._instence?.SetData();
        MapControlor._instence?.SetNewMap();
    }
}
