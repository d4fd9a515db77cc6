namespace Mistharbor.Game;

/// <summary>No quality, then white, green, blue, purple and orange.</summary>
public enum QualityBg
{
    None = 0,
    白色 = 1,
    绿色 = 2,
    蓝色 = 3,
    紫色 = 4,
    橙色 = 5,
}

/// <summary>The numbers of the icons that <see cref="GetUISprite.GetPublicSp"/> finds.</summary>
public static class PublicIcon
{
    public const int LargeGold = 1;
    public const int LargeDiamond = 2;
    public const int HuntingTicket = 3;
    public const int Experience = 4;
    public const int Gold = 8;
    public const int Diamond = 9;
    public const int Lingzhi = 10;
    public const int Energy = 11;
    public const int VipExperience = 12;
    public const int Candy = 13;
    public const int ChristmasDoubleCard = 14;
    public const int ChristmasDoubleBuff = 15;
    public const int TowerBadge = 16;
    public const int TowerTicket = 17;
    public const int TowerActivityMoney = 18;
    public const int TowerActivityDouble = 19;
    public const int BattlePassExperience = 20;
}

/// <summary>Finds icons, frames and badges by id, type or rank. Each answers null when there is no such art.</summary>
public static class GetUISprite
{
    /// <summary>Qualities for <see cref="GetEquipBg"/> that are not ranks.</summary>
    public const int BattleSkillFrame = 10;
    public const int EventFrame = 1000;

    const string FallbackMaterialIcon = "42101";

    static readonly Color UnselectedCategory = Color.Bytes(45, 131, 122);
    static readonly string[] Races = ["牙兽", "甲壳", "鸟龙", "兽龙", "飞龙"];
    static readonly string[] QualityBackgrounds = ["0004_白", "0003_绿", "0002_蓝", "0001_紫", "0000_橙"];
    static readonly string[] EmptySlots =
    [
        "0000_矛",
        "0002_衣服",
        "0007_戒指",
        "0006_项链",
        "0001_头盔",
        "0004_护腕",
        "0003_大褂",
        "0005_鞋子",
    ];
    static readonly string[] PublicIcons =
    [
        "公用/金币大",
        "公用/钻石大",
        "公用/狩猎券大",
        "公用/经验石",
        "Foodicon/44203",
        "Foodicon/44307",
        "Foodicon/44308",
        "公用/金币",
        "公用/钻石",
        "公用/灵芝",
        "公用/体力大",
        "公用/vip经验图标",
        "公用/圣诞糖果",
        "公用/圣诞双倍卡",
        "公用/圣诞双倍buff",
        "公用/试练徽章",
        "公用/试练券",
        "公用/试练活动货币",
        "公用/试练活动货币双倍",
        "公用/通行证经验",
    ];

    /// <summary>The frame of a rank or quality.</summary>
    public static Sprite? GetEquipBg(int quality) =>
        Load(
            quality switch
            {
                1 => "Equip/品质框_白",
                2 => "Equip/品质框_绿",
                3 => "Equip/品质框_蓝",
                4 or 100 => "Equip/品质框_紫",
                5 => "Equip/品质框_橙",
                9 => "Equip/品质框_彩色",
                BattleSkillFrame => "Equip/品质框_战技",
                EventFrame => "Equip/活动通用框",
                -1 => "Equip/品质框_无1",
                _ => "Equip/品质框_无",
            }
        );

    /// <summary>The art of an empty slot.</summary>
    public static Sprite? GetEquipSp(EqLocation type) =>
        Load(Nth(EmptySlots, (int)type) is { } slot ? $"Equip/装备无_{slot}" : "Equip/头盔");

    /// <summary>An item of equipment, by the icon number of its table row.</summary>
    public static Sprite? GetEquipSp(int id) => Load($"Equip/{id}");

    /// <summary>The sign of a category tab, selected or not; it is also put on the picture, if one is given.</summary>
    public static Sprite? GetEquipType(bool is_se, int dex, Picture? image = null)
    {
        var sprite = Load($"Equip/分类{dex}{(is_se ? "1" : "")}");
        image?.Color = is_se ? Color.White : UnselectedCategory;
        image?.Sprite = sprite;
        return sprite;
    }

    public static Sprite? GetEquipAttribute(int type) => Load($"GeneralDes/基础属性{type}");

    /// <summary>The icon of a hunting-ground bonus: 1 is attack, 2 is health, and the rest follow the attributes.</summary>
    public static Sprite? GetEquipAttTips(int type) =>
        type switch
        {
            1 => GetEquipAttribute((int)EqAttribute.Attack),
            2 => GetEquipAttribute((int)EqAttribute.HP),
            >= 3 and <= 9 => GetEquipAttribute(type - 1),
            _ => null,
        };

    /// <summary>The icon of an attribute's growth in a fight.</summary>
    public static Sprite? GetArributByFight(int type) => Load($"GeneralDes/属性成长{type}");

    /// <summary>A <see cref="PublicIcon"/>.</summary>
    public static Sprite? GetPublicSp(int _tpye) => Nth(PublicIcons, _tpye) is { } path ? Load(path) : null;

    /// <summary>A material's icon, with a stand-in for one that has none.</summary>
    public static Sprite? GetMatSpBuyID(string id) => Load($"MatIcon/{id}") ?? Load($"MatIcon/{FallbackMaterialIcon}");

    public static Sprite? GetMatBgByRank(int rank) => Load($"MatIcon/材料框{rank}");

    public static Sprite? GetFoodSpBuyID(string id) => Load($"FoodIcon/{id}");

    /// <summary>A chest by its rank.</summary>
    public static Sprite? GetBoxSpByRnak(int rank, bool isOpen = false, bool isEquip = false) =>
        Load($"BoxIcon/{(isEquip ? "装备" : "")}{rank}{(isOpen ? "开" : "")}");

    public static Sprite? GetBoxSpById(int id, bool isOpen = false) => GetBoxSpByRnak(id, isOpen);

    public static Sprite? GetBoxOpenIconBgSpByRank(int rank) => Load($"BoxIcon/品质{rank}");

    /// <summary>A passive skill of the hero.</summary>
    public static Sprite? GetSkillIconByType(int type) => Load($"SkillIcon/{type}");

    public static Sprite? GetShoppingIcon(string id) => Load($"ShopIcon/{id}");

    public static Sprite? GetSuitImg(int id) => Load($"套装图标/{id}");

    /// <summary>A monster's handbook portrait.</summary>
    public static Sprite? GetMonsterIll(string id) => Load($"IllustratedIcon/{id}");

    public static Sprite? GetBuffIcon(int type) => Load($"Buff/{type}");

    public static Sprite? GetFightBuff(int type) => Load($"FightBuff/{type}");

    public static Sprite? GetMonsterRace(int type) =>
        Nth(Races, type) is { } race ? Load($"MonsterRace/种族{race}种") : null;

    /// <summary>The second set of race badges.</summary>
    public static Sprite? Get_MonsterRace(int type) =>
        Nth(Races, type) is { } race ? Load($"MonsterRace/种族_{race}") : null;

    /// <summary>The small badge of a VIP level.</summary>
    public static Sprite? GetVipSp(int vipLevel) =>
        Load(VersionManager.是否国内版 ? $"勇者等级/勇者小_勇者-{vipLevel}" : $"Vip/vip_num{vipLevel}");

    public static Sprite? ThisVipLevelSp(int level) => GetVipSp(level);

    /// <summary>The large badge of a VIP level.</summary>
    public static Sprite? _GetThisVip(int level) =>
        Load(VersionManager.是否国内版 ? $"勇者等级/勇者大_勇者{level}" : $"Vip界面需求/vip{level}");

    public static Sprite? GetVipAllSp(int vipLevel) => Load($"Vip/vip{vipLevel}");

    /// <summary>A battle skill.</summary>
    public static Sprite? GetSkillIcon(int key) => Load($"PlayerSkillIcon/{key}");

    public static Sprite? GetSkinicon(int key) => Load($"SkinIcon/皮肤{key}");

    public static Sprite? GetTaskHead(int key) => Load($"TaskHeadImg/方{key}");

    public static Sprite? GetTowerDifImage(int dif) => Load($"试炼之塔难度图片/{dif}");

    /// <summary>An ability of the tower.</summary>
    public static Sprite? GetPassiveSkillImage(int id) => Load($"能力图标/{id}");

    public static Sprite? GetQualityBgSprite(QualityBg qualityBg)
    {
        if (Nth(QualityBackgrounds, (int)qualityBg) is { } name)
            return Load($"品质背景/技能框_{name}");
        Log.Error($"品质背景枚举传入不对：QualityBg->{qualityBg}");
        return null;
    }

    static Sprite? Load(string path) => Resources.Load<Sprite>($"UI/{path}");

    static string? Nth(string[] names, int number) => names.ElementAtOrDefault(number - 1);
}
