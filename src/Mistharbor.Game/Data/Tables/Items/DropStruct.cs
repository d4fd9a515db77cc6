using Mistharbor.Game;

namespace DataStruct;

/// <summary>One drop group of fights.</summary>
public struct DropStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string Reward = "";
    public List<DropReward> _reward_list = [];

    public void ParseCells() => _reward_list = Cell.Entries(Reward, v => new DropReward(v[0], v[1], v[2], v[3], v[4]));
}

/// <summary>A weighted entry; <c>Type</c> is a <see cref="DropType"/>.</summary>
public record struct DropReward(int Type, int ID, int Min_Number, int Max_Number, int Weight);

public sealed record DropClass(List<DropStruct> Drop);
