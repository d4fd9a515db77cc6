namespace Vyr;

/// <summary>One source of notices: how to ask it for headers and bodies, and how to read its answers.</summary>
public abstract class NoticeReceiver
{
    /// <summary>The type the next header request asks for; <see cref="NoticeType.所有"/> asks for all of this source's.</summary>
    public NoticeType DefaultRequireNoticeType { get; set; }

    /// <summary>The one counter of request indexes, shared by every receiver and the manager.</summary>
    public static int globalRequireIndex
    {
        get => PerRun<Counter>.Value.Next;
        set => PerRun<Counter>.Value.Next = value;
    }

    /// <summary>Unique, and written into every header it makes.</summary>
    public abstract string ReceiverName { get; }

    /// <summary>Its notices are gift packs sold as cloud packs.</summary>
    public abstract bool IsCloudPackReceiver { get; }

    /// <summary>Whether its listed-only notices may keep the player's state of them.</summary>
    public virtual bool IsRealtimeCloudModeSaveEnabled => false;

    /// <summary>Asks the source for the headers available now; the callback gets success and the raw reply.</summary>
    public abstract void MethodRequireHeaders(Action<bool, object?> onReceived);

    public abstract List<NoticeCloudUnitHeader>? MethodConvertToHeaders(object? source);

    public abstract void MethodRequireNotices(List<string> noticeIds, Action<bool, object?> onReceived);

    public abstract List<NoticeCloudUnit>? MethodConvertToNotices(object? source);

    /// <summary>The pack data of a body, or its other secondary values.</summary>
    public abstract NoticeGiftPackInfo? MethodConvertGiftPackInfoOrSetOtherSecondaryArgs(NoticeCloudUnit cloudUnit);

    /// <summary>Asks for headers in a later frame and answers the request's index at once.</summary>
    public int RequireHeaders()
    {
        var index = globalRequireIndex++;
        PerFrameCallbacker.DelayCall(
            PerFrameCallbacker.Instance,
            0,
            () =>
                MethodRequireHeaders(
                    (success, message) => OnRequireAvailableNoticeHeadersFinished(index, success ? message : null)
                )
        );
        return index;
    }

    /// <summary>Asks for bodies in a later frame, under the given index when it is 0 or more.</summary>
    public int RequireNotices(List<string> noticeIds, int specifiedRequireId = -1)
    {
        var index = specifiedRequireId >= 0 ? specifiedRequireId : globalRequireIndex++;
        PerFrameCallbacker.DelayCall(
            PerFrameCallbacker.Instance,
            0,
            () =>
                MethodRequireNotices(
                    noticeIds,
                    (success, message) => OnRequireNoticesFinished(index, success ? message : null)
                )
        );
        return index;
    }

    public void OnRequireAvailableNoticeHeadersFinished(int requireIndex, object? cloudMessage) =>
        NoticeManager.OnReceivedNoticeHeaders(
            this,
            requireIndex,
            cloudMessage is null ? null : MethodConvertToHeaders(cloudMessage)
        );

    public void OnRequireNoticesFinished(int requireIndex, object? cloudMessage) =>
        NoticeManager.OnReceivedNotices(
            this,
            requireIndex,
            cloudMessage is null ? null : MethodConvertToNotices(cloudMessage)
        );

    public List<NoticeCloudUnitHeader>? ConvertToHeaders(string? text) =>
        text is null ? null : MethodConvertToHeaders(text);

    public List<NoticeCloudUnit>? ConvertToNotices(string? text) => text is null ? null : MethodConvertToNotices(text);

    public static NoticeCloudUnit? CreateNoticeCloudUnit(string noticeId) =>
        NoticeManager.CreateNoticeCloudUnit(noticeId);

    sealed class Counter
    {
        public int Next;
    }
}
