namespace Mistharbor.Game;

/// <summary>Grants what an exploration event found, by the event's type. Amounts are whole numbers.</summary>
public static class ExploreFinds
{
    const int GoldReward = 2;
    const int FoodReward = 3;
    static readonly int[] GatheredMaterials = [20001, 20011];

    static readonly RewardSource Mining = new(AddEquipWay.探索挖矿, AddDimondType.None)
    {
        Gold = new FlowLabel("探索事件", "探索触发挖矿事件，获得金币"),
    };
    static readonly RewardSource Gathering = new(AddEquipWay.探索采集, AddDimondType.None);
    static readonly RewardSource Remains = new(AddEquipWay.探索怪物尸体, AddDimondType.None);

    /// <summary>Grants mining, gathering and monster remains. A chest is granted by <see cref="GrantChests"/>.</summary>
    public static void Grant(MapEventStruct found)
    {
        foreach (var reward in found._reward_list)
        {
            var amount = (long)reward.Number;
            switch (found.Type)
            {
                case EventType.挖矿:
                    Rewards.Grant(
                        reward.Type == GoldReward ? RewardType.Gold : RewardType.Material,
                        reward.ID,
                        amount,
                        Mining
                    );
                    break;
                case EventType.采集:
                    Rewards.Grant(
                        GatheredMaterials.Contains(reward.ID) ? RewardType.Material : RewardType.Food,
                        reward.ID,
                        amount,
                        Gathering
                    );
                    break;
                case EventType.怪物尸体:
                    Rewards.Grant(
                        reward.Type == FoodReward ? RewardType.Food : RewardType.Material,
                        reward.ID,
                        amount,
                        Remains
                    );
                    break;
            }
        }
    }

    /// <summary>Grants one chest of the first reward's id, or one of each reward's id with <paramref name="everyReward"/>.</summary>
    public static void GrantChests(MapEventStruct found, bool everyReward, AddEquipWay way)
    {
        foreach (var reward in everyReward ? found._reward_list : found._reward_list.Take(1))
            Rewards.Grant(RewardType.Chest, reward.ID, 1, new RewardSource(way, AddDimondType.None));
    }
}
