/*
 * Holds one account level; ParseCells turns its three text cells into a reward list and two
 * optional VIP rewards, which keep their empty or null defaults until it runs.
 */
namespace DataStruct;

/// <summary>One account level.</summary>
public struct UserStruct() : IPackedRow
{
    public int ID;
    public int Level;

    /// <summary>The experience needed to reach this level from the one before.</summary>
    public long Exp;

    [Cell]
    public string Reward = "";
    public List<UserReward> _reward_list = [];

    [Cell]
    public string VIPReward1 = "";
    public UserVIPReward? _vip_reward_1;

    [Cell]
    public string VIPReward2 = "";
    public UserVIPReward? _vip_reward_2;

    public void ParseCells()
    {
        _reward_list = Cell.Parse(Reward, StringToData.StringToListByUserReward);
        _vip_reward_1 = VipReward(Cell.Ints(VIPReward1));
        _vip_reward_2 = VipReward(Cell.Ints(VIPReward2));
    }

    /// <summary>
    /// Only a cell of exactly four integers, in the order type, id, number, VIP level, gives a
    /// reward; any other count, such as three, gives null, so readers must check for it.
    /// </summary>
    static UserVIPReward? VipReward(List<int> values) =>
        values is [var type, var id, var number, var vipLevel] ? new(type, id, number, vipLevel) : null;
}

public record struct UserReward(int _reward_type, int _reward_id, int _reward_number);

public sealed record UserVIPReward(int _reward_type, int _reward_id, int _reward_number, int _vip_level);

public sealed record UserClass(List<UserStruct> User);
