namespace Mistharbor.Desktop;

/// <summary>What the last frame cost.</summary>
public sealed class RenderCounts
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    internal void Add(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    internal void Reset() => (DrawCalls, Triangles) = (0, 0);
}
