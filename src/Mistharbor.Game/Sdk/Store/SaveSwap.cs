namespace Vyr;

/// <summary>
/// Puts a whole new save in place of the live one so that a kill at any moment leaves, once the next start has settled
/// the folder, every file of the old save or every file of the new one, never a mix. The new save is built in the copy
/// folder, and renaming that folder commits it. The live save's files then move into a folder of their own, which is
/// renamed once all of them are there; only then do the new files move in. Each of these steps is one rename, and a
/// start finishes a committed swap from wherever it stopped, or drops a copy that was never committed. A joint write
/// of the old save is finished before the commit, and the swap waits while the disk refuses it. A step that
/// fails, in play or at a start, puts the old save back whole and drops the new one; should that fail too, a mark says
/// so, and the next start puts the old save back rather than finishing the swap.
/// </summary>
public static class SaveSwap
{
    public const string CopyFolderName = "VyrSaveCopy";

    /// <summary>Once the copy has this name, the swap goes through.</summary>
    public const string IncomingName = "VyrSaveIncoming";

    /// <summary>Holds the old save's files while they are moved out; renamed to <see cref="LeftName"/> when all are.</summary>
    const string LeavingName = "VyrSaveLeaving";
    const string LeftName = "VyrSaveLeft";

    /// <summary>An empty file: the swap failed and the old save is to be put back.</summary>
    public const string GivenUpName = "VyrSaveGivenUp";

    public static string CopyFolder => Beside(CopyFolderName);
    static string Incoming => Beside(IncomingName);
    static string Leaving => Beside(LeavingName);
    static string Left => Beside(LeftName);
    static string GivenUp => Beside(GivenUpName);

    /// <summary>Called with each rename's source before it is made, so that a test can have the disk refuse one.</summary>
    internal static Action<string>? BeforeRename { get; set; }

    /// <summary>Whether a committed swap stopped half-way; the next start finishes it, and nothing may save till then.</summary>
    public static bool IsUnfinished => Directory.Exists(Incoming);

    /// <summary>The save's own entries in a folder: the store's folder, if there is one, then each ".json" file.</summary>
    public static List<string> Entries(string folder) =>
        [
            .. new[] { Path.Combine(folder, DataCoder.FolderName) }.Where(Directory.Exists),
            .. Directory
                .GetFiles(folder)
                .Where(path => path.EndsWith(VyrSave.SaveFileEnding, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Swaps the copy folder in. False when that failed: the old save is then back in place, unless putting it back
    /// failed too, when a mark has the next start put it back.
    /// </summary>
    public static bool SwapInCopy()
    {
        if (IsUnfinished)
        {
            Log.Error(
                File.Exists(GivenUp)
                    ? "An earlier swap of a downloaded save failed; the next start puts the old save back."
                    : "An earlier swap of a downloaded save is unfinished; the next start finishes it."
            );
            Log.Guard(() => VyrUtils.DeleteDirectory(CopyFolder), nameof(SaveSwap));
            return false;
        }
        try
        {
            foreach (var _ in Steps()) { }
            return true;
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Exception(exception, nameof(SaveSwap));
            GiveUp();
            return false;
        }
    }

    /// <summary>The swap, one change on disk a step, so that a test can stop it where a kill would.</summary>
    public static IEnumerable<string> Steps()
    {
        // Old files that a failed clean-up left behind would pass for this swap's own, and an old mark would undo it.
        VyrUtils.DeleteDirectory(Left);
        File.Delete(GivenUp);
        // A joint write of the old save lands before it goes, or its journal would later write over the new save.
        if (!AtomicFile.FinishPendingJointWrite(VyrSave.DataFolder))
            throw new IOException("A joint write of the save could not be finished, so the save is not replaced yet.");
        // What the copy holds is on the disk before the commit, and the commit before the old save moves.
        FlushTree(CopyFolder);
        Rename(CopyFolder, Incoming);
        Flush(VyrSave.DataFolder);
        yield return "commit";
        foreach (var step in Finish())
            yield return step;
    }

    /// <summary>
    /// Finishes a swap that a kill cut short, or drops a copy that was never committed. Runs at start, and never stops
    /// it: when a step fails, the old save is put back whole and the new one dropped, as a swap that fails in play is.
    /// </summary>
    public static void Settle()
    {
        using var hold = VyrSave.WriteLock();
        if (File.Exists(GivenUp))
        {
            PutBackGivenUp();
            return;
        }
        try
        {
            if (IsUnfinished)
            {
                Log.Info("Finishing the swap of a downloaded save that a stop cut short.");
                foreach (var _ in Finish()) { }
                return;
            }
            VyrUtils.DeleteDirectory(CopyFolder);
            VyrUtils.DeleteDirectory(Left);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Exception(exception, nameof(SaveSwap));
            if (IsUnfinished)
                GiveUp();
        }
    }

    /// <summary>
    /// Marks the swap given up and puts the old save back. When that fails, the mark stays: the old save's files wait
    /// where the swap left them, nothing saves, and the next start tries again.
    /// </summary>
    static void GiveUp()
    {
        Log.Guard(() => File.WriteAllBytes(GivenUp, []), nameof(SaveSwap));
        try
        {
            Undo();
            File.Delete(GivenUp);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Exception(exception, nameof(SaveSwap));
            Log.Error(
                $"The old save could not be put back after a failed swap; it is kept in {Kept()}, nothing is saved, "
                    + "and the next start puts it back."
            );
        }
    }

    /// <summary>A start after a swap that was given up and could not be undone then.</summary>
    static void PutBackGivenUp()
    {
        try
        {
            Undo();
            File.Delete(GivenUp);
            Log.Warning(
                "A downloaded save that failed to replace this one was dropped, and the old save put back whole."
            );
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Exception(exception, nameof(SaveSwap));
            Log.Error($"The old save could still not be put back; it is kept in {Kept()}, and nothing is saved.");
        }
    }

    /// <summary>Where the old save's files wait.</summary>
    static string Kept()
    {
        var folders = new[] { LeftName, LeavingName }.Where(name => Directory.Exists(Beside(name)));
        return string.Join(" and ", [.. folders, "the data folder"]);
    }

    static IEnumerable<string> Finish()
    {
        if (!Directory.Exists(Left))
        {
            // Until the old files have all left, no new one comes in: so whatever save file is live then is old.
            Directory.CreateDirectory(Leaving);
            foreach (var entry in Entries(VyrSave.DataFolder))
            {
                Move(entry, Leaving);
                yield return "aside " + Path.GetFileName(entry);
            }
            Flush(Leaving);
            Flush(VyrSave.DataFolder);
            Rename(Leaving, Left);
            Flush(VyrSave.DataFolder);
            yield return "all aside";
        }
        foreach (var entry in Entries(Incoming))
        {
            Move(entry, VyrSave.DataFolder);
            yield return "in " + Path.GetFileName(entry);
        }
        // The new save's names are on the disk before the folders that would finish or undo the swap go.
        Flush(VyrSave.DataFolder);
        VyrUtils.DeleteDirectory(Incoming);
        Flush(VyrSave.DataFolder);
        yield return "done";
        // The new save is whole in place: old files that stay behind are only removed later.
        Log.Guard(() => VyrUtils.DeleteDirectory(Left), nameof(SaveSwap));
    }

    /// <summary>
    /// Puts the old save back in place from wherever the swap stopped, and drops the new one. Each step leaves a state
    /// that a start finishes to one whole save, should a kill come.
    /// </summary>
    static void Undo()
    {
        if (Directory.Exists(Left))
        {
            // Back to where the old files were still leaving: the new ones that came in go back first.
            Entries(VyrSave.DataFolder).ForEach(entry => Move(entry, Incoming));
            Rename(Left, Leaving);
        }
        if (Directory.Exists(Leaving))
        {
            Entries(Leaving).ForEach(entry => Move(entry, VyrSave.DataFolder));
            VyrUtils.DeleteDirectory(Leaving);
        }
        Flush(VyrSave.DataFolder);
        VyrUtils.DeleteDirectory(Incoming);
        VyrUtils.DeleteDirectory(CopyFolder);
        Flush(VyrSave.DataFolder);
    }

    static void Move(string entry, string folder)
    {
        var target = Path.Combine(folder, Path.GetFileName(entry));
        VyrUtils.DeleteDirectory(target);
        BeforeRename?.Invoke(entry);
        if (File.Exists(entry))
            File.Move(entry, target, overwrite: true);
        else
            Directory.Move(entry, target);
    }

    static void Rename(string folder, string target)
    {
        BeforeRename?.Invoke(folder);
        Directory.Move(folder, target);
    }

    static void Flush(string folder)
    {
        if (Directory.Exists(folder))
            AtomicFile.FlushFolder(folder);
    }

    /// <summary>Flushes a folder and those inside it, whose files were written already flushed.</summary>
    static void FlushTree(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var inside in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories))
            AtomicFile.FlushFolder(inside);
        AtomicFile.FlushFolder(folder);
    }

    static string Beside(string name) => Path.Combine(VyrSave.DataFolder, name);
}
