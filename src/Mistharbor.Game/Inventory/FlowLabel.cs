/*
 * Turns the reason for a gain or a spend into the two texts that FlowLog passes to analytics. The
 * argument's enum type picks the overload of Of, while the variants for tickets, materials, food
 * and equipment settle their own exceptions first and then fall back to Of(AddEquipWay), which
 * joins the member's name with the text from Describe. A reason without a label gives Empty, and
 * FlowLog still writes that line; only the null from OfEquipment makes GetEqByID skip one. Nothing
 * here keeps state.
 */
namespace Mistharbor.Game;

/// <summary>The two texts that tell analytics where a gain came from or what a spend was for.</summary>
public readonly record struct FlowLabel(string Id, string Description)
{
    /// <summary>
    /// A default FlowLabel would hold null in both texts, so the unmatched cases return this value
    /// instead.
    /// </summary>
    public static readonly FlowLabel Empty = new("", "");

    /// <summary>The label of tower tickets, chests and battle-skill fragments; other goods differ in a few ways.</summary>
    public static FlowLabel Of(AddEquipWay way) =>
        way is (> AddEquipWay.None and < AddEquipWay.扫荡) or (>= AddEquipWay.材料兑换 and <= AddEquipWay.商店购买)
            ? new(way.ToString(), Describe(way))
            : Empty;

    /// <summary>
    /// The chest test runs first because Describe does have a text for 探索宝箱.
    /// </summary>
    public static FlowLabel OfHuntingTickets(AddEquipWay way) => way is AddEquipWay.探索宝箱 ? Empty : Of(way);

    /// <summary>
    /// Describe words 商店购买 as buying hunting tickets, so without this test a material bought that
    /// way would carry the tickets' text.
    /// </summary>
    public static FlowLabel OfMaterial(AddEquipWay way) =>
        way is AddEquipWay.探索宝箱 or AddEquipWay.商店购买 ? Empty : Of(way);

    /// <summary>
    /// 黑市购买 needs its own arm because Describe speaks of materials there. For 探索采集 and 探索怪物尸体 the
    /// descriptive text becomes the Id. The range arm compares enum values, so reordering
    /// AddEquipWay changes which ways get a label.
    /// </summary>
    public static FlowLabel OfFood(AddEquipWay way) =>
        way switch
        {
            AddEquipWay.黑市购买 => new(way.ToString(), "黑市购买食物"),
            AddEquipWay.探索采集 or AddEquipWay.探索怪物尸体 => new(Describe(way), ""),
            <= AddEquipWay.第一次探索奖励 => Of(way),
            _ => Empty,
        };

    /// <summary>The single text of an equipment line, or null when the way writes no line.</summary>
    public static string? OfEquipment(AddEquipWay way) =>
        way switch
        {
            AddEquipWay.None or AddEquipWay.打造装备获得 => null,
            AddEquipWay.黑市购买 => "黑市购买装备",
            <= AddEquipWay.试炼之塔商店 => Of(way).Description,
            _ => "",
        };

    /// <summary>
    /// The Id can differ from the member's name: 卡池单抽 and 卡池十连抽 share the Id 卡池 and differ only in
    /// Description, so ToString could not replace these arms.
    /// </summary>
    public static FlowLabel Of(AddDimondType source) =>
        source switch
        {
            AddDimondType.开启宝箱 => new("开启宝箱", "开启宝箱,获得钻石"),
            AddDimondType.试炼之塔层数奖励 => new("试炼之塔层数奖励", "试炼之塔层数奖励，通过相应的层数发放奖励"),
            AddDimondType.玩家等级奖励 => new("玩家等级奖励", "玩家通过提升部落等级获得的奖励"),
            AddDimondType.邮件 => new("邮件", "邮件获得钻石奖励"),
            AddDimondType.扫荡 => new("扫荡", "扫荡地图快获得钻石奖励"),
            AddDimondType.狩猎场通关奖励 => new("狩猎场通关奖励", "狩猎场通过对应难度的层数领取奖励"),
            AddDimondType.广告 => new("广告", "观看广告获取奖励"),
            AddDimondType.卡池单抽 => new("卡池", "抽卡获得的奖励包含钻石，抽卡一次"),
            AddDimondType.卡池十连抽 => new("卡池", "抽卡获得的奖励包含钻石,十连抽"),
            AddDimondType.签到 => new("签到", "七日签到包含金币的奖励,十连抽"),
            AddDimondType.地图奖励 => new("地图奖励", "领取地图的进度奖励"),
            AddDimondType.章节奖励 => new("章节奖励", "领取章节的进度奖励"),
            AddDimondType.圣诞活动 => new("圣诞活动", "圣诞活动获取的金币奖励"),
            AddDimondType.第一次探索奖励 => new("探索奖励", "第一次探索的奖励领取"),
            AddDimondType.每日礼物 => new("每日礼物", "每天可以领取的奖励中的钻石"),
            AddDimondType.日常任务 => new("日常任务", "完成任务类型，日常任务，领取钻石奖励"),
            AddDimondType.限时任务 => new("限时任务", "完成任务类型，限时任务，领取钻石奖励"),
            AddDimondType.成就任务 => new("成就任务", "完成任务类型，成就任务，领取钻石奖励"),
            AddDimondType.结算掉落 => new("游戏结算掉落", "游戏结算掉落奖励，这里不区分是什么模式，统一统计"),
            AddDimondType.月卡 => new("月卡", "月卡每日奖励获取金币"),
            AddDimondType.赛季奖励 => new("赛季奖励", "赛季结算，发放奖励"),
            AddDimondType.礼包码 => new("礼包码", "给玩家的礼包码里面包含的奖励"),
            AddDimondType.云端礼包 => new("云端礼包", "云端礼包中包含的奖励"),
            AddDimondType.试炼之塔商店 => new("试炼之塔商店", "试炼之塔商店通过购买的形式获得奖励"),
            _ => Empty,
        };

    /// <summary>
    /// These Ids are literals, so renaming a member leaves them unchanged. UpRankByOnceID builds
    /// its gold label with the same Id, 装备继承; change both together.
    /// </summary>
    public static FlowLabel Of(ConsumeMatWay sink) =>
        sink switch
        {
            ConsumeMatWay.材料兑换 => new("材料兑换", "花费材料兑换其他材料"),
            ConsumeMatWay.祭祀消耗 => new("祭祀消耗", "祭祀界面花费材料兑换经验"),
            ConsumeMatWay.装备继承 => new("装备继承", "装备继承花费材料"),
            ConsumeMatWay.装备熔炼 => new("装备熔炼", "装备熔炼花费材料"),
            ConsumeMatWay.装备打造 => new("装备打造", "装备打造花费材料"),
            ConsumeMatWay.任务 => new("任务", "任务交付材料完成任务"),
            ConsumeMatWay.装备升阶 => new("装备升阶", "装备升阶花费材料"),
            ConsumeMatWay.探索商店购买 => new("探索商店购买", "探索出现的商店，兑换物品花费材料"),
            _ => Empty,
        };

    /// <summary>
    /// 探索商店购买 has the same Id as in the material overload; the Description tells food from
    /// materials.
    /// </summary>
    public static FlowLabel Of(ConsumeFoodWay sink) =>
        sink switch
        {
            ConsumeFoodWay.背包食用 => new("背包食用", "背包界面食用食物"),
            ConsumeFoodWay.补充体力界面食用 => new("补充体力", "开始游戏缺少体力，临时体力补充弹窗食用食物"),
            ConsumeFoodWay.探索商店购买 => new("探索商店购买", "探索遇到商店界面，用食物交换物品"),
            _ => Empty,
        };

    /// <summary>
    /// A way without an arm is described by its own name, so Of then gives the same text twice.
    /// Rewording the two arms that OfFood reads directly changes the Ids of food gains.
    /// </summary>
    static string Describe(AddEquipWay way) =>
        way switch
        {
            AddEquipWay.宝箱获得 => "开宝箱获得",
            AddEquipWay.升级奖励获得 => "领取部落升级奖励获得",
            AddEquipWay.打造装备获得 => "打造装备获得的奖励",
            AddEquipWay.广告获得 => "观看广告获得",
            AddEquipWay.抽卡单抽 => "抽卡一次",
            AddEquipWay.抽卡十连 => "连续抽卡10次",
            AddEquipWay.签到获得 => "七日签到,签到获得奖励",
            AddEquipWay.章节奖励 => "章节进度奖励",
            AddEquipWay.黑市购买 => "黑市购买材料",
            AddEquipWay.探索商店兑换 => "地图探索出来的商店兑换",
            AddEquipWay.赛季奖励 => "赛季结算奖励",
            AddEquipWay.试炼之塔商店 => "试炼之塔商店购买装备",
            AddEquipWay.第一次探索奖励 => "地图块第一次是事件类型，获得奖励",
            AddEquipWay.探索采集 => "地图块探索遇到采集事件获得奖励",
            AddEquipWay.探索挖矿 => "地图块探索遇到挖矿事件获得奖励",
            AddEquipWay.探索怪物尸体 => "地图块探索遇到怪物尸体事件获得奖励",
            AddEquipWay.探索宝箱 => "探索出现宝箱事件",
            AddEquipWay.材料兑换 => "在材料兑换界面和其他材料交易获得材料",
            AddEquipWay.铁匠铺解锁 => "铁匠铺解锁的时候赠送玩家的奖励",
            AddEquipWay.装备分解 => "铁匠装备分解的时候获得奖励",
            AddEquipWay.商店购买 => "商店通过钻石购买狩猎券",
            _ => way.ToString(),
        };
}
