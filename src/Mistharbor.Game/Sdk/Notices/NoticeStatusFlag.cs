namespace Vyr;

/// <summary>A notice is absent, received, read, expired, claimed, deleted by the player or by the system, or other.</summary>
public enum NoticeStatusFlag
{
    不存在,
    已接收,
    已阅读,
    已过期,
    已领取,
    玩家已删除,
    系统已删除,
    其他,
}
