using Good = (Mistharbor.Game.AbilityType Kind, int Id, int Level, int Price);
using Reward = (int Type, int Id, int Count);

namespace Mistharbor.Game;

public sealed partial class TowerFightManager
{
    /// <summary>The answer of <see cref="GetOneShopReward"/> when the crystals do not suffice.</summary>
    public const int PurchaseRefused = -1;

    const int FloorAllowance = 300;
    const int AbilityFruitEvent = 7;
    const double Percent = 100;

    /// <summary>Badges that the current floor may still yield.</summary>
    public long levelMaxTryBadge;

    /// <summary>Activity money that the current floor may still yield.</summary>
    public long levelMaxActiveProp;

    float DropScale => TowerRow.DropAddition * 0.001f;

    /// <summary>Draws what the room just entered yields.</summary>
    public void SetPassReward()
    {
        var reward = Room.roomReward = new RoomReward();
        if (Room._room_type == MapType.事件)
            PrepareEvent(reward, EventRow(Room._room_id));
        else if (reward.SetAbility(FightRow(Room._room_id)._reward_list))
            reward.rewardType = TowerFightEvent.能力果实;
    }

    /// <summary>Pays a won fight or trial, and answers the entries to show. They are not to be changed.</summary>
    public List<Reward> GetPassReward()
    {
        List<Reward> rewards = Room switch
        {
            { _room_type: MapType.战斗 } => FightRow(Room._room_id)._reward_list,
            { roomReward.rewardType: TowerFightEvent.试练 } => Room.roomReward.boxRewardList,
            _ => [],
        };
        GetReward(rewards, is_can_add: true);
        BossTipsController._instance?.ClearTips();
        return rewards;
    }

    /// <summary>
    /// Pays rewards into the run, scaled by the difficulty when <paramref name="is_can_add"/> is set.
    /// Answers whether a fruit among them had its abilities drawn just now.
    /// </summary>
    public bool GetReward(List<Reward> rewards, bool is_can_add)
    {
        var scale = is_can_add ? DropScale : 1;
        foreach (var (type, _, count) in rewards)
            Collect((AwardType)type, (long)(scale * count));
        return Room.roomReward.SetAbility(rewards);
    }

    public bool GetBoxReward() => GetReward(Room.roomReward.boxRewardList, is_can_add: false);

    public bool GetQaReward() => GetReward(Room.roomReward.qaRewardList, is_can_add: false);

    /// <summary>Pays what a trap room gives.</summary>
    public bool GetDemageReward() => GetReward(Room.roomReward.demageList, is_can_add: true);

    /// <summary>Heals the hero at a fountain, and answers by how much.</summary>
    public long GetHpReward() => ChangeHealth(EventRow(Room._room_id).Hp, 1 - ContractEffect(TowerBuffType.饥渴));

    /// <summary>Hurts the hero in a trap room, and answers the change of health, which is negative.</summary>
    public long GetDemage() => ChangeHealth(-EventRow(Room._room_id).Demage, 1 + ContractEffect(TowerBuffType.陷阱));

    public void AddGold(long amount) => Add(ref _save_data.gold, amount);

    /// <summary>Adds crystals, or spends them when negative.</summary>
    public void AddtryCrystal(long amount) => Add(ref _save_data.tryCrystal, amount);

    public void AddtryBadge(long amount) => Add(ref _save_data.tryBadge, Allow(ref levelMaxTryBadge, amount));

    public void AddactivityProps(long amount) =>
        Add(ref _save_data.activityProps, Allow(ref levelMaxActiveProp, amount));

    /// <summary>Draws a room merchant's goods, each a different ability.</summary>
    public List<Good> GetGoodsByID(int shop_id)
    {
        var markup = 1 + ContractEffect(TowerBuffType.物价上涨);
        var goods = new List<Good>();
        Redraw.Fill(
            goods,
            ReadTowerShopData._instance.GetDataByID(shop_id).Number,
            () =>
            {
                var (kind, id, level) = GetOneAbility();
                var offered = goods.Exists(good => good.Kind == kind && good.Id == id);
                return offered ? null : (kind, id, level, (int)(ListPrice(kind, id, level) * markup));
            },
            $"the goods of tower shop {shop_id}"
        );
        return goods;
    }

    /// <summary>
    /// Buys a merchant's good. For a battle skill it answers as <see cref="IsReplaceAbility"/> does, and one that
    /// needs a slot is neither taken nor paid for yet; other goods answer 0.
    /// </summary>
    public int GetOneShopReward(Good good)
    {
        if (_save_data.tryCrystal < good.Price)
            return PurchaseRefused;
        var offer = (good.Kind, good.Id, good.Level);
        var answer = good.Kind == AbilityType.主动 ? IsReplaceAbility(offer) : 0;
        GetAbilityFruit(offer);
        if (answer != AbilityNeedsSlot)
            AddtryCrystal(-good.Price);
        return answer;
    }

    static void Add(ref long counter, long amount)
    {
        counter += amount;
        EndlessUI.Live?.UpdateShowUI();
    }

    /// <summary>An amount that would use a floor's allowance up is dropped whole, and so is all that follows.</summary>
    static long Allow(ref long allowance, long amount) => (allowance -= amount) > 0 ? amount : 0;

    static int ListPrice(AbilityType kind, int id, int level) =>
        kind switch
        {
            AbilityType.基础 => BasicRow(id).Tower_Price,
            AbilityType.被动 => SkillRow(id, level).Tower_Price,
            _ => BattleRow(id, level).Tower_Price,
        };

    void RenewFloorAllowances() => levelMaxTryBadge = levelMaxActiveProp = FloorAllowance;

    void Collect(AwardType type, long amount)
    {
        Action<long>? add = type switch
        {
            AwardType.普通金币 => AddGold,
            AwardType.试炼徽章 => AddtryBadge,
            AwardType.试炼水晶 => AddtryCrystal,
            AwardType.活动道具 => AddactivityProps,
            _ => null,
        };
        add?.Invoke(amount);
    }

    long ChangeHealth(double percent, double factor)
    {
        var change = (long)(percent * maxBlood / Percent * factor);
        Hp += change;
        return change;
    }

    void PrepareEvent(RoomReward reward, TowerEventStruct row)
    {
        if (row.Type is < (int)TowerFightEvent.商店 or > AbilityFruitEvent)
            return;
        reward.rewardType = row.Type == AbilityFruitEvent ? TowerFightEvent.能力果实 : (TowerFightEvent)row.Type;
        switch (reward.rewardType)
        {
            case TowerFightEvent.能力果实:
                reward.abilityFruit = GetThreeAbility();
                break;
            case TowerFightEvent.商店:
                reward.shopId = row.Shop;
                reward.shopList = GetGoodsByID(row.Shop);
                break;
            case TowerFightEvent.宝箱 or TowerFightEvent.试练:
                reward.boxId = row.Chest;
                reward.boxRewardList = TowerChestDraw.Contents(row.Chest).ConvertAll(Scaled);
                reward.SetAbility(reward.boxRewardList);
                break;
            case TowerFightEvent.猜谜:
                reward.qaId = row.QA;
                reward.qaRewardList = DrawRiddleRewards(ReadTowerQAData._instance.GetDataByID(row.QA));
                break;
            case TowerFightEvent.陷阱:
                reward.demageList = [.. row._rewards_list];
                reward.SetAbility(reward.demageList);
                break;
        }
    }

    List<Reward> DrawRiddleRewards(TowerQAStruct riddle)
    {
        var candidates = riddle._reward_list.ToList();
        var rewards = new List<Reward>();
        while (rewards.Count < riddle.Reward_Number && candidates.Count > 0)
        {
            var drawn = GetWeight(candidates);
            candidates.Remove(drawn);
            rewards.Add(Scaled((drawn.Type, drawn.Id, drawn.Count)));
        }
        return rewards;
    }

    Reward Scaled(Reward reward) =>
        reward.Type == (int)AwardType.能力果实 ? reward : reward with { Count = (int)(DropScale * reward.Count) };
}
