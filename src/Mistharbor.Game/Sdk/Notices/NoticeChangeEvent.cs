namespace Vyr;

/// <summary>The one argument of the notice change event.</summary>
public sealed class NoticeChangeEvent(NoticeChangeEventType type, NoticeUnit noticeUnit)
{
    public NoticeChangeEventType type = type;
    public NoticeUnit noticeUnit = noticeUnit;
}
