namespace Mistharbor.Game;

/// <summary>What a material was spent on. It only labels the analytics lines.</summary>
public enum ConsumeMatWay
{
    材料兑换 = 0,
    祭祀消耗 = 1,
    装备继承 = 2,
    装备熔炼 = 3,
    装备打造 = 4,
    任务 = 5,
    装备升阶 = 6,
    探索商店购买 = 7,
}
