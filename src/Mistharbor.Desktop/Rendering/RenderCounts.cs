namespace Mistharbor.Desktop;

/// <summary>What the last frame cost.</summary>
public sealed class RenderCounts
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// Pictures copied into a texture after the frame's first draw call: a software driver finishes every drawing
    /// queued before it can change the texture, so each of these stalls the frame.
    /// </summary>
    public int LateUploads { get; private set; }

    internal void Add(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    internal void Uploaded()
    {
        if (DrawCalls > 0)
            LateUploads++;
    }

    internal void Reset() => (DrawCalls, Triangles, LateUploads) = (0, 0, 0);
}
