namespace Mistharbor.Game;

/// <summary>The festival's currency, and what was bought with it.</summary>
public sealed class ChristmasSaveData
{
    public int _christmas_money;

    /// <summary>How often each row of the festival shop was bought.</summary>
    public Dictionary<int, int> _christmas_buy_list = [];

    /// <summary>It only keeps its place in the file.</summary>
    public bool _is_double_christmas;

    /// <summary>Fights drop twice the currency.</summary>
    public bool _is_double_AprilDay;
}
