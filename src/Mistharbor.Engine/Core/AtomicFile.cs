namespace Mistharbor.Engine;

/// <summary>Replaces a file so that an interrupted or failed write leaves the old content whole.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".writing";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + TemporarySuffix;
        File.WriteAllBytes(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }
}
