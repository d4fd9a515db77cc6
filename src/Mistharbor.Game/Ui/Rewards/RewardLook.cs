namespace Mistharbor.Game;

/// <summary>How a reward is pictured: its icon, the quality of its frame, and the icon's scale and offset in a cell.</summary>
public readonly record struct RewardLook(Sprite? Icon, int Quality = 1, float Scale = 1, Vector2 Offset = default)
{
    const int EquipmentChest = 3;
    const float CoinScale = 0.8f;

    /// <summary>Null for a kind that has no look of its own.</summary>
    public static RewardLook? Of(ExplorPopType type, int id) =>
        type switch
        {
            ExplorPopType.Collection => Food(id),
            ExplorPopType.GetBox => Chest(id, tellEquipment: true),
            ExplorPopType.MonsterCorPse => Material(id),
            ExplorPopType.Dimond => Public(PublicIcon.LargeDiamond) with { Scale = CoinScale },
            ExplorPopType.Gold => Public(PublicIcon.LargeGold) with { Scale = CoinScale },
            ExplorPopType.Hunting => Public(PublicIcon.HuntingTicket),
            ExplorPopType.Equip => Equipment(ReadRoleEqData._instance.GetDataByID(id)),
            ExplorPopType.Exp => Public(PublicIcon.Experience),
            ExplorPopType.FightSkill => new(
                GetUISprite.GetSkillIcon(id),
                GetUISprite.BattleSkillFrame,
                0.7f,
                new(0, 1.5f)
            ),
            ExplorPopType.ModelClothes => new(
                GetUISprite.GetSuitImg(id),
                ReadRoleFashionData._instance.GetDataByID(id).Rank
            ),
            ExplorPopType.VIPexp => Public(PublicIcon.VipExperience, FashionRankOrFirst(id)),
            ExplorPopType.ChristmasDouble => Public(PublicIcon.ChristmasDoubleCard, GetUISprite.EventFrame),
            ExplorPopType.ChristmasMoney => Public(PublicIcon.Candy, GetUISprite.EventFrame),
            ExplorPopType.TowerMoney => Public(PublicIcon.TowerBadge),
            ExplorPopType.TowerMoneyActive or ExplorPopType.RedEnvelopes => Public(PublicIcon.TowerActivityMoney),
            ExplorPopType.TowerCoupon => Public(PublicIcon.TowerTicket),
            ExplorPopType.RedEnvelopesDouble => Public(PublicIcon.TowerActivityDouble),
            ExplorPopType.BattlePassExp => Public(PublicIcon.BattlePassExperience),
            _ => null,
        };

    /// <summary>What a reward is called; for experience and tower money, with the count. Null for a kind without a name.</summary>
    public static string? NameOf(ExplorPopType type, int id, long count) =>
        type switch
        {
            ExplorPopType.Collection => $"食物{id}名称".GetText("食物名称"),
            ExplorPopType.GetBox => $"宝箱{id}".GetText("宝箱名称"),
            ExplorPopType.MonsterCorPse => $"装备素材{id}名称".GetText("装备素材名称"),
            ExplorPopType.Dimond => "ShoppingDiamonds".GetText(),
            ExplorPopType.Gold => "ShoppingGold".GetText(),
            ExplorPopType.Hunting => "称号等级奖励22名称".GetText("称号等级奖励名称"),
            ExplorPopType.Equip => $"角色装备{id}名称".GetText("角色装备名称"),
            ExplorPopType.Exp or ExplorPopType.TowerMoney or ExplorPopType.TowerMoneyActive =>
                $"{Figures.Amount(count)} {CellNameOf(type, id)}",
            ExplorPopType.FightSkill => $"IntroduceSkillName{id}".GetText(),
            ExplorPopType.ModelClothes => $"SuitName{id}".GetText("套装名字"),
            ExplorPopType.VIPexp => "VIPExp".GetText(),
            ExplorPopType.TowerCoupon => "试炼之塔_道具_试炼券".GetText(),
            ExplorPopType.RedEnvelopesDouble => "试炼之塔_道具_活动道具_红包双倍卡".GetText(),
            _ => null,
        };

    /// <summary>
    /// The name under a cell that shows the count itself: a currency's name alone, where <see cref="NameOf"/> writes
    /// its amount before it.
    /// </summary>
    public static string? CellNameOf(ExplorPopType type, int id) =>
        type switch
        {
            ExplorPopType.Exp => "ExpUnit".GetText(),
            ExplorPopType.TowerMoney => "试炼之塔_道具_试炼徽章".GetText(),
            ExplorPopType.TowerMoneyActive => "试炼之塔_道具_活动道具_红包".GetText(),
            _ => NameOf(type, id, 0),
        };

    public static RewardLook Public(int icon, int quality = 1) => new(GetUISprite.GetPublicSp(icon), quality);

    public static RewardLook Equipment(RoleEqStruct row) =>
        new(GetUISprite.GetEquipSp(row.Icon), row._rank_list[0].Rank);

    public static RewardLook Material(int id)
    {
        var row = ReadMaterialData._instance.GetDataByID(id);
        return new(GetUISprite.GetMatSpBuyID(row.Icon), row.Rank);
    }

    public static RewardLook Food(int id)
    {
        var row = ReadFoodData._instance.GetDataByID(id);
        return new(GetUISprite.GetFoodSpBuyID(row.Icon), row.Rank);
    }

    /// <summary>With <paramref name="tellEquipment"/>, a chest of equipment has its own art.</summary>
    public static RewardLook Chest(int id, bool tellEquipment)
    {
        var row = ReadTreasureChestData._instance.GetRoleDataByID(id);
        var icon = GetUISprite.GetBoxSpByRnak(
            row.Rank,
            isOpen: false,
            isEquip: tellEquipment && row.Type == EquipmentChest
        );
        return new(icon, row.Rank, Offset: new(-7, 6));
    }

    // VIP experience comes with an id that is seldom a fashion's.
    static int FashionRankOrFirst(int id) =>
        ReadRoleFashionData._instance.Contains(id) ? ReadRoleFashionData._instance.GetDataByID(id).Rank : 1;
}
