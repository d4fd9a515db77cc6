namespace Mistharbor.Dev;

/// <summary>Marks a static method that answers an <c>IEnumerable&lt;Figure&gt;</c>. It gets an empty data folder.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute : Attribute;

public sealed record Figure(string Name, double Value, string Unit, double? Budget = null)
{
    /// <summary>Whether the figure has a budget and goes over it.</summary>
    public bool Missed => Value > Budget;

    public override string ToString() =>
        $"{Name}: {Value:0.###} {Unit}"
        + (Budget is { } budget ? $" (budget {budget})" + (Missed ? " MISSED" : " met") : "");
}
