/*
 * Holds one mail's packed rewards, which ParseCells turns into records; each entry needs three
 * values: type, id and number.
 */
namespace DataStruct;

/// <summary>One mail template.</summary>
public struct MailStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string Reward = "";
    public List<MailReward> _reward_list = [];

    public void ParseCells() => _reward_list = Cell.Entries(Reward, v => new MailReward(v[0], v[1], v[2]));
}

public record struct MailReward(int _type, int _id, int _number);

public sealed record MailClass(List<MailStruct> Mail);
