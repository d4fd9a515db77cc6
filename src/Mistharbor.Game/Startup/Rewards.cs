namespace Mistharbor.Game;

/// <summary>Where a reward comes from, as analytics wants to hear it for each kind of goods.</summary>
public sealed record RewardSource(AddEquipWay Way, AddDimondType Diamonds)
{
    public static readonly RewardSource Plain = new(AddEquipWay.None, AddDimondType.None);

    /// <summary>The label of a gold line; without one no line is written.</summary>
    public FlowLabel? Gold { get; init; }

    /// <summary>The label of an experience line; without one no line is written.</summary>
    public FlowLabel? Exp { get; init; }

    /// <summary>Whether gold and diamonds show in the top bar at once.</summary>
    public bool RefreshesMoney { get; init; } = true;
}

/// <summary>Hands a reward to the manager that owns its kind of goods. It shows nothing.</summary>
public static class Rewards
{
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>Grants <paramref name="count"/> of something; an unknown type grants nothing.</summary>
    /// <returns>The last item made, when the reward is equipment.</returns>
    public static EqData? Grant(RewardType type, int id, long count, RewardSource source)
    {
        EqData? item = null;
        var number = (int)count;
        switch (type)
        {
            case RewardType.Gold:
                Wallet.AddGold(count, source.RefreshesMoney, true);
                if (source.Gold is { } goldLabel)
                    FlowLog.GoldGained(goldLabel, count);
                break;
            case RewardType.Exp:
                UserDataManager._instance.AddUserExp(count);
                if (source.Exp is { } expLabel)
                    FlowLog.ExpGained(expLabel, count);
                break;
            case RewardType.Equipment:
                for (var made = 0; made < count; made++)
                    item = RoleEqDataManager._instance.GetEqByID(id, source.Way);
                break;
            case RewardType.Chest:
                for (var made = 0; made < count; made++)
                    TreasureChestDataManager._instance.AddChestByID(
                        id,
                        TreasureChestDataManager.OwnedChest,
                        source.Way
                    );
                break;
            case RewardType.Diamond:
                Wallet.AddDiamond(count, source.RefreshesMoney, source.Diamonds);
                break;
            case RewardType.Food:
                FoodDataManager._instance.AddFood(id, number, source.Way);
                break;
            case RewardType.Material:
                MaterialDataManager._instance.AddMaterial(id, number, true, source.Way);
                break;
            case RewardType.HuntingTicket:
                Wallet.AddNormalHunter(count, true, source.Way);
                break;
            case RewardType.BattleFragment:
                RoleBattleManager._instance.AddBattleFragment(id, number, source.Way);
                break;
            case RewardType.Fashion or RewardType.PackFashion:
                RoleFashionManager._instance.GrantFashionByID(id);
                break;
            case RewardType.VipExp:
                VIPDataManager._instance.UpdateVipByExp(number);
                break;
            case RewardType.TowerTicket:
                Wallet.AddTowerTicket(number, true, source.Way);
                break;
            case RewardType.TowerMoney:
                Wallet.AddTowerMoney(number);
                break;
            case RewardType.TowerActivityMoney:
                Wallet.AddTowerMoneyActive(number);
                break;
            case RewardType.ChristmasMoney:
                ChristmasDataManager._instance.AddChristmasMoney(number, true);
                break;
        }
        return item;
    }

    /// <summary>Like <see cref="Grant"/>, for tables whose equipment and chest rows give one piece whatever their number.</summary>
    public static EqData? GrantRow(RewardType type, int id, long count, RewardSource source) =>
        Grant(type, id, type is RewardType.Equipment or RewardType.Chest ? 1 : count, source);

    /// <summary>
    /// As <see cref="ShownAs(RewardType)"/>, for the goods that a market cell, a sign-in day or a gift holds: the codes 1
    /// to 9 but account experience. Null for any other code.
    /// </summary>
    public static ExplorPopType? GoodsShownAs(int code) =>
        code is >= 1 and <= 9 and not (int)RewardType.Exp ? ShownAs((RewardType)code) : null;

    /// <summary>How the reward cells show a type, or null for one that has no cell.</summary>
    public static ExplorPopType? ShownAs(RewardType type) =>
        type switch
        {
            RewardType.Gold => ExplorPopType.Gold,
            RewardType.Diamond => ExplorPopType.Dimond,
            RewardType.Food => ExplorPopType.Collection,
            RewardType.Material => ExplorPopType.MonsterCorPse,
            RewardType.Equipment => ExplorPopType.Equip,
            RewardType.HuntingTicket => ExplorPopType.Hunting,
            RewardType.Chest => ExplorPopType.GetBox,
            RewardType.Exp => ExplorPopType.Exp,
            RewardType.BattleFragment => ExplorPopType.FightSkill,
            RewardType.Fashion => ExplorPopType.ModelClothes,
            RewardType.VipExp => ExplorPopType.VIPexp,
            RewardType.TowerTicket => ExplorPopType.TowerCoupon,
            RewardType.ChristmasMoney => ExplorPopType.ChristmasMoney,
            RewardType.ChristmasDoubleDrop => ExplorPopType.ChristmasDouble,
            RewardType.TowerMoney => ExplorPopType.TowerMoney,
            RewardType.TowerActivityMoney => ExplorPopType.RedEnvelopes,
            RewardType.TowerActivityDouble => ExplorPopType.RedEnvelopesDouble,
            _ => null,
        };
}
