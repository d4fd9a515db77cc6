namespace DataStruct;

/// <summary>A progress or sign-in reward; <c>Type</c> 0 is none.</summary>
public record struct ProReward(int Type, int ID, int Number)
{
    /// <summary>Pairs each starred segment of a <c>Pro_Reward</c> cell with its progress step.</summary>
    internal static Dictionary<int, List<ProReward>> BySteps(List<int> steps, string cell) =>
        Cell.Parse(
            cell,
            text =>
            {
                var rewards = new Dictionary<int, List<ProReward>>();
                foreach (var (index, segment) in text.Split('*').Index())
                    rewards[steps[index]] = StringToData
                        .StringToListByListInt(segment)
                        .ConvertAll(v => v[0] == 0 ? new() : new ProReward(v[0], v[1], v[2]));
                return rewards;
            },
            "Pro_Reward"
        );
}
