/*
 * Sets the console to UTF-8, parses the arguments against the developer commands, and exits with
 * the code of the one invoked.
 */
using System.CommandLine;
using System.Text;
using Mistharbor.Dev;

Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(false);
var root = new RootCommand("Tools for Mistharbor's developers.")
{
    new DriveCommand(),
    new ShotsCommand(),
    new ViewCommand(),
    new BenchCommand(),
    new BreakCommand(),
    new PaceCommand(),
    new SoundsCommand(),
};
return root.Parse(args).Invoke();
