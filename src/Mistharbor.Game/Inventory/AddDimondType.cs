namespace Mistharbor.Game;

/// <summary>Where diamonds came from. It only labels the analytics lines.</summary>
public enum AddDimondType
{
    None = 0,
    开启宝箱 = 1,
    试炼之塔层数奖励 = 2,
    玩家等级奖励 = 3,
    邮件 = 4,
    扫荡 = 5,
    狩猎场通关奖励 = 6,
    广告 = 7,
    卡池单抽 = 8,
    卡池十连抽 = 9,
    签到 = 10,
    地图奖励 = 11,
    章节奖励 = 12,
    圣诞活动 = 13,
    第一次探索奖励 = 14,
    每日礼物 = 15,
    日常任务 = 16,
    限时任务 = 17,
    成就任务 = 18,
    结算掉落 = 19,
    月卡 = 20,
    赛季奖励 = 21,
    礼包码 = 22,
    云端礼包 = 23,
    试炼之塔商店 = 24,
}
