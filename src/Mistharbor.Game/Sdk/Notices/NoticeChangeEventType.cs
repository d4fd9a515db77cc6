namespace Vyr;

/// <summary>How a notice changed: it arrived, began a new cycle, changed a status switch or got a newer body.</summary>
public enum NoticeChangeEventType
{
    NewNotice = 0,
    RenewNotice = 1,
    ChangeStatus = 2,
    RefreshNotice = 3,
}
