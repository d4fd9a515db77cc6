/*
 * Keeps the received notices in memory by id and answers lookups on them. A frame after SetUp,
 * ReloadNeededSave rebuilds the store from the remembered ids; later arrivals enter through
 * OnReceivedNotices, after the remembered and black-listed ids were checked against their headers.
 * Notices with an end also sit in Expiring, and Update is subscribed per frame only while that
 * list has entries, so code that changes the list must call CheckToStartStopUpdate afterwards.
 * Change listeners run inside the change and may alter the store meanwhile.
 */
namespace Vyr;

/// <summary>
/// The store of the player's notices. It remembers which ids were ever received and which are black-listed, fetches
/// fresh notices from the receivers on request, keeps the expired switch of expiring notices current, and announces
/// every change on the SDK's event bus.
/// </summary>
public static partial class NoticeManager
{
    public const string NoticeChangeEventName = "_NM_NCEN";

    static State Notices => State.Current;

    /// <summary>True once the saved notices were first loaded, a frame after the start.</summary>
    public static bool IsInitFinished
    {
        get => Notices.IsInitFinished;
        set => Notices.IsInitFinished = value;
    }

    public static void Init() => _ = Notices;

    /// <summary>
    /// Null for an unknown id; a null id is answered before the lookup, because a dictionary throws
    /// on a null key.
    /// </summary>
    public static NoticeUnit? GetNoticeUnit(string? noticeId) =>
        noticeId is null ? null : Notices.Units.GetValueOrDefault(noticeId);

    /// <summary>The notices of one type in store order; null when there is none.</summary>
    public static List<NoticeUnit>? GetNoticeUnitsByType(NoticeType noticeType) =>
        Notices.Units.Values.Where(unit => unit.cloudUnit.type == noticeType).ToList() is { Count: > 0 } found
            ? found
            : null;

    public static List<NoticeUnit>? GetNoticeUnitsByType(int noticeType) =>
        GetNoticeUnitsByType((NoticeType)noticeType);

    /// <summary>
    /// Hands out the store itself, not a copy: copy it before a loop that adds or removes notices,
    /// and note that direct edits bypass Expiring.
    /// </summary>
    public static OrderedDictionary<string, NoticeUnit> GetAllNoticeUnits() => Notices.Units;

    public static bool IsEverNoticed(string noticeId) => Notices.EverNoticed.Value.Contains(noticeId);

    /// <summary>
    /// CheckCloudHeaderRefresh turns a listed id away, so a notice kept with deleteNotice false
    /// gets no newer body and no renewal.
    /// </summary>
    public static void AddNoticeIdToBlackList(string noticeId, bool deleteNotice)
    {
        if (Notices.BlackList.Value.Add(noticeId))
            Notices.BlackList.Save();
        NoticeUnit.RealtimeModeDeleteSave(noticeId);
        if (deleteNotice)
            DeleteNoticeBySystem(noticeId);
    }

    /// <summary>
    /// Does not bring a notice back by itself: an id still in EverNoticed but absent from the store
    /// is not received as new.
    /// </summary>
    public static void RemoveNoticeIdFromBlackList(string noticeId)
    {
        if (Notices.BlackList.Value.Remove(noticeId))
            Notices.BlackList.Save();
    }

    public static bool IsNoticeIdInBlackList(string noticeId) => Notices.BlackList.Value.Contains(noticeId);

    public static void DeleteNoticeBySystem(string noticeId) =>
        GetNoticeUnit(noticeId)
            ?.ChangeSatusInternal(
                NoticeStatusFlag.系统已删除,
                true,
                sendEvent: true,
                saveNotice: true,
                isInternalCall: true
            );

    public static void DeleteNoticeByUser(string noticeId) =>
        GetNoticeUnit(noticeId)
            ?.ChangeSatusInternal(
                NoticeStatusFlag.玩家已删除,
                true,
                sendEvent: true,
                saveNotice: true,
                isInternalCall: true
            );

    /// <summary>Takes a notice out of the store with its save.</summary>
    public static void InternalDeleteNotice(NoticeUnit noticeUnit)
    {
        // The id stays in EverNoticed, which keeps the service's next header from bringing the
        // notice back as new.
        noticeUnit.DeleteSelfSave();
        Notices.Units.Remove(noticeUnit.ID);
        Notices.Expiring.Remove(noticeUnit);
        CheckToStartStopUpdate();
    }

    /// <summary>
    /// Ends only the expiry tracking; the notice stays in the store, and Update no longer touches
    /// its expired switch.
    /// </summary>
    public static void DeleteExpireTimeNoticeCheck(NoticeUnit noticeUnit)
    {
        Notices.Expiring.Remove(noticeUnit);
        CheckToStartStopUpdate();
    }

    /// <summary>A received notice is remembered and saved; one that lives only while listed keeps only its state.</summary>
    public static void AddAndSaveNotice(NoticeUnit noticeUnit)
    {
        if (noticeUnit.IsRealtimeCloudMode)
        {
            noticeUnit.RealtimeModeSave();
            return;
        }
        // Add is true only for a new id, so the id list is written once per notice while the
        // notice itself is saved on each call.
        if (Notices.EverNoticed.Value.Add(noticeUnit.ID))
            Notices.EverNoticed.Save();
        noticeUnit.Save();
    }

    /// <summary>Raises the change event; its listeners run before this returns.</summary>
    public static void SendNoticeEvent(NoticeChangeEventType type, NoticeUnit noticeUnit) =>
        EventSender.DefaultInstance.Send(NoticeChangeEventName, new NoticeChangeEvent(type, noticeUnit));

    public static EventListener AddNoticeEventListener(SceneObject? holder, Action<NoticeChangeEvent> onEvent)
    {
        var listener = new EventListener(
            holder,
            NoticeChangeEventName,
            gameEvent =>
            {
                // An event without arguments, or with a first argument of another type, is dropped
                // silently.
                if (gameEvent.Args.FirstOrDefault() is NoticeChangeEvent change)
                    onEvent(change);
            }
        );
        EventSender.DefaultInstance.Add(listener);
        return listener;
    }

    public static void RemoveNoticeEventListener(SceneObject? holder) =>
        EventSender.DefaultInstance.Remove(holder, NoticeChangeEventName);

    public static void RemoveNoticeEventListener(EventListener eventListener) =>
        EventSender.DefaultInstance.Remove(eventListener);

    /// <summary>Reads the saved notices again; with true, also the lists of received and black-listed ids.</summary>
    public static void ReloadNeededSave(bool alsoReloadIdList)
    {
        if (alsoReloadIdList)
        {
            Notices.EverNoticed.Reload();
            Notices.BlackList.Reload();
        }
        // Listed-only notices are not in EverNoticed, so a reload drops them until a receiver
        // delivers them again.
        Notices.Units.Clear();
        Notices.Expiring.Clear();
        foreach (var id in Notices.EverNoticed.Value)
        {
            if (NoticeUnit.LoadUnit(id) is not { } unit)
                continue;
            Notices.Units[unit.ID] = unit;
            // A deleted notice is not tracked; when a due cycle renews it, FollowExpiry puts it
            // back.
            if (unit.HasExpireTime && !unit.IsDeleted)
                Notices.Expiring.Add(unit);
        }
        CheckToStartStopUpdate();
        MailManager.OnReloadNoticeEvent();
    }

    static void CheckToStartStopUpdate() => SetUpdateStart(Notices.Expiring.Count > 0);

    static void SetUpdateStart(bool start)
    {
        if (Notices.IsUpdating == start)
            return;
        // Set before Update runs, since a listener called from there can re-enter this method and
        // must find the new state, or it would subscribe twice.
        Notices.IsUpdating = start;
        if (start)
        {
            PerFrameCallbacker.PerFrameEvent += Update;
            Update();
        }
        else
            PerFrameCallbacker.PerFrameEvent -= Update;
    }

    /// <summary>Keeps the expired switch of every expiring notice in step with its time left.</summary>
    static void Update()
    {
        if (!WebTime.IsWebTimeAvailable)
            return;
        var expiring = Notices.Expiring;
        // Listeners may change the list during the loop, so both bounds are needed. With three
        // entries, removing the first at i = 0 moves the third to index 1: it is checked next, and
        // the second waits for the next frame. An entry added meanwhile also waits, as count stays
        // 3.
        for (int i = 0, count = expiring.Count; i < count && i < expiring.Count; i++)
        {
            var unit = expiring[i];
            var isOver = unit.LeftDurationToExpire == 0;
            // Works both ways: a newer body that grants more time switches the expired state off
            // again.
            if (isOver != unit.IsStatus(NoticeStatusFlag.已过期))
                unit.ChangeSatusInternal(NoticeStatusFlag.已过期, isOver, true, true, isInternalCall: true);
        }
    }

    sealed class State : SdkState<State>
    {
        public readonly OrderedDictionary<string, NoticeUnit> Units = [];
        public readonly AutoSaveHashSet<string> EverNoticed = new("__NM_NIL");
        public readonly AutoSaveHashSet<string> BlackList = new("__NM_BIL");
        public readonly List<NoticeUnit> Expiring = [];
        public readonly OrderedDictionary<string, NoticeReceiver> Receivers = [];
        /// <summary>
        /// Keyed by notice id from the header step until its request ends, so overlapping requests
        /// do not fetch the same body twice.
        /// </summary>
        public readonly Dictionary<string, (int RequireIndex, NoticeCloudUnitHeader Header)> Downloading = [];
        public bool IsUpdating;
        public bool IsInitFinished;
        public Action<NoticeReceiver?, int, List<NoticeCloudUnitHeader>?>? HeadersReceived;
        public Action<NoticeReceiver?, int, List<NoticeUnit>?>? NoticesReceived;

        protected override void SetUp() =>
            PerFrameCallbacker.DelayCall(
                null,
                0,
                () =>
                {
                    ReloadNeededSave(false);
                    // Set last, so MailManager's reload callback still runs before the flag turns
                    // true.
                    IsInitFinished = true;
                }
            );
    }
}
