/*
 * Turns real-money orders into rewards in two stages. Init fills the purchase manager's
 * dictionary, keyed by the goods id as text, and OnProcessOne later parses that id back to choose
 * how an order is granted. Most rewards gather in payItemsLib, which is emptied when loading
 * starts, filled order by order and handed out in OnAllProcessEnd; fashions bypass it and are
 * granted on the spot. Mail, VIP spend and ownership are recorded while an order is processed,
 * before the batch's rewards go out. The saved Owned flags keep one-time goods from being granted
 * twice.
 */
using System.Globalization;
using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// The game's side of purchases: it registers the goods sold for real money as price points, and grants each delivered
/// order with its mail and VIP spend, handing the rewards of a batch to the dispatcher at its end.
/// </summary>
public sealed class PayCallbacker : PurchaseCallbacker
{
    /// <summary>
    /// The two tables number their price types separately: real money is 1 in a shop row but 3 in a
    /// fashion row.
    /// </summary>
    const int RealMoney = 1;
    const int FashionForMoney = 3;
    const int DiamondsGoods = 1;
    const int GiftPackGoods = 4;
    const int ThankYouMail = 1013;
    const int TowerWeekCard = 9003;
    const int HunterFund = 9004;
    const int BattlePass = 9005;
    const int DiamondReward = 2;
    /// <summary>
    /// Added to a card's type to form its reward type: 1 gives 15 and 2 gives 16. A card of type 3
    /// would collide with TowerWeekCardReward.
    /// </summary>
    const int CardRewardOffset = 14;
    const int TowerWeekCardReward = 17;
    const int HunterFundReward = 18;
    const int BattlePassReward = 19;

    /// <summary>
    /// Inclusive upper prices of grades 1 to 6. They must stay ascending, because getPriceGrade
    /// takes the first bound that fits.
    /// </summary>
    static readonly float[] InlandGradeBounds = [12, 30, 60, 150, 300, 600];
    static readonly float[] OverseasGradeBounds = [2, 5, 10, 25, 50, 100];

    public readonly List<ExchangeCodeReward> payItemsLib = [];

    /// <summary>
    /// False marks goods that are on sale but not owned. BattlePassDataManager sets the pass back
    /// to false when a new season starts.
    /// </summary>
    static AutoSaveDict<int, bool> Owned => SDKManager._no_consumption_list;

    public static bool IsDollor => !VyrInitArgs.IsInlandVersion;

    /// <summary>Registers every goods sold for real money as a price point.</summary>
    public static void Init()
    {
        foreach (var row in ReadShopingData._instance.ShopingDataList.Values.Where(row => row.PriceType == RealMoney))
            Register(row.ID, true, $"{row.Number}");
        foreach (var row in ReadRoleFashionData._instance.RoleFashionDataList.Values)
        {
            if (row.Price_Type != FashionForMoney)
                continue;
            Register(row.ID, false, "");
            // TryAdd leaves an existing entry alone, so running Init again does not turn an owned
            // fashion into an unowned one.
            Owned.Value.TryAdd(row.ID, false);
        }
        foreach (var goods in (int[])[9001, 9002, TowerWeekCard])
            Register(goods, true, "");
        Register(HunterFund, false, "");
        // Consumable, unlike the fund, because the pass is bought anew each season; its Owned
        // entry still stops a second grant within one season.
        Register(BattlePass, true, "");
        Owned.Value.TryAdd(HunterFund, false);
        Owned.Value.TryAdd(BattlePass, false);
        Owned.Save();
        // Comes after the registrations so that the infos they added are already in the
        // dictionary.
        if (VersionManager.是否澜舟版)
            PurchaseInfo.SetAllStaticPurchaseInfosToSinglePricePackMode();
        PurchaseManager.SetDirtyToReInit();
    }

    static void Register(int goodsId, bool canConsume, string extraArgs)
    {
        var (storeId, price) = ConvertPaySceneToItemID(goodsId, false);
        // The invariant culture keeps the decimal point a dot on every device: 4.99 gives "4.99"
        // and 6 gives "6".
        var fee = price.ToString("0.##", CultureInfo.InvariantCulture);
        var info = new PurchaseInfo
        {
            id = $"{goodsId}",
            scene = $"{goodsId}",
            itemID = storeId,
            priceID = storeId,
            feeForSDK = fee,
            feeNameTextID = $"{goodsId}",
            desTextID = "",
            extraArgs = extraArgs,
            canConsume = canConsume,
            feeSign = VyrInitArgs.IsInlandVersion ? "￥" : "$",
        };
        info.feeForShow = $"{info.feeSign} {info.Fee}";
        info.number = extraArgs.TryParseTo<int>();
        info.grade = getPriceGrade(info.Fee.TryParseTo<float>());
        // Assigning by key replaces an earlier entry, so registering the same goods again is no
        // error.
        PurchaseManager.GetPurchaseInfoDict()[info.scene] = info;
    }

    public static int getPriceGrade(float price)
    {
        var bounds = VyrInitArgs.IsInlandVersion ? InlandGradeBounds : OverseasGradeBounds;
        // A price equal to a bound stays in the lower grade: inland, 30 is grade 2 and 31 is grade
        // 3. Above 600 no bound fits, FindIndex answers -1 and the grade is 7.
        var grade = Array.FindIndex(bounds, bound => bound >= price);
        return grade < 0 ? bounds.Length + 1 : grade + 1;
    }

    /// <summary>The store item id of a paid goods for this edition and platform, and its price.</summary>
    public static (string ItemId, float Price) ConvertPaySceneToItemID(int payScene, bool gainFirstDigit)
    {
        var row = ReadPaidGoodsData._instance.GetDataByGoodsID(payScene);
        var (android, ios) =
            VersionManager.是否国内版 ? (row.G_Android_ID, row.G_IOS_ID)
            : VersionManager.是否澜舟版 ? (row.BL_Out_Android_ID, row.BL_Out_IOS_ID)
            : (row.Out_Android_ID, row.Out_IOS_ID);
        return (VersionManager.IsIOS ? ios : android, row.Auto_Price);
    }

    public override void OnLoadingShowChanged(bool showStatus)
    {
        if (showStatus)
        {
            // Without auto-close the wait stays up until the call with false dismisses it.
            LoadWait.Show(autoClose: false);
            payItemsLib.Clear();
        }
        else
            LoadWait.Dismiss();
    }

    public override void OnAllProcessEnd()
    {
        // Granting comes before the records are written, so that the write includes what this
        // batch just added. A failed batch grants nothing, and its list is dropped.
        if (IsSuccess && payItemsLib.Count > 0)
            RewardDispatcher.Grant(payItemsLib, RewardDispatcher.PlainSource);
        payItemsLib.Clear();
        if (IsSuccess)
            WriteBatchedRecords();
    }

    /// <summary>
    /// The wallet, the map and the tasks write a moment after a change; goods paid for are written at once, since an
    /// order counts as granted from here on.
    /// </summary>
    static void WriteBatchedRecords()
    {
        // The IsCreated checks avoid reaching for a manager that does not exist yet.
        if (CurrencyDataManager.IsCreated)
            CurrencyDataManager._instance.Save();
        if (MapDataManager.IsCreated && MapDataManager._instance.IsSavePending)
            MapDataManager._instance.SaveMapData();
        if (TaskDataManager.IsCreated)
            TaskDataManager._instance.SaveData();
    }

    public static List<ExchangeCodeReward> ConvertGiftListToItemList(List<GiftItemInfo> giftList) =>
        giftList.ConvertAll(item => new ExchangeCodeReward
        {
            Type = item.Type,
            ID = item.ID,
            Number = item.Number,
        });

    public override void OnProcessOne()
    {
        if (PurchaseInfo is not { } info)
            return;
        var orderId = OrderID ?? "";
        var simulated = PurchaseHelper.IsPurchaseOrderSpecialSimulate(orderId);
        // Lifts prices just under a whole number before the cut: 4.99 becomes 5.04 and then 5,
        // while 6 stays 6.
        var wholeFee = (int)(info.Fee.TryParseTo<decimal>() + 0.05m);
        var scene = info.scene;
        if (info.IsDynamicPack)
        {
            // A pack whose contents are missing or empty ends here, with no mail, report or VIP
            // spend.
            if (TryGetGiftItemInfos() is not { Count: > 0 } items)
                return;
            // A simulated order still receives the items, but leaves no trace in mail, reports or
            // VIP spend.
            if (!simulated)
            {
                ExperienceMail(wholeFee);
                Report(orderId, info, RewardText(items.Select(item => (item.Type, item.ID, item.Number))));
            }
            payItemsLib.AddRange(ConvertGiftListToItemList(items));
            if (!simulated)
                VipSpend(wholeFee);
            return;
        }
        var goodsId = scene.TryParseTo<int>();
        var shop = ReadShopingData._instance;
        if (shop.Contains(goodsId) && shop.GetDataByID(goodsId) is { PriceType: RealMoney } row)
        {
            GrantShopGoods(row, orderId, info);
            if (!simulated)
                VipSpend(wholeFee);
            return;
        }
        if (ReadRoleFashionData._instance.Contains(goodsId))
        {
            // A repeated order for an owned fashion ends without mail, report or spend.
            if (Owned.Value.GetValueOrDefault(goodsId))
                return;
            Owned.Value[goodsId] = true;
            Owned.Save();
            var isNew = RoleFashionManager._instance.GrantFashionByID(goodsId);
            ExperienceMail(wholeFee);
            Report(orderId, info, $"10;{goodsId}");
            if (isNew)
                VipSpend(wholeFee);
            return;
        }
        if (!GrantPaidGoods(goodsId))
            return;
        if (!simulated)
            VipSpend(wholeFee);
    }

    void GrantShopGoods(ShopingStruct row, string orderId, PurchaseInfo info)
    {
        switch (row.Type)
        {
            case GiftPackGoods:
                // Every paid or restored order of a limited pack counts towards its limit; a gift code's does not.
                var limited = ShopDataManager._instance._pay_list.IndexOf(row.ID);
                // The index is -1 for a pack without a limit.
                if (limited >= 0 && !IsInGiftCode)
                    ShopDataManager._instance.PayOneGift(limited);
                var rewards = ReadGiftPackageData._instance.GetDataByID(row.ID)._reward_list;
                foreach (var reward in rewards)
                    Add(reward._type, reward._id, reward._number);
                MailDataManager._instance.AddNewMail(
                    row.PriceNumber switch
                    {
                        1 => 2001,
                        3 => 2002,
                        5 => 2004,
                        _ => 2003,
                    },
                    0
                );
                Report(orderId, info, RewardText(rewards.Select(reward => (reward._type, reward._id, reward._number))));
                break;
            case DiamondsGoods:
                // The row's number is doubled while IsDouble answers false: 60 pays 120, and once
                // it answers true, 60.
                var diamonds = ShopDataManager._instance.IsDouble(row.ID) ? row.Number : row.Number * 2;
                Add(DiamondReward, 0, diamonds);
                // The goods id serves as the mail id too, so a new diamond row needs a mail of the
                // same number.
                MailDataManager._instance.AddNewMail(row.ID, 0);
                Report(orderId, info, $"2;0;{diamonds}");
                break;
        }
    }

    /// <summary>Cards, the fund and the pass. Answers false when nothing at all happens.</summary>
    bool GrantPaidGoods(int goodsId)
    {
        var card = ReadMonthlyCardData._instance.GetDataByID(goodsId);
        // An ID below 1 means that the goods is not a monthly card.
        if (card.ID >= 1)
            Add(card.Type + CardRewardOffset, card.ID, 1);
        else if (goodsId == BattlePass)
        {
            if (!TakeOwnership(goodsId))
                return false;
            Add(BattlePassReward, 0, 0);
        }
        else if (goodsId == HunterFund)
        {
            if (!TakeOwnership(goodsId))
                return false;
            // The fund pays the diamonds of its level 0 row at purchase; the other reward stands
            // for the fund itself.
            Add(DiamondReward, 0, (int)ReadHunterFundData._instance.GetHunterFundDataByHfLevel(0).Diamond);
            Add(HunterFundReward, 0, 0);
        }
        else if (goodsId == TowerWeekCard)
            Add(TowerWeekCardReward, 0, 1);
        else
            return true;
        // PurchaseInfo is not null here, since OnProcessOne returns early without one. The
        // rounding must match wholeFee there.
        ExperienceMail((int)(PurchaseInfo!.Fee.TryParseTo<decimal>() + 0.05m));
        return true;
    }

    /// <summary>
    /// Answers true just once until the flag is reset, and saves at once so that a restart does not
    /// forget the purchase.
    /// </summary>
    static bool TakeOwnership(int goodsId)
    {
        if (Owned.Value.GetValueOrDefault(goodsId))
            return false;
        Owned.Value[goodsId] = true;
        Owned.Save();
        return true;
    }

    void Add(int type, int id, int number) =>
        payItemsLib.Add(
            new()
            {
                Type = type,
                ID = id,
                Number = number,
            }
        );

    /// <summary>
    /// Multiplying before dividing keeps the remainder's share: inland, 10 gives 2000 / 6 = 333,
    /// where dividing first would give 200. Overseas, 10 gives 2000.
    /// </summary>
    static void ExperienceMail(int wholeFee) =>
        MailDataManager._instance.AddNewMail(
            ThankYouMail,
            VersionManager.是否国内版 ? wholeFee * 200 / 6 : wholeFee * 200
        );

    /// <summary>
    /// The total is raised before the main screen is told; with no live screen, the total alone
    /// changes.
    /// </summary>
    static void VipSpend(int wholeFee)
    {
        VIPDataManager._instance.Add_Cumulative_Money(wholeFee);
        MainUIControlor.Live?.OnSignButtonStart();
    }

    static void Report(string orderId, PurchaseInfo info, string goods) =>
        PelMoraBuryingPointManager.GetInstance.PaySuccess(orderId, info.Fee, goods, info.scene, "0");

    /// <summary>
    /// Joins the rewards as type;id;number with stars between them, such as "2;0;60*1;5;1".
    /// </summary>
    static string RewardText(IEnumerable<(int Type, int Id, int Number)> rewards) =>
        string.Join("*", rewards.Select(reward => $"{reward.Type};{reward.Id};{reward.Number}"));
}
