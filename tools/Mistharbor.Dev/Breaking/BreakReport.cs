namespace Mistharbor.Dev;

/// <summary>What a breaking run measured, and the faults it found in the game.</summary>
public sealed class BreakReport(TextWriter output)
{
    public List<string> Faults { get; } = [];

    /// <summary>The parts of the run that this machine could not play.</summary>
    public List<string> Skipped { get; } = [];

    public void Figure(string line) => output.WriteLine(line);

    public void Skip(string why)
    {
        Skipped.Add(why);
        output.WriteLine(why);
    }

    public void Fault(string fault)
    {
        Faults.Add(fault);
        output.WriteLine("FAULT: " + fault);
    }

    /// <summary>The faults that a driven game printed: each "FAILED" line, with the line after it.</summary>
    public void FaultsIn(string said, string context)
    {
        foreach (var failure in said.Split('\n').Where(line => line.StartsWith("FAILED")))
            Fault($"{context}: {failure.Trim()}");
    }
}
