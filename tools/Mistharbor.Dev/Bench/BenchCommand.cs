/*
 * Finds the marked benchmarks by reflection and turns missed budgets into the exit code. Given a
 * name, it runs that benchmark here; without one, it starts itself once for each name and passes
 * on the output. Max goes through them all, so a miss does not stop the rest, and the highest exit
 * code is returned.
 */
using System.CommandLine;
using System.Reflection;

namespace Mistharbor.Dev;

/// <summary>./dev bench. Each benchmark gets a fresh process, so that none finds the code or the caches warm.</summary>
public sealed class BenchCommand : Command
{
    readonly Argument<string> name = new("NAME")
    {
        Description = "One benchmark; all by default.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public BenchCommand()
        : base("bench", "Prints each measured figure beside its budget.")
    {
        Add(name);
        name.AcceptOnlyFromAmong([.. Benchmarks.Select(method => method.Name)]);
        SetAction(parsed => parsed.GetValue(name) is { } one ? RunHere(one) : Benchmarks.Max(RunApart));
    }

    static IEnumerable<MethodInfo> Benchmarks =>
        MarkedMethods.In<BenchmarkAttribute>(typeof(BenchCommand).Assembly).Select(found => found.Method);

    static int RunHere(string name)
    {
        var folder = Directory.CreateTempSubdirectory("mistharbor-bench-");
        var benchmark = Benchmarks
            .First(method => method.Name == name)
            .CreateDelegate<Func<string, IEnumerable<Figure>>>();
        var missed = 0;
        // A benchmark that yields its figures does its work during this loop, so the folder has to
        // outlast it.
        foreach (var figure in benchmark(folder.FullName))
        {
            Console.WriteLine(figure);
            missed += figure.Missed ? 1 : 0;
        }
        folder.Delete(recursive: true);
        return missed > 0 ? 1 : 0;
    }

    static int RunApart(MethodInfo benchmark)
    {
        using var process = DevProcess.Start("bench", benchmark.Name);
        // Read before waiting: a child that fills the pipe would otherwise block and never exit.
        Console.Write(process.StandardOutput.ReadToEnd());
        process.WaitForExit();
        return process.ExitCode;
    }
}
