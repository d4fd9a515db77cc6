using System.CommandLine;
using Mistharbor.Dev;

return new RootCommand("Tools for Mistharbor's developers.") { new ViewCommand() }
    .Parse(args)
    .Invoke();
