/*
 * Keeps the state of the pushed packs between the server, the menu and the pop-up. OnCreate waits
 * for web time and a finished guide, then asks the server for packs; a good answer runs
 * RefreshCloudGift, which sets the red-point flags and which OnUpdate repeats about every five
 * seconds. OpenOrCloseLayer stops that repeat while the pop-up is open and hands it the packs by
 * tab. The saved sets remember which packs were seen, announced or logged, so that none of this is
 * repeated for a known pack.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// The game's side of the pushed gift packs: when they are asked for, whether the menu shows their button, red points
/// and announcement, which tab each pack goes on, how it is priced and shown, and the purchase in game or with money.
/// </summary>
public sealed partial class CloudPakageDataManager : Component
{
    const float RefreshSeconds = 5;
    const int DefaultShowMax = 12;
    const int FirstRechargeTab = 1;
    const int SpecialTab = 2;
    const int DailyTab = 3;
    const int Paid = 1;

    public static CloudPakageDataManager GetInstance =>
        Singleton<CloudPakageDataManager>.GetOrCreate(static () => new(), "公用脚本，需要挂载的");

    /// <summary>
    /// True once web time is available and the guide was found finished; the menu button needs it.
    /// </summary>
    public bool isWebTime;
    /// <summary>
    /// False while the pop-up is open, which turns RefreshCloudGift into a no-op.
    /// </summary>
    public bool isRefreshCloudGift = true;
    public bool isShowRedPoint;
    public bool isShowRedPointRecharge;
    public bool isShowRedPointDay;
    public bool isHaveGift;
    public bool isFinishSeverRequst;
    public float refreshTime;

    /// <summary>
    /// The first of three seen sets, one for each tab; seedGiftHash serves special gifts and
    /// seeGifhtDayHash daily packs. MarkSeen fills them, and RefreshCloudGift looks packs up in
    /// them.
    /// </summary>
    public readonly AutoSaveHashSet<string> seeGifhtFirstRecharge = new("see_GifhtFirst_Recharge");
    public readonly AutoSaveHashSet<string> seedGiftHash = new("seedGiftHash");
    public readonly AutoSaveHashSet<string> seeGifhtDayHash = new("see_gift_day_could");
    public readonly AutoSaveHashSet<string> tipGiftHash = new("tipGiftHash");
    public readonly AutoSaveHashSet<string> showGiftIdHash = new("_Show_Gift_LogEvent_CouldPakage");
    public readonly AutoSaveHashSet<string> pushGiftIdHash = new("_Push_Gift_LogEvent_CouldPakage");

    protected override void OnCreate()
    {
        WaitWebTimeToShowCloudGiftButton();
        isFinishSeverRequst = false;
    }

    protected override void OnUpdate()
    {
        if (refreshTime < RefreshSeconds)
        {
            refreshTime += Time.Delta;
            return;
        }
        RefreshCloudGift();
        refreshTime = 0;
    }

    public static bool isPassGuide() => GuideControlor.IsFinishMainGuide() || GuideControlor.IsFinishJumpGuid();

    public void WaitWebTimeToShowCloudGiftButton()
    {
        if (!WebTime._is_web_time)
        {
            // The guide is tested when the time arrives, not when subscribing, since the player
            // may finish it in between.
            Vyr.WebTime.OnWebTimeFirstBeAvailableEvent += () =>
            {
                isWebTime = isPassGuide();
                if (isWebTime)
                    RequireCloudGift();
            };
            return;
        }
        if (!isPassGuide())
            return;
        isWebTime = true;
        RequireCloudGift();
    }

    public void RequireCloudGift()
    {
        // Tested here as well, because this public method can be called without going through the
        // wait above.
        if (!isPassGuide())
            return;
        CloudPackManager.RefreshByServer(
            (_, answered) =>
            {
                // An answer of 0 or less changes nothing, so the menu button stays hidden until
                // some request has succeeded.
                if (answered <= 0)
                    return;
                RefreshCloudGift();
                isFinishSeverRequst = true;
            }
        );
    }

    /// <summary>Raises the red point of the tab of the first pack not yet seen there, and notes the packs shown.</summary>
    public void RefreshCloudGift()
    {
        if (!isRefreshCloudGift)
            return;
        var packs = CloudPackManager.NowAvailableOriginPacks;
        // All flags are lowered, then the loop raises at most one and stops. With a seen special
        // pack, an unseen daily one and an unseen special one, in that order, only the daily flag
        // goes up.
        isShowRedPoint = isShowRedPointRecharge = isShowRedPointDay = false;
        foreach (var pack in packs)
        {
            var tab = TabOf(pack);
            if (tab == SpecialTab && !seedGiftHash.Value.Contains(pack.noticeId))
                isShowRedPoint = true;
            else if (tab == FirstRechargeTab && !seeGifhtFirstRecharge.Value.Contains(pack.noticeId))
                isShowRedPointRecharge = true;
            else if (tab == DailyTab && !seeGifhtDayHash.Value.Contains(pack.noticeId))
                isShowRedPointDay = true;
            else
                continue;
            break;
        }
        // Add answers true only for a pack not in the set, so the event is logged once for each
        // packId. Where is lazy, so each Add runs just before its own turn of the loop, and the
        // save follows there.
        foreach (var pack in packs.Where(pack => pushGiftIdHash.Value.Add(pack.packId)))
        {
            SDKManager.LogEvent(SDKEVENT.giftclick, "giftclick", pack.packId);
            pushGiftIdHash.Save();
        }
        isHaveGift = packs.Count > 0;
    }

    /// <summary>
    /// Needs all three: web time with the guide done, at least one pack at the last refresh, and a
    /// successful server answer.
    /// </summary>
    public bool GetHaveCloudGiftButton() => isWebTime && isHaveGift && isFinishSeverRequst;

    public bool IsHaveRedPoint() => isShowRedPoint || isShowRedPointRecharge || isShowRedPointDay;

    public bool IsShowRedPointOr() => isShowRedPoint;

    public bool IsShowRedPointRecharge() => isShowRedPointRecharge;

    public bool IsShowRedPointDay() => isShowRedPointDay;

    /// <summary>Whether a pack on sale was never announced; every pack on sale counts as announced afterwards.</summary>
    public bool ShowGiftAnim()
    {
        var packs = CloudPackManager.NowAvailableCloudPacksClone;
        if (packs.Count == 0)
            return false;
        var any = false;
        // The |= operator doesn't short-circuit, so Add runs for each pack; with || the packs
        // after the first new one would stay unannounced.
        foreach (var pack in packs)
            any |= tipGiftHash.Value.Add(pack.noticeUnit.ID);
        tipGiftHash.Save();
        return any;
    }

    /// <summary>Opening pauses the periodic refresh and answers the packs by tab; closing resumes it.</summary>
    public List<List<CloudPackInfo>>? OpenOrCloseLayer(bool isRefresh)
    {
        // True means that the pop-up is opening, so the flag is stored inverted to halt the
        // refresh.
        isRefreshCloudGift = !isRefresh;
        return isRefresh ? OpenCloudGiftPanel() : [];
    }

    /// <summary>The packs on sale by tab: first recharge, special gifts, daily packs.</summary>
    public List<List<CloudPackInfo>>? OpenCloudGiftPanel()
    {
        var packs = CloudPackManager.NowAvailableCloudPacksClone;
        // The null stands for nothing on sale; the pop-up turns it into three empty lists.
        if (packs.Count == 0)
            return null;
        CloudPackManager.RequireStorePrice();
        // The same filter as in RefreshCloudGift, with its own set, so a pack's first showing is
        // logged once.
        foreach (var pack in packs.Where(pack => showGiftIdHash.Value.Add(pack.packUnit.packId)))
        {
            SDKManager.LogEvent(SDKEVENT.giftshow, "giftshow", pack.packUnit.packId);
            showGiftIdHash.Save();
        }
        // The place in this list is the pop-up's tab index, 0 to 2, while TabOf counts from 1 to
        // 3.
        return
        [
            [.. packs.Where(pack => TabOf(pack.packUnit) == FirstRechargeTab)],
            [.. packs.Where(pack => TabOf(pack.packUnit) == SpecialTab)],
            [.. packs.Where(pack => TabOf(pack.packUnit) == DailyTab)],
        ];
    }

    public void InRechargeLayer(List<CloudPackInfo> packs) =>
        MarkSeen(packs, seeGifhtFirstRecharge, () => isShowRedPointRecharge = false);

    public void InOrGiftLayer(List<CloudPackInfo> packs) => MarkSeen(packs, seedGiftHash, () => isShowRedPoint = false);

    public void InDayGiftLayer(List<CloudPackInfo> packs) =>
        MarkSeen(packs, seeGifhtDayHash, () => isShowRedPointDay = false);

    /// <summary>The server's "Cloud Gift Number", or 12.</summary>
    public static int CloudGiftShowMaxNumber()
    {
        // A value of 0 counts as not set and gives the default.
        var number = VyrServerArgs.QueryLastRuntimeKeyValue<string>("Cloud Gift Number").TryParseTo<int>();
        return number == 0 ? DefaultShowMax : number;
    }

    /// <summary>The tab of a pack: 1 first recharge, 3 daily, anything else special gifts.</summary>
    static int TabOf(NoticeGiftPackInfo pack) =>
        pack.extraArgs.TryParseTo<int>() switch
        {
            FirstRechargeTab => FirstRechargeTab,
            DailyTab => DailyTab,
            _ => SpecialTab,
        };

    static void MarkSeen(List<CloudPackInfo> packs, AutoSaveHashSet<string> seen, Action clearPoint)
    {
        // An empty tab has nothing to save, but its flag is still cleared below.
        if (packs.Count > 0)
        {
            foreach (var pack in packs)
                seen.Value.Add(pack.noticeUnit.ID);
            seen.Save();
        }
        clearPoint();
    }
}
