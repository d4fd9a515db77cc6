/*
 * Draws three memory lines on every frame from fields that are refreshed only when UpdateTime
 * seconds have passed since the last sample. The figures join two sources, the process's working
 * set and the garbage collector's own counts, all in decimal megabytes.
 */
namespace Mistharbor.Game;

/// <summary>The process's memory over the screen, sampled about once a second.</summary>
public sealed class Ram_Display : Component
{
    const float Megabyte = 1_000_000;
    const float LabelWidth = 100;
    const float LabelHeight = 40;

    /// <summary>
    /// So far in the past that the first update samples at once, before anything is drawn.
    /// </summary>
    public DateTime firetime = DateTime.UnixEpoch;
    public OverlayStyle bb = new();
    public int UpdateTime = 1;
    public int fontsize = 40;
    public Color fontcolor = new(0, 0, 0, 1);
    public float TotalReservedMemory;
    public float TotalAllocatedMemory;
    public float TotalUnusedReservedMemory;
    public float ManagedHeapSize;
    public float ManagedHeapUsed;

    /// <summary>Allocated memory outside the managed heap.</summary>
    public float NativeAllocated;

    /// <summary>The three lines shown, each with the height of the label above it.</summary>
    public IReadOnlyList<(float Top, string Text)> Lines =>
        [
            (0, Text("RamTotal") + TotalReservedMemory.ToString("G7") + "MB"),
            (fontsize, Text("RamAllocated") + TotalAllocatedMemory.ToString("G7") + "MB"),
            (2 * fontsize, Text("RamUnused") + TotalUnusedReservedMemory.ToString("G7") + "MB"),
        ];

    static string Text(string key) => ReadTextConfig.GetText("UI", key);

    /// <summary>
    /// Built here rather than in the initialiser so that it takes the colour and size the fields
    /// hold by now; each sample copies them again.
    /// </summary>
    protected override void OnCreate() => bb = new OverlayStyle(fontcolor, fontsize);

    protected override void OnUpdate()
    {
        if ((Device.UtcNow - firetime).TotalSeconds > UpdateTime)
            Sample();
        foreach (var (top, text) in Lines)
            bb.Label(new Rect(0, top, LabelWidth, LabelHeight), text);
    }

    void Sample()
    {
        firetime = Device.UtcNow;
        // Describes the latest collection, so the figures taken from it stand still between
        // collections and are zero before the first.
        var heap = GC.GetGCMemoryInfo();
        TotalReservedMemory = Environment.WorkingSet / Megabyte;
        TotalAllocatedMemory = heap.TotalCommittedBytes / Megabyte;
        TotalUnusedReservedMemory = TotalReservedMemory - TotalAllocatedMemory;
        ManagedHeapSize = heap.HeapSizeBytes / Megabyte;
        // Passing false reads the present count without forcing a collection.
        ManagedHeapUsed = GC.GetTotalMemory(false) / Megabyte;
        NativeAllocated = TotalAllocatedMemory - ManagedHeapUsed;
        (bb.Color, bb.FontSize) = (fontcolor, fontsize);
    }
}
