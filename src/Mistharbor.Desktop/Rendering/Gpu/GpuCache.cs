/*
 * Finds the uploaded copy of a source by object identity in a weak table, which does not keep the
 * source alive. A second list holds each entry strongly beside a weak reference, so that a copy
 * can still be disposed after its source is collected.
 */
using System.Runtime.CompilerServices;

namespace Mistharbor.Desktop;

/// <summary>The OpenGL counterparts of engine objects: made again when the version changes, freed once the object is gone.</summary>
sealed class GpuCache<TSource, TCopy>
    where TSource : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TSource, Entry> entries = [];
    readonly List<(WeakReference Source, Entry Entry)> owned = [];

    sealed class Entry
    {
        public required TCopy Copy;
        public required int Version;
    }

    public TCopy Get(TSource source, int version, Func<TSource, TCopy> upload)
    {
        if (!entries.TryGetValue(source, out var entry))
        {
            // Runs on the caller's thread, where a finalizer would call OpenGL from another one.
            FreeOrphans();
            entries.Add(source, entry = new Entry { Copy = upload(source), Version = version });
            owned.Add((new WeakReference(source), entry));
        }
        else if (entry.Version != version)
        {
            entry.Copy.Dispose();
            (entry.Copy, entry.Version) = (upload(source), version);
        }
        return entry.Copy;
    }

    void FreeOrphans()
    {
        // Goes backwards, since RemoveAt shifts down only the entries already visited.
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            if (owned[i].Source.IsAlive)
                continue;
            owned[i].Entry.Copy.Dispose();
            owned.RemoveAt(i);
        }
    }
}
