namespace Vyr;

/// <summary>What a notice is: an announcement, a mail, a compensation, a welfare gift, a gift pack or other.</summary>
public enum NoticeType
{
    /// <summary>Asks for every type; never a notice's own.</summary>
    所有 = 0,
    公告 = 1,
    邮件 = 2,
    补偿 = 3,
    福利 = 4,
    礼包 = 5,
    其他 = 6,
}
