namespace Mistharbor.Game;

/// <summary>What one tower room yields; it is drawn when the hero enters.</summary>
public sealed class RoomReward
{
    const int StartingSets = 3;

    public TowerFightEvent rewardType = TowerFightEvent.无;
    public int qaId;
    public List<(int Type, int Id, int Count)> qaRewardList = [];

    /// <summary>The three abilities to choose from when the room is done.</summary>
    public List<(AbilityType Kind, int Id, int Level)> abilityFruit = [];

    /// <summary>The starting room's three sets of abilities.</summary>
    public List<List<(AbilityType Kind, int Id, int Level)>> initalAbilityFruit = [];
    public int shopId;
    public List<(AbilityType Kind, int Id, int Level, int Price)> shopList = [];
    public int boxId;
    public List<(int Type, int Id, int Count)> boxRewardList = [];

    /// <summary>What a trap room gives for the damage it deals.</summary>
    public List<(int Type, int Id, int Count)> demageList = [];

    /// <summary>Draws the abilities on offer when the rewards hold a fruit, and answers whether it did.</summary>
    public bool SetAbility(IEnumerable<(int Type, int Id, int Count)> rewards)
    {
        if (abilityFruit.Count > 0 || rewards.All(reward => reward.Type != (int)AwardType.能力果实))
            return false;
        abilityFruit = TowerFightManager._instance.GetThreeAbility();
        return true;
    }

    public List<List<(AbilityType Kind, int Id, int Level)>> GetInitalAbilityFruit()
    {
        while (initalAbilityFruit.Count < StartingSets)
            initalAbilityFruit.Add(TowerFightManager._instance.GetThreeAbility());
        return initalAbilityFruit;
    }
}

/// <summary>The kinds of room reward: ability fruit, shop, fountain, chest, riddle, trial, trap, none.</summary>
public enum TowerFightEvent
{
    能力果实 = 0,
    商店 = 1,
    灵泉 = 2,
    宝箱 = 3,
    猜谜 = 4,
    试练 = 5,
    陷阱 = 6,
    无 = 100,
}

/// <summary>The kinds of ability: an attribute bonus, a passive skill, a battle skill.</summary>
public enum AbilityType
{
    基础 = 0,
    被动 = 1,
    主动 = 2,
}

/// <summary>The rewards of a run: gold, badges, crystals, an ability fruit, activity money.</summary>
public enum AwardType
{
    None = 0,
    普通金币 = 1,
    试炼徽章 = 200,
    试炼水晶 = 201,
    能力果实 = 202,
    活动道具 = 203,
}
