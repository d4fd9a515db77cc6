namespace Vyr;

// Fetching notices: headers first, then the bodies that are new, newer or due again.
public static partial class NoticeManager
{
    const int Withdrawn = 2;

    /// <summary>Raised when a header step ends, with null headers when it failed.</summary>
    public static event Action<NoticeReceiver?, int, List<NoticeCloudUnitHeader>?> OnReceivedNoticeHeadersEvent
    {
        add => Notices.HeadersReceived += value;
        remove => Notices.HeadersReceived -= value;
    }

    /// <summary>Raised once for every request index, in a later frame, with null units when it failed.</summary>
    public static event Action<NoticeReceiver?, int, List<NoticeUnit>?> OnReceivedNoticesEvent
    {
        add => Notices.NoticesReceived += value;
        remove => Notices.NoticesReceived -= value;
    }

    /// <summary>The first receiver of a name stays registered.</summary>
    public static void RegisterReceiver(NoticeReceiver receiver) =>
        Notices.Receivers.TryAdd(receiver.ReceiverName, receiver);

    public static NoticeReceiver? GetNoticeReceiver(string? receiverName) =>
        receiverName is null ? null : Notices.Receivers.GetValueOrDefault(receiverName);

    /// <summary>A body bound to the header being downloaded under that id; null when it is not being downloaded.</summary>
    public static NoticeCloudUnit? CreateNoticeCloudUnit(string noticeId) =>
        Notices.Downloading.TryGetValue(noticeId, out var entry) ? new() { header = entry.Header } : null;

    /// <summary>
    /// Asks the receivers (those named, else all) for fresh notices. Every index of the answer is answered once, in a
    /// later frame, by <see cref="OnReceivedNoticesEvent"/>.
    /// </summary>
    public static Dictionary<int, NoticeReceiver?> RequireNotices(
        IEnumerable<string>? specifiedReceiverName = null,
        bool? onlyRequireCloudPackReceivers = null,
        NoticeType extraNoticeType = NoticeType.所有
    )
    {
        var requests = new Dictionary<int, NoticeReceiver?>();
        IEnumerable<(string Name, NoticeReceiver? Receiver)> asked =
            specifiedReceiverName?.Select(name => (name, GetNoticeReceiver(name)))
            ?? Notices.Receivers.Select(entry => (entry.Key, (NoticeReceiver?)entry.Value));
        foreach (var (_, receiver) in asked.ToList())
        {
            if (
                receiver is null
                || onlyRequireCloudPackReceivers is { } onlyPacks && onlyPacks != receiver.IsCloudPackReceiver
            )
            {
                var index = NoticeReceiver.globalRequireIndex++;
                requests[index] = receiver;
                PerFrameCallbacker.DelayCall(
                    PerFrameCallbacker.Instance,
                    0,
                    () => OnReceivedNoticeHeaders(receiver, index, null)
                );
                continue;
            }
            receiver.DefaultRequireNoticeType = extraNoticeType;
            requests[receiver.RequireHeaders()] = receiver;
        }
        return requests;
    }

    /// <summary>Asks for the bodies that must be fetched, or ends the request.</summary>
    public static void OnReceivedNoticeHeaders(
        NoticeReceiver? receiver,
        int requireIndex,
        List<NoticeCloudUnitHeader>? headersList
    )
    {
        if (headersList is null || receiver is null)
        {
            Notices.HeadersReceived?.Invoke(receiver, requireIndex, null);
            OnReceivedNotices(receiver, requireIndex, null);
            return;
        }
        var wanted = new List<string>();
        foreach (var header in headersList)
        {
            if (!CheckCloudHeaderRefresh(header) || Notices.Downloading.ContainsKey(header.id))
                continue;
            wanted.Add(header.id);
            Notices.Downloading[header.id] = (requireIndex, header);
        }
        if (wanted.Count == 0)
        {
            Notices.HeadersReceived?.Invoke(receiver, requireIndex, headersList);
            OnReceivedNotices(receiver, requireIndex, []);
            return;
        }
        receiver.RequireNotices(wanted, requireIndex);
        Notices.HeadersReceived?.Invoke(receiver, requireIndex, headersList);
    }

    /// <summary>Turns the bodies into new, refreshed or renewed notices, and ends the request.</summary>
    public static void OnReceivedNotices(NoticeReceiver? receiver, int requireIndex, List<NoticeCloudUnit>? notices)
    {
        List<NoticeUnit>? units = null;
        if (notices is not null)
        {
            units = [.. notices.Select(CheckCloudUnitRefresh)];
            if (receiver is not null)
                ClearNotRefreshUnitsInRealtimeCloudMode(
                    receiver.ReceiverName,
                    [.. notices.Where(body => body.header.isRealtimeCloudMode).Select(body => body.header.id)]
                );
        }
        foreach (var id in Notices.Downloading.Where(entry => entry.Value.RequireIndex == requireIndex).ToList())
            Notices.Downloading.Remove(id.Key);
        if (Notices.IsUpdating)
            Update();
        Notices.NoticesReceived?.Invoke(receiver, requireIndex, units);
    }

    /// <summary>Whether the body behind a header must be fetched.</summary>
    public static bool CheckCloudHeaderRefresh(NoticeCloudUnitHeader cloudHeader)
    {
        if (!NoticeCloudUnitHeader.IsStorableId(cloudHeader.id) || IsNoticeIdInBlackList(cloudHeader.id))
            return false;
        if (GetNoticeUnit(cloudHeader.id) is not { } unit)
            return !IsEverNoticed(cloudHeader.id) && cloudHeader.EvaluateReceiveConditon();
        if (cloudHeader.systemStatus == Withdrawn && !unit.IsStatus(NoticeStatusFlag.系统已删除))
        {
            unit.DeleteNoticeBySystem();
            NoticeUnit.RealtimeModeDeleteSave(cloudHeader.id);
            return false;
        }
        var receivable = cloudHeader.EvaluateReceiveConditon();
        if (cloudHeader.isRealtimeCloudMode || !receivable)
            return receivable;
        return unit.CanNowCycleReceive || (!unit.IsDeleted && cloudHeader.version > unit.cloudUnit.header.version);
    }

    /// <summary>A body for a stored notice replaces its old one (a due cycle starts over); any other makes a new notice.</summary>
    public static NoticeUnit CheckCloudUnitRefresh(NoticeCloudUnit cloudUnit)
    {
        if (GetNoticeUnit(cloudUnit.header.id) is not { } unit)
            return AddNewUnit(cloudUnit);
        var (hadExpiry, cycleIsDue) = (unit.HasExpireTime, unit.CanNowCycleReceive);
        unit.cloudUnit = cloudUnit;
        unit.UserTempUnit.Clear();
        var expiryChanged = hadExpiry != unit.HasExpireTime;
        if (cycleIsDue)
        {
            var wasDeleted = unit.IsDeleted;
            unit.RenewNotice();
            if (expiryChanged || wasDeleted)
                FollowExpiry(unit);
            unit.AutoSave();
            unit.SendChangeEvent(NoticeChangeEventType.RenewNotice);
        }
        else
        {
            if (expiryChanged)
                FollowExpiry(unit);
            unit.Save();
            unit.SendChangeEvent(NoticeChangeEventType.RefreshNotice);
        }
        return unit;
    }

    /// <summary>Deletes this receiver's listed-only notices that the service no longer lists; their state is kept.</summary>
    public static void ClearNotRefreshUnitsInRealtimeCloudMode(
        string specifiedNoticeReceiverName,
        HashSet<string> hasRefreshUnitIds
    )
    {
        var dropped = Notices
            .Units.Values.Where(unit =>
                unit.IsRealtimeCloudMode
                && unit.cloudUnit.header.receiverId == specifiedNoticeReceiverName
                && !hasRefreshUnitIds.Contains(unit.ID)
            )
            .ToList();
        foreach (var unit in dropped)
            unit.DeleteNoticeBySystem();
    }

    static NoticeUnit AddNewUnit(NoticeCloudUnit cloudUnit)
    {
        var unit = new NoticeUnit { cloudUnit = cloudUnit };
        if (!(unit.IsRealtimeCloudMode && unit.RealtimeModeLoad()))
        {
            unit.DynamicUnit.receiveCount = 1;
            unit.DynamicUnit.receiveTime = WebTime.NowUnixSeconds;
        }
        Notices.Units[unit.ID] = unit;
        if (cloudUnit.HasExpireTime)
        {
            Notices.Expiring.Add(unit);
            CheckToStartStopUpdate();
        }
        unit.SendChangeEvent(NoticeChangeEventType.NewNotice);
        return unit;
    }

    static void FollowExpiry(NoticeUnit unit)
    {
        Notices.Expiring.Remove(unit);
        if (unit.HasExpireTime)
            Notices.Expiring.Add(unit);
        CheckToStartStopUpdate();
    }
}
