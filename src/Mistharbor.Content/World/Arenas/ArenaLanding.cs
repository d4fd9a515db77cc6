namespace Mistharbor.Content;

/// <summary>Where the hero has come ashore, at the front of the arena.</summary>
enum ArenaLanding
{
    Jetty,
    Logs,
    Steps,
    Floes,
    Columns,
}
