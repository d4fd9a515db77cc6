namespace Mistharbor.Dev;

/// <summary>A new folder under the system's temporary folder, deleted with all it holds when disposed.</summary>
sealed class ScratchFolder(string name) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory($"mistharbor-{name}-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
