namespace DataStruct;

/// <summary>One daily gift or paid pack.</summary>
public struct GiftPackageStruct() : IPackedRow
{
    public int ID;
    public int Type;

    [Cell]
    public string Reward = "";
    public List<GiftReward> _reward_list = [];
    public int ReceiveType;

    /// <summary>The seconds until a daily gift is due, or how often a pack can be bought.</summary>
    public int ReceiveNumber;
    public int Weight;

    /// <summary>A pack is offered once more tiles than this are unlocked.</summary>
    public int Unlockmap;

    /// <summary>The attribution event of a purchase.</summary>
    public string AFname = "";

    public void ParseCells() => _reward_list = Cell.Entries(Reward, v => new GiftReward(v[0], v[1], v[2]));
}

public record struct GiftReward(int _type, int _id, int _number);

public sealed record GiftPackageClass(List<GiftPackageStruct> GiftPackage);
