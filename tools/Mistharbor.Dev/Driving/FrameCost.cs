namespace Mistharbor.Dev;

/// <summary>
/// What one driven frame cost: its milliseconds and the bytes that it allocated, and what ran beside it that can stall
/// a frame: the garbage collections of any generation, and the methods that the runtime compiled on any thread.
/// </summary>
public readonly record struct FrameCost(double Milliseconds, long Bytes, int Collections, long Compiled)
{
    internal static int CollectionsSoFar => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    public override string ToString() =>
        $"{Milliseconds:0.##} ms, {Bytes} B, {Collections} collections, {Compiled} methods compiled";
}
