using Mistharbor.Game;

namespace DataStruct;

/// <summary>One task or achievement.</summary>
public struct TaskStruct() : IPackedRow
{
    public int ID;

    /// <summary>The group: 2 achievements, 3 the hunting grounds, 4 the blacksmith, among others.</summary>
    public int Key;
    public TaskType Type;

    /// <summary>The monster key or material id, where the task has a target.</summary>
    public int Task_Goal;
    public int Number;

    [Cell]
    public string Reward = "";
    public List<TaskReward> _reward_list = [];

    /// <summary>The level within the group, or what unlocks a daily task.</summary>
    public int Unlock_Level;
    public int NPC_KEY;

    public void ParseCells() => _reward_list = Cell.Entries(Reward, v => new TaskReward(v[0], v[1], v[2]));
}

public record struct TaskReward(int Type, int ID, int Number);

public sealed record TaskClass(List<TaskStruct> Task);
