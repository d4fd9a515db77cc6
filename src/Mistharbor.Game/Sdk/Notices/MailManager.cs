namespace Vyr;

/// <summary>
/// The mailbox over the notices: a live view of the stored notices by type, a refresh of the non-pack notices from the
/// service, and per type a stable, sorted list of those that may be shown now.
/// </summary>
public static class MailManager
{
    static State Mail => State.Current;

    /// <summary>The stored notices by type and id; it follows every new, renewed and deleted notice.</summary>
    public static Dictionary<NoticeType, OrderedDictionary<string, NoticeUnit>> DynamicAllNoticeUnits => Mail.Live;

    public static void Init() => _ = Mail;

    /// <summary>The view is rebuilt when the notice store reloads.</summary>
    public static void ReloadNeededSave() { }

    /// <summary>
    /// Asks the service for fresh notices of one type. The callback gets true when any non-pack receiver answered, and
    /// true at once when none is registered.
    /// </summary>
    public static void RefreshServerDynamicNoticeUnits(NoticeType type, Action<bool>? onFinished)
    {
        var requests = NoticeManager.RequireNotices(null, false, type);
        if (onFinished is null)
            return;
        if (requests.Count == 0)
        {
            onFinished(true);
            return;
        }
        var succeeded = false;
        NoticeManager.OnReceivedNoticesEvent += OnAnswer;

        void OnAnswer(NoticeReceiver? receiver, int requireIndex, List<NoticeUnit>? units)
        {
            if (!requests.Remove(requireIndex))
                return;
            if (receiver is { IsCloudPackReceiver: false })
                succeeded |= units is not null;
            if (requests.Count > 0)
                return;
            NoticeManager.OnReceivedNoticesEvent -= OnAnswer;
            onFinished(succeeded);
        }
    }

    /// <summary>
    /// Rebuilds the list of one type (or of all) from the notices that may be shown, ignoring expiry. Above
    /// <see cref="NoticeStatusFlag.已接收"/>, only notices with a switch above <paramref name="greaterThanStatus"/>
    /// count. Each listed notice is marked received.
    /// </summary>
    public static void RefreshStableLocalAvailableNoticeUnits(NoticeType type, NoticeStatusFlag greaterThanStatus)
    {
        Mail.IsJoinedDirty = true;
        if (type != NoticeType.所有)
        {
            RebuildStable(type, greaterThanStatus);
            return;
        }
        foreach (var list in Mail.Stable.Values)
            list.Clear();
        foreach (var each in Mail.Live.Keys.ToList())
            RebuildStable(each, greaterThanStatus);
    }

    /// <summary>The notices of a type as of its last refresh, oldest first; for all types, every list joined.</summary>
    public static List<NoticeUnit> GetStableLocalAvailableNoticeUnits(NoticeType type)
    {
        if (type != NoticeType.所有)
            return StableOf(type);
        if (Mail.IsJoinedDirty)
        {
            Mail.IsJoinedDirty = false;
            Mail.Joined.Clear();
            foreach (var list in Mail.Stable.Values)
                Mail.Joined.AddRange(list);
            SortBySeen(Mail.Joined);
        }
        return Mail.Joined;
    }

    /// <summary>Rebuilds the view from the store, every type included.</summary>
    public static void OnReloadNoticeEvent()
    {
        Mail.Live.Clear();
        foreach (var unit in NoticeManager.GetAllNoticeUnits().Values.Where(unit => !unit.IsDeleted))
            InternalReplaceNoticeUnit(unit);
    }

    /// <summary>Gift packs are the cloud packs' business; a body whose type changed stays under its old type.</summary>
    public static void OnNoticeChangeEvent(NoticeChangeEvent e)
    {
        if (e.noticeUnit.cloudUnit.type == NoticeType.礼包)
            return;
        switch (e.type)
        {
            case NoticeChangeEventType.NewNotice or NoticeChangeEventType.RenewNotice:
                InternalReplaceNoticeUnit(e.noticeUnit);
                break;
            case NoticeChangeEventType.ChangeStatus when e.noticeUnit.IsDeleted:
                InternalRemoveNoticeUnit(e.noticeUnit);
                break;
        }
    }

    public static void InternalReplaceNoticeUnit(
        NoticeUnit? noticeUnit,
        Dictionary<NoticeType, OrderedDictionary<string, NoticeUnit>>? dict = null
    )
    {
        if (noticeUnit is null)
            return;
        dict ??= Mail.Live;
        var type = noticeUnit.cloudUnit.type;
        if (!dict.TryGetValue(type, out var units))
            dict[type] = units = [];
        units[noticeUnit.ID] = noticeUnit;
    }

    public static void InternalRemoveNoticeUnit(NoticeUnit noticeUnit) =>
        Mail.Live.GetValueOrDefault(noticeUnit.cloudUnit.type)?.Remove(noticeUnit.ID);

    static List<NoticeUnit> StableOf(NoticeType type)
    {
        if (!Mail.Stable.TryGetValue(type, out var list))
            Mail.Stable[type] = list = [];
        return list;
    }

    static void RebuildStable(NoticeType type, NoticeStatusFlag greaterThanStatus)
    {
        var list = StableOf(type);
        list.Clear();
        if (!Mail.Live.TryGetValue(type, out var units))
            return;
        foreach (var unit in units.Values.ToList())
        {
            if (!unit.RefreshConditionToShow(ignoreExpireTime: true))
                continue;
            if (greaterThanStatus >= NoticeStatusFlag.已阅读 && !unit.IsStatusGreaterThan(greaterThanStatus))
                continue;
            unit.ChangeStatus(NoticeStatusFlag.已接收, true, sendEvent: true, saveNotice: true);
            list.Add(unit);
        }
        SortBySeen(list);
    }

    static void SortBySeen(List<NoticeUnit> units) =>
        units.StableSort((a, b) => a.DynamicUnit.firstImpressionTime.CompareTo(b.DynamicUnit.firstImpressionTime));

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<NoticeType, OrderedDictionary<string, NoticeUnit>> Live = [];
        public readonly Dictionary<NoticeType, List<NoticeUnit>> Stable = [];
        public readonly List<NoticeUnit> Joined = [];
        public bool IsJoinedDirty;

        protected override void SetUp() => NoticeManager.AddNoticeEventListener(null, OnNoticeChangeEvent);
    }
}
