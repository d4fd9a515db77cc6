using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>
/// Runs of the bound 16-bit index buffer, drawn as triangles in one call where the driver offers that: each call costs
/// a rasterizer on the processor a validation of all its state.
/// </summary>
sealed unsafe class IndexRuns(delegate* unmanaged<int, int*, int, nint*, int, void> multiDraw)
{
    const int Triangles = 0x0004;
    const int UnsignedShort = 0x1403;

    readonly List<int> counts = [];
    readonly List<nint> offsets = [];

    public bool IsEmpty => counts.Count == 0;

    /// <summary>Adds a run, which goes on from the last where it starts at its end.</summary>
    public void Add(int start, int count)
    {
        if (counts.Count > 0 && offsets[^1] + counts[^1] * sizeof(ushort) == start * sizeof(ushort))
            counts[^1] += count;
        else
        {
            counts.Add(count);
            offsets.Add(start * sizeof(ushort));
        }
    }

    /// <summary>Draws the runs added since the last call, and forgets them.</summary>
    public void Draw()
    {
        if (multiDraw is not null && counts.Count > 1)
        {
            fixed (int* firstCount = CollectionsMarshal.AsSpan(counts))
            fixed (nint* firstOffset = CollectionsMarshal.AsSpan(offsets))
                multiDraw(Triangles, firstCount, UnsignedShort, firstOffset, counts.Count);
        }
        else
        {
            for (int run = 0; run < counts.Count; run++)
                Rlgl.DrawVertexArrayElements((int)(offsets[run] / sizeof(ushort)), counts[run], null);
        }
        counts.Clear();
        offsets.Clear();
    }
}
