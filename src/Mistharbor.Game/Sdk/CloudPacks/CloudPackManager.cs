namespace Vyr;

/// <summary>
/// The packs that the server pushes as gift-pack notices: which are on sale now and in what order, their price points,
/// how often each was bought with money and by other means, and the black list of packs whose limit is used up.
/// </summary>
public static class CloudPackManager
{
    static State S => PerRun<State>.Value;

    public static List<NoticeGiftPackInfo> nowAllPacks => S.AllPacks;
    public static List<NoticeGiftPackInfo> nowAvailablePacks => S.AvailablePacks;
    public static HashSet<string> hasRequiredPriceIds => S.RequiredPriceIds;
    public static AutoSaveDict<string, int> extraBuyPackCountDict => S.ExtraCount;
    public static AutoSaveDict<string, IntIntTwoValues> extraBuyPackCountTodayDict => S.ExtraToday;

    /// <summary>A gift-pack notice changed since the packs were last collected.</summary>
    public static bool isDirty
    {
        get => S.IsDirty;
        set => S.IsDirty = value;
    }

    public static void Init() => _ = S;

    public static void ReloadNeededSave()
    {
        extraBuyPackCountDict.Reload();
        extraBuyPackCountTodayDict.Reload();
    }

    /// <summary>The packs on sale now, in pack order; collected again after a gift-pack notice changed.</summary>
    public static List<NoticeGiftPackInfo> NowAvailableOriginPacks
    {
        get
        {
            if (isDirty)
                RefreshByNoticeManager();
            else
                RefreshByLocalCondition();
            return nowAvailablePacks;
        }
    }

    /// <summary>The packs on sale now whose notice is still held, each with its notice.</summary>
    public static List<CloudPackInfo> NowAvailableCloudPacksClone =>
        [
            .. NowAvailableOriginPacks
                .Select(pack => (pack, unit: NoticeManager.GetNoticeUnit(pack.noticeId)))
                .Where(entry => entry.unit is not null)
                .Select(entry => new CloudPackInfo { noticeUnit = entry.unit!, packUnit = entry.pack }),
        ];

    public static List<NoticeGiftPackInfo> NowAllServerOriginPacks => nowAllPacks;

    public static void RefreshByNoticeManager()
    {
        isDirty = false;
        nowAllPacks.Clear();
        foreach (var unit in NoticeManager.GetNoticeUnitsByType(NoticeType.礼包) ?? [])
        {
            if (unit.cloudUnit.GiftPackInfo is not { } pack)
                continue;
            pack.SetLinkedNoticeUnitInternal(unit);
            nowAllPacks.Add(pack);
        }
        RefreshByLocalCondition();
    }

    public static void RefreshByLocalCondition()
    {
        nowAvailablePacks.Clear();
        nowAvailablePacks.AddRange(nowAllPacks.Where(pack => pack.EvaluateShowCondition()));
        nowAvailablePacks.StableSort((a, b) => a.packOrder.CompareTo(b.packOrder));
    }

    /// <summary>Asks the pack receivers for fresh packs, and reports how many answered of how many asked.</summary>
    public static void RefreshByServer(Action<int, int>? onFinished)
    {
        var requests = NoticeManager.RequireNotices(null, true, NoticeType.所有);
        if (onFinished is null)
            return;
        if (requests.Count == 0)
        {
            onFinished(0, 0);
            return;
        }
        int total = 0,
            succeeded = 0;
        NoticeManager.OnReceivedNoticesEvent += OnReceived;

        void OnReceived(NoticeReceiver? receiver, int index, List<NoticeUnit>? notices)
        {
            if (!requests.Remove(index))
                return;
            if (receiver is { IsCloudPackReceiver: true })
            {
                total++;
                if (notices is not null)
                    succeeded++;
            }
            if (requests.Count > 0)
                return;
            NoticeManager.OnReceivedNoticesEvent -= OnReceived;
            if (isDirty)
                RefreshByNoticeManager();
            onFinished(total, succeeded);
        }
    }

    /// <summary>Registers a price point for every pack with goods, so that the store can price and sell it.</summary>
    public static void RequireStorePrice()
    {
        var builders = nowAllPacks
            .Where(pack => pack.giftItemInfos is { Count: > 0 })
            .Select(pack => new DynamicPurchaseBuilder(
                pack.noticeId,
                pack.packId,
                pack.priceId,
                pack.localPrice,
                pack.title.ToString(),
                pack.description.ToString(),
                float.TryParse(
                    pack.originPrice,
                    System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var origin
                )
                    ? origin
                    : 0,
                FieldJson.Write(new SerializationList<GiftItemInfo> { target = pack.giftItemInfos }),
                false,
                1,
                null
            ))
            .ToList();
        if (builders.Count > 0)
            DynamicPurchaseManager.AddPackBuildersThenAutoBuild(builders);
    }

    /// <summary>Pays for a pack; its notice id is its purchase scene.</summary>
    public static void BuyPack(
        NoticeGiftPackInfo packInfo,
        object? holderInstance,
        Action<PurchaseCallbacker?>? onPurchaseResultExtraCall,
        string? otherInfo
    ) => PurchaseHelper.Pay(packInfo.noticeId, holderInstance, onPurchaseResultExtraCall, otherInfo);

    public static NoticeGiftPackInfo? GetAvailablePack(string noticeId) =>
        nowAvailablePacks.Find(pack => pack.noticeId == noticeId);

    public static void AddCloudPackToBlackList(string noticeId)
    {
        NoticeManager.AddNoticeIdToBlackList(noticeId, false);
        RefreshByNoticeManager();
    }

    public static bool IsCloudPackInBlackList(string noticeId) => NoticeManager.IsNoticeIdInBlackList(noticeId);

    public static int GetBuyPackCountByPayMethod(string noticeId) => PurchaseManager.GetPurchaseSuccessCount(noticeId);

    public static int GetBuyPackCountByPayMethodToday(string noticeId) => VyrUserInfo.GetTodayPaySceneCount(noticeId);

    public static int GetBuyPackCountByExtraMethod(string noticeId) =>
        extraBuyPackCountDict.Value.GetValueOrDefault(noticeId);

    public static int GetBuyPackCountByExtraMethodToday(string noticeId) =>
        extraBuyPackCountTodayDict.Value.TryGetValue(noticeId, out var today) ? DayCounts.OfToday(today) : 0;

    public static int GetBuyPackCountByAllMethod(string noticeId) =>
        GetBuyPackCountByPayMethod(noticeId) + GetBuyPackCountByExtraMethod(noticeId);

    public static int GetBuyPackCountByAllMethodToday(string noticeId) =>
        GetBuyPackCountByPayMethodToday(noticeId) + GetBuyPackCountByExtraMethodToday(noticeId);

    /// <summary>Counts purchases made without money, such as by ads, gold or diamonds.</summary>
    public static void GainBuyPackCountByExtraMethod(string noticeId, int count)
    {
        extraBuyPackCountDict.Value[noticeId] = GetBuyPackCountByExtraMethod(noticeId) + count;
        extraBuyPackCountDict.Save();
        var today = extraBuyPackCountTodayDict.Value;
        today[noticeId] = DayCounts.Added(today.TryGetValue(noticeId, out var entry) ? entry : null, count);
        extraBuyPackCountTodayDict.Save();
        CountInSeasonAndLimit(noticeId, alreadyCounted: 0);
    }

    /// <summary>
    /// Books a paid order of a pack in its season, and black-lists the pack when this order uses its limit up. The
    /// order itself is not yet in the paid count.
    /// </summary>
    public static void OnPaidPackDelivered(string noticeId) => CountInSeasonAndLimit(noticeId, alreadyCounted: 1);

    /// <summary>Purchases left of a pack; -1 without a limit or without such a pack.</summary>
    public static int GetPackLeftBuyCount(string noticeId) =>
        nowAllPacks.Find(pack => pack.noticeId == noticeId)?.GetLeftBuyCount() ?? -1;

    static void CountInSeasonAndLimit(string noticeId, int alreadyCounted)
    {
        if (nowAllPacks.Find(pack => pack.noticeId == noticeId) is not { } pack)
            return;
        if (pack.TryGetLinkedNoticeUnit() is { IsSeasonOpen: true } unit)
        {
            unit.DynamicUnit.LastBuySeason = unit.CurSeason;
            unit.DynamicUnit.lastBuySeasonBuyCount++;
            unit.AutoSave();
        }
        if (pack.buyCountLimit > 0 && pack.buyCountLimit - GetBuyPackCountByAllMethod(noticeId) - alreadyCounted < 1)
            AddCloudPackToBlackList(noticeId);
    }

    sealed class State
    {
        public readonly List<NoticeGiftPackInfo> AllPacks = [];
        public readonly List<NoticeGiftPackInfo> AvailablePacks = [];
        public readonly HashSet<string> RequiredPriceIds = [];
        public readonly AutoSaveDict<string, int> ExtraCount = new("_CPM_EBPCD");
        public readonly AutoSaveDict<string, IntIntTwoValues> ExtraToday = new("_CPM_EBPCTD");
        public bool IsDirty;

        public State() =>
            NoticeManager.AddNoticeEventListener(
                null,
                change =>
                {
                    if (change.noticeUnit.cloudUnit.type == NoticeType.礼包)
                        IsDirty = true;
                }
            );
    }
}
